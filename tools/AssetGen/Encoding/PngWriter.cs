/*
 * Turns a raw RGBA buffer into a complete PNG in memory. Encode writes the signature and then the
 * IHDR, IDAT and IEND chunks, in that order, through WriteChunk, which adds length and checksum.
 * Filter prepares the pixel rows before compression, and the checksum table is built once, when
 * the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ScratchCards.AssetGen.Encoding;

/// <summary>Writes 8-bit RGBA PNG files: per-row adaptive filters, zlib-compressed IDAT, CRC-32 on every chunk.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        // Rows lie top to bottom without padding, four bytes a pixel; Filter slices the buffer on
        // that assumption.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        }

        using var file = new MemoryStream();
        file.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate compression, adaptive filtering, no interlacing.
        byte[] header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(file, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // This stream must be disposed before the bytes are taken, because disposal writes the
            // last compressed data and the zlib trailer.
            using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                z.Write(Filter(width, height, rgba));
            }

            WriteChunk(file, "IDAT", compressed.ToArray());
        }

        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>CRC-32 (ISO-HDLC), as PNG chunks need.</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        // The result is not inverted here, so it can be passed back in as crc to continue over a
        // second span.
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    // Each row gets the filter with the smallest sum of absolute residuals, the usual heuristic.
    private static byte[] Filter(int width, int height, byte[] rgba)
    {
        int stride = width * 4;
        byte[] output = new byte[(stride + 1) * height];
        byte[] candidate = new byte[stride];
        byte[] best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            // The top row has nothing above it, and PNG defines those neighbours as zero.
            var prev = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : new byte[stride];
            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long score = 0;
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                    int predicted = type switch
                    {
                        0 => 0,
                        1 => a,
                        2 => b,
                        3 => (a + b) / 2,
                        _ => Paeth(a, b, c),
                    };
                    // Wraps modulo 256, which the decoder undoes: 3 - 250 is stored as 9.
                    candidate[i] = (byte)(row[i] - predicted);
                    // Read as signed, 255 counts as 1. The widening to int matters, since the
                    // absolute value of -128 does not fit an sbyte.
                    score += Math.Abs((int)(sbyte)candidate[i]);
                }

                // Strictly less, so a tie keeps the lower filter number.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    candidate.CopyTo(best, 0);
                }
            }

            output[y * (stride + 1)] = bestType;
            best.CopyTo(output, (y * (stride + 1)) + 1);
        }

        return output;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c. Ties prefer a, then b, and decoders rely on that
    /// order. With 10, 20, 10 the estimate is 20, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> buf = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(buf, (uint)data.Length);
        s.Write(buf);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, and the type must go first.
        uint crc = Crc32(data, Crc32(typeBytes)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(buf, crc);
        s.Write(buf);
    }

    private static uint[] BuildCrcTable()
    {
        uint[] table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
