/*
 * Packs float samples into one buffer sized up front: a fixed 44-byte header, then the samples,
 * all little-endian.
 */
using System.Buffers.Binary;

namespace ScratchCards.AssetGen.Encoding;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
public static class WavWriter
{
    public const int SampleRate = 44100;

    /// <summary>Samples in -1..1 are clamped and rounded to 16 bits.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        int dataBytes = samples.Length * 2;
        byte[] bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts what follows this field: the 44-byte header less its first 8 bytes, plus the
        // data.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], SampleRate);
        // Bytes per second: 44100 samples of 2 bytes are 88200. The next two fields are bytes per
        // sample frame and bits per sample.
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast in range; 1 becomes 32767 and -1 becomes -32767.
            short v = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], v);
        }

        return bytes;
    }
}
