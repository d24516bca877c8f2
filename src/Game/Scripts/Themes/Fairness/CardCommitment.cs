using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace ScratchCards.Scripts.Themes.Fairness;

/// <summary>
/// What a card is committed to before its first stroke: SHA-256 over its 32-byte seed, its theme number (4 bytes
/// big-endian), its serial (8 bytes big-endian) and the SHA-256 of the configuration text in use, in that order.
/// Hashes are written as lower-case hex.
/// </summary>
public static class CardCommitment
{
    /// <summary>How many hex digits of the commitment the card table shows.</summary>
    public const int FingerprintDigits = 10;

    public static string Compute(string seedHex, int theme, long serial, string configHashHex)
    {
        byte[] seed = Convert.FromHexString(seedHex);
        byte[] config = Convert.FromHexString(configHashHex);
        Span<byte> message = stackalloc byte[seed.Length + sizeof(int) + sizeof(long) + config.Length];
        seed.CopyTo(message);
        BinaryPrimitives.WriteInt32BigEndian(message[seed.Length..], theme);
        BinaryPrimitives.WriteInt64BigEndian(message[(seed.Length + sizeof(int))..], serial);
        config.CopyTo(message[(seed.Length + sizeof(int) + sizeof(long))..]);
        return Convert.ToHexStringLower(SHA256.HashData(message));
    }

    public static string Fingerprint(string commitment) => commitment[..Math.Min(FingerprintDigits, commitment.Length)];

    /// <summary>The hash of a configuration text: SHA-256 of its decoded JSON as UTF-8.</summary>
    public static string ConfigHash(string decodedText) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(decodedText)));

    /// <summary>A fresh seed from the operating system's cryptographic generator, as hex.</summary>
    public static string NewSeed() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Framework.Tools.SeededDraws.SeedBytes));

    /// <summary>True for 32 bytes written as 64 hex digits.</summary>
    public static bool IsSeed(string? text) => IsHex(text, Framework.Tools.SeededDraws.SeedBytes * 2);

    /// <summary>True for a SHA-256 written as 64 hex digits.</summary>
    public static bool IsHash(string? text) => IsHex(text, SHA256.HashSizeInBytes * 2);

    private static bool IsHex(string? text, int digits) => text is not null && text.Length == digits && text.All(Uri.IsHexDigit);
}
