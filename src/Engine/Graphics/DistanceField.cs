using System.Buffers;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// Turns a glyph's coverage bitmap into a signed distance field: each byte says how far the pixel lies from the
/// glyph's edge, 128 on the edge, more inside, less outside, reaching 0 at <c>spread</c> pixels outside. A text drawn
/// from such a field can take an outline of any width up to the spread in one pass.
/// </summary>
public static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>The field's size: the bitmap's, grown by <paramref name="spread"/> on every side.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, int spread) => (width + 2 * spread, height + 2 * spread);

    /// <param name="coverage">The glyph, one byte per pixel, 255 fully covered, row by row.</param>
    /// <param name="field">Receives the field, <see cref="SizeFor"/> pixels, row by row.</param>
    // Runs once per glyph at start-up, from the precompiled code (no attribute that would keep it out of ReadyToRun).
    public static void FromCoverage(ReadOnlySpan<byte> coverage, int width, int height, int spread, Span<byte> field)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(spread, 1);
        (int w, int h) = SizeFor(width, height, spread);
        if (coverage.Length < width * height) throw new ArgumentException("The bitmap is smaller than its size.", nameof(coverage));
        if (field.Length < w * h) throw new ArgumentException("The field is smaller than its size.", nameof(field));

        // Squared distances to the nearest inside pixel (for pixels outside) and to the nearest outside pixel.
        // Rented: a font's worth of glyphs in a row would otherwise leave megabytes of garbage at start-up.
        float[] toInside = ArrayPool<float>.Shared.Rent(w * h);
        float[] toOutside = ArrayPool<float>.Shared.Rent(w * h);
        float[] cover = ArrayPool<float>.Shared.Rent(w * h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int gx = x - spread, gy = y - spread;
                float c = gx >= 0 && gx < width && gy >= 0 && gy < height ? coverage[gy * width + gx] / 255f : 0f;
                cover[y * w + x] = c;
                bool inside = c >= 0.5f;
                toInside[y * w + x] = inside ? 0f : Far;
                toOutside[y * w + x] = inside ? Far : 0f;
            }
        Transform(toInside.AsSpan(0, w * h), w, h);
        Transform(toOutside.AsSpan(0, w * h), w, h);

        float scale = 127.5f / spread;
        for (int i = 0; i < w * h; i++)
        {
            // Pixel centres lie half a pixel off the edge between them; on the rim the coverage places the edge finer.
            float distance = cover[i] >= 0.5f ? -(MathF.Sqrt(toOutside[i]) - 0.5f) : MathF.Sqrt(toInside[i]) - 0.5f;
            if (cover[i] > 0f && cover[i] < 1f) distance = 0.5f - cover[i];
            field[i] = (byte)Math.Clamp(MathF.Round(128f - distance * scale), 0f, 255f);
        }
        ArrayPool<float>.Shared.Return(toInside);
        ArrayPool<float>.Shared.Return(toOutside);
        ArrayPool<float>.Shared.Return(cover);
    }

    /// <summary>Exact squared Euclidean distance transform, one axis after the other (Felzenszwalb and Huttenlocher).</summary>
    private static void Transform(Span<float> grid, int width, int height)
    {
        int longest = Math.Max(width, height);
        Span<float> f = stackalloc float[longest];
        Span<float> d = stackalloc float[longest];
        Span<int> v = stackalloc int[longest];
        Span<float> z = stackalloc float[longest + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            Transform1D(f, d, v, z, height);
            for (int y = 0; y < height; y++) grid[y * width + x] = d[y];
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) f[x] = grid[y * width + x];
            Transform1D(f, d, v, z, width);
            for (int x = 0; x < width; x++) grid[y * width + x] = d[x];
        }
    }

    private static void Transform1D(Span<float> f, Span<float> d, Span<int> v, Span<float> z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, v[k], q);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, v[k], q);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(Span<float> f, int p, int q) =>
        ((f[q] + q * (float)q) - (f[p] + p * (float)p)) / (2f * q - 2f * p);
}
