using System.Buffers.Binary;
using System.Security.Cryptography;

namespace ScratchCards.Framework.Tools;

/// <summary>
/// A deterministic stream of draws keyed by a seed: block n is HMAC-SHA256(seed, n as 8 bytes big-endian), read as
/// four 64-bit big-endian words in order. An integer range of r values takes one word w below the largest multiple
/// of r (a word at or above it is thrown away and the next one taken) and yields the low end + w mod r, so every
/// value is exactly as likely; a range of one value takes no word. A real draw between a and b takes the integer k
/// of 0 … 2³¹ − 2 and yields a + (b − a) × k / (2³¹ − 2), as the shared generator does.
/// </summary>
public sealed class SeededDraws
{
    public const int SeedBytes = 32;
    private const int WordsPerBlock = SHA256.HashSizeInBytes / sizeof(ulong);

    private readonly byte[] _key;
    private readonly byte[] _block = new byte[SHA256.HashSizeInBytes];
    private readonly byte[] _counter = new byte[sizeof(ulong)];
    private ulong _blockIndex;
    private int _word = WordsPerBlock;

    public SeededDraws(ReadOnlySpan<byte> seed)
    {
        if (seed.Length != SeedBytes) throw new ArgumentException($"A seed is {SeedBytes} bytes, not {seed.Length}.", nameof(seed));
        _key = seed.ToArray();
    }

    /// <summary>How many 64-bit words the draws have taken so far.</summary>
    public long WordsTaken { get; private set; }

    /// <summary>From <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/> (<paramref name="minInclusive"/> when the range is empty).</summary>
    public int Next(int minInclusive, long maxExclusive)
    {
        long hi = Math.Min(maxExclusive, (long)int.MaxValue + 1);
        if (hi - minInclusive <= 1) return minInclusive;
        ulong range = (ulong)(hi - minInclusive);
        // Words at or above the largest multiple of the range would favour its low values.
        ulong acceptUpTo = ulong.MaxValue - (ulong.MaxValue % range + 1) % range;
        ulong word;
        do word = NextWord();
        while (word > acceptUpTo);
        return (int)(minInclusive + (long)(word % range));
    }

    /// <summary>Between the two values, both ends included.</summary>
    public float Between(float min, float max)
    {
        double fraction = Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * fraction);
    }

    private ulong NextWord()
    {
        if (_word == WordsPerBlock)
        {
            BinaryPrimitives.WriteUInt64BigEndian(_counter, _blockIndex++);
            HMACSHA256.HashData(_key, _counter, _block);
            _word = 0;
        }
        WordsTaken++;
        return BinaryPrimitives.ReadUInt64BigEndian(_block.AsSpan(_word++ * sizeof(ulong)));
    }
}
