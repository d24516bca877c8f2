using System.Diagnostics.CodeAnalysis;

namespace ScratchCards.Scripts.Data;

/// <summary>A member of the configuration text and the record it is read into, whose lists the shape walk reads.</summary>
internal readonly struct ConfigSection(string name, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] Type record)
{
    public string Name { get; } = name;

    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
    public Type Record { get; } = record;
}
