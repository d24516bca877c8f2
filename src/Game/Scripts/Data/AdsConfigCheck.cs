using System.Diagnostics.CodeAnalysis;

namespace ScratchCards.Scripts.Data;

/// <summary>What <see cref="AdsConfigGate"/> found: the configuration only when every check passed.</summary>
public sealed class AdsConfigCheck
{
    private AdsConfigCheck(AdsJsonData? config, string plainText, IReadOnlyList<string> problems)
    {
        Config = config;
        PlainText = plainText;
        Problems = problems;
    }

    [MemberNotNullWhen(true, nameof(Config))]
    public bool IsValid => Config is not null;

    /// <summary>The parsed configuration; null when the text was rejected, so nothing of it can be half-applied.</summary>
    public AdsJsonData? Config { get; }

    /// <summary>The deciphered text (the input itself when it was not enciphered).</summary>
    public string PlainText { get; }

    /// <summary>Every problem found, each naming its member ("rewarded[1].ad_id: missing"); empty when valid.</summary>
    public IReadOnlyList<string> Problems { get; }

    internal static AdsConfigCheck Accepted(AdsJsonData config, string plainText) => new(config, plainText, []);

    internal static AdsConfigCheck Rejected(string plainText, IReadOnlyList<string> problems) => new(null, plainText, problems);
}
