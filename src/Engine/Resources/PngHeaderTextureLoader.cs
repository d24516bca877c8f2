using System.Buffers.Binary;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Resources;

/// <summary>
/// The headless texture loader: a texture with the picture's size, read from the PNG header, and no pixels.
/// Layout that depends on native sizes therefore comes out the same with and without a window.
/// </summary>
public sealed class PngHeaderTextureLoader : ITextureLoader
{
    // Signature (8 bytes), then the IHDR chunk: length (4), type (4), width (4), height (4), big-endian.
    private const int HeaderLength = 24;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;

    public Texture? Load(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        Span<byte> header = stackalloc byte[HeaderLength];
        try
        {
            using FileStream stream = File.OpenRead(filePath);
            if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (!header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual(HeaderChunk)) return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0) return null;
        return new Texture(Path.GetFileNameWithoutExtension(filePath), width, height);
    }
}
