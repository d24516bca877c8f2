namespace ScratchCards.Engine.Graphics;

/// <summary>
/// The smaller copies a picture can be uploaded as: level k is the file's size halved k times (odd sizes rounded up),
/// each made from the one before by averaging 2 x 2 blocks of pixels. A picture drawn at half its size or less shows
/// no more of its pixels than a smaller level holds, and the smaller level takes a quarter of the memory or less.
/// </summary>
public static class PictureLevels
{
    // Drawn sizes come out of float matrices: a level a thousandth short of the drawn size still counts as large enough.
    private const float SizeTolerance = 1e-3f;

    /// <summary>The width or height of <paramref name="level"/> for a picture <paramref name="size"/> pixels wide or tall.</summary>
    public static int Size(int size, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        for (int k = 0; k < level; k++) size = (size + 1) / 2;
        return size;
    }

    /// <summary>
    /// The smallest level at least as large as the picture is drawn in both directions, where it is drawn
    /// <paramref name="scaleX"/> and <paramref name="scaleY"/> window pixels per file pixel.
    /// </summary>
    public static int Choose(int width, int height, float scaleX, float scaleY)
    {
        float drawnWidth = width * scaleX * (1f - SizeTolerance), drawnHeight = height * scaleY * (1f - SizeTolerance);
        int level = 0;
        while (width > 1 || height > 1)
        {
            int nextWidth = (width + 1) / 2, nextHeight = (height + 1) / 2;
            // Written so that a scale that is not a number keeps the file's size.
            if (!(nextWidth >= drawnWidth && nextHeight >= drawnHeight)) break;
            (width, height, level) = (nextWidth, nextHeight, level + 1);
        }
        return level;
    }

    /// <summary>
    /// Writes the next level of <paramref name="pixels"/> (rows from the top, <paramref name="channels"/> bytes a
    /// pixel) into <paramref name="into"/>, which may be the same memory: every channel of a pixel is the rounded mean
    /// of the 2 x 2 block under it, alpha straight, as a bilinear filter blends them. An odd last column or row averages
    /// the pixels it has.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> into)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * channels, nameof(pixels));
        int halfWidth = (width + 1) / 2, halfHeight = (height + 1) / 2;
        ArgumentOutOfRangeException.ThrowIfLessThan(into.Length, halfWidth * halfHeight * channels, nameof(into));
        int stride = width * channels;
        // Each output pixel is written at or before the first input byte that a later pixel reads: halving in place is safe.
        for (int y = 0; y < halfHeight; y++)
        {
            int top = 2 * y * stride;
            int bottom = 2 * y + 1 < height ? top + stride : top;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = 2 * x * channels;
                int right = 2 * x + 1 < width ? left + channels : left;
                int output = (y * halfWidth + x) * channels;
                for (int c = 0; c < channels; c++)
                {
                    int sum = pixels[top + left + c] + pixels[top + right + c] + pixels[bottom + left + c] + pixels[bottom + right + c];
                    into[output + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
