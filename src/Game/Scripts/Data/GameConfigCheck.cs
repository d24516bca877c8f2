using System.Diagnostics.CodeAnalysis;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// The verdict of <see cref="GameConfigGate.Check"/>: either the parsed configuration with its decoded text, or every
/// problem found, each naming the member it is about. A rejected text carries no configuration at all.
/// </summary>
public sealed record GameConfigCheck
{
    private GameConfigCheck(lottery? config, string decodedText, IReadOnlyList<string> problems)
    {
        Config = config;
        DecodedText = decodedText;
        Problems = problems;
    }

    [MemberNotNullWhen(true, nameof(Config))]
    public bool IsValid => Config is not null;

    /// <summary>The parsed configuration; null when the text was rejected.</summary>
    public lottery? Config { get; }

    /// <summary>The decoded JSON text; empty when the text could not be decoded.</summary>
    public string DecodedText { get; }

    /// <summary>Every problem found; empty exactly when the text is valid.</summary>
    public IReadOnlyList<string> Problems { get; }

    internal static GameConfigCheck Accepted(lottery config, string decodedText) => new(config, decodedText, []);

    internal static GameConfigCheck Rejected(string decodedText, IReadOnlyList<string> problems) =>
        new(null, decodedText, problems);
}
