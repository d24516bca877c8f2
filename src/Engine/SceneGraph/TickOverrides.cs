using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>Remembers per component type whether it overrides the frame tick, so that the scene ticks only those.</summary>
internal static class TickOverrides
{
    /// <summary>What the lookup reads of a component type (<see cref="Component"/> keeps it for every derived type).</summary>
    public const DynamicallyAccessedMemberTypes Lookup = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Overrides([DynamicallyAccessedMembers(Lookup)] Type type)
    {
        if (Cache.TryGetValue(type, out bool overrides)) return overrides;
        MethodInfo? tick = type.GetMethod(nameof(Component.OnTick), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return Cache[type] = tick is not null && tick.DeclaringType != typeof(Component);
    }
}
