using System.Buffers.Binary;

namespace ScratchCards.Engine.Resources;

/// <summary>A PNG file's pixel size, read from its header without decoding the picture.</summary>
public static class PngHeader
{
    // Signature (8 bytes), then the IHDR chunk: length (4), type (4), width (4), height (4), big-endian.
    private const int Length = 24;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;

    /// <summary>False when the file cannot be read or does not start as a PNG with a positive size.</summary>
    public static bool TryReadSize(string filePath, out int width, out int height)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        width = height = 0;
        Span<byte> header = stackalloc byte[Length];
        try
        {
            using FileStream stream = File.OpenRead(filePath);
            if (stream.ReadAtLeast(header, Length, throwOnEndOfStream: false) < Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (!header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual(HeaderChunk)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0;
    }
}
