using System.Globalization;

namespace ScratchCards.Scripts.Themes.Fairness;

/// <summary>
/// A card from its deal until it settles: its theme, serial and seed, the hash of the configuration it was dealt
/// under, and when it was dealt (local time stamp). Everything the card shows follows from these.
/// </summary>
public sealed record DealtCard(int Theme, long Serial, string Seed, string ConfigHash, long DealtAt)
{
    private const char Separator = ';';

    // Worked out at each use, so that no copy of the card can carry a commitment to other values.
    public string Commitment => CardCommitment.Compute(Seed, Theme, Serial, ConfigHash);

    public string Fingerprint => CardCommitment.Fingerprint(Commitment);

    /// <summary>The stored form: serial, seed, configuration hash and time, separated by semicolons.</summary>
    public string ToStored() => string.Join(Separator, Serial.ToString(CultureInfo.InvariantCulture), Seed, ConfigHash, DealtAt.ToString(CultureInfo.InvariantCulture));

    /// <summary>The card stored as <see cref="ToStored"/> wrote it; null for anything else (a hand-edited store).</summary>
    public static DealtCard? FromStored(int theme, string stored)
    {
        string[] parts = stored.Split(Separator);
        if (parts.Length != 4
            || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long serial)
            || !CardCommitment.IsSeed(parts[1])
            || !CardCommitment.IsHash(parts[2])
            || !long.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long dealtAt))
        {
            return null;
        }
        return new DealtCard(theme, serial, parts[1].ToLowerInvariant(), parts[2].ToLowerInvariant(), dealtAt);
    }
}
