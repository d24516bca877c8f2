namespace ScratchCards.AssetGen.Painting;

/// <summary>
/// A premultiplied RGBA float raster. Shapes are drawn in a local unit space mapped to pixels by a view
/// (offset and scale), so a motif designed on a 100-unit grid renders at any size.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px;
    private float _ox;
    private float _oy;
    private float _k = 1;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Maps local (0,0) to pixel (ox, oy) with `scale` pixels per unit.</summary>
    public void SetView(float ox, float oy, float scale)
    {
        _ox = ox;
        _oy = oy;
        _k = scale;
    }

    /// <summary>Fits a square local box of `units` into the pixel box (x, y, size).</summary>
    public void SetViewBox(float x, float y, float size, float units = 100) => SetView(x, y, size / units);

    public void ResetView() => SetView(0, 0, 1);

    /// <summary>
    /// Source-over fill. `soft` (local units) widens the edge into a smooth falloff, used for shadows and glows;
    /// 0 gives a one-pixel anti-aliased edge.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1, float soft = 0)
    {
        var b = shape.Bounds.Grow(soft + (2 / _k));
        int x0 = Math.Max(0, (int)MathF.Floor(_ox + (b.X0 * _k)));
        int y0 = Math.Max(0, (int)MathF.Floor(_oy + (b.Y0 * _k)));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(_ox + (b.X1 * _k)));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(_oy + (b.Y1 * _k)));
        float softPx = soft * _k;
        for (int py = y0; py < y1; py++)
        {
            float ly = (py + 0.5f - _oy) / _k;
            for (int px = x0; px < x1; px++)
            {
                float lx = (px + 0.5f - _ox) / _k;
                float d = shape.Distance(lx, ly) * _k;
                float cover;
                if (softPx > 0)
                {
                    float t = Math.Clamp(0.5f - (d / (2 * softPx)), 0f, 1f);
                    cover = t * t * (3 - (2 * t));
                }
                else
                {
                    cover = Math.Clamp(0.5f - d, 0f, 1f);
                }

                if (cover <= 0)
                {
                    continue;
                }

                var c = paint(lx, ly);
                float a = c.A * cover * opacity;
                if (a <= 0)
                {
                    continue;
                }

                int i = ((py * Width) + px) * 4;
                float inv = 1 - a;
                _px[i] = (c.R * a) + (_px[i] * inv);
                _px[i + 1] = (c.G * a) + (_px[i + 1] * inv);
                _px[i + 2] = (c.B * a) + (_px[i + 2] * inv);
                _px[i + 3] = a + (_px[i + 3] * inv);
            }
        }
    }

    public void Fill(Shape shape, Rgba color, float opacity = 1, float soft = 0) => Fill(shape, Paints.Solid(color), opacity, soft);

    /// <summary>Draws another canvas scaled into the pixel box (x, y, w, h), box-filtered when shrinking.</summary>
    public void DrawImage(Canvas src, int x, int y, int w, int h)
    {
        Span<float> acc = stackalloc float[4];
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + h); py++)
        {
            float sy0 = (py - y) * src.Height / (float)h, sy1 = (py - y + 1) * src.Height / (float)h;
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + w); px++)
            {
                float sx0 = (px - x) * src.Width / (float)w, sx1 = (px - x + 1) * src.Width / (float)w;
                acc.Clear();
                int n = 0;
                for (int sy = (int)sy0; sy < Math.Max((int)sy0 + 1, (int)MathF.Ceiling(sy1)); sy++)
                {
                    for (int sx = (int)sx0; sx < Math.Max((int)sx0 + 1, (int)MathF.Ceiling(sx1)); sx++)
                    {
                        int si = ((Math.Min(sy, src.Height - 1) * src.Width) + Math.Min(sx, src.Width - 1)) * 4;
                        for (int c = 0; c < 4; c++)
                        {
                            acc[c] += src._px[si + c];
                        }

                        n++;
                    }
                }

                int i = ((py * Width) + px) * 4;
                float a = acc[3] / n;
                for (int c = 0; c < 4; c++)
                {
                    _px[i + c] = (acc[c] / n) + (_px[i + c] * (1 - a));
                }
            }
        }
    }

    /// <summary>
    /// Straight-alpha RGBA8 bytes, rounded the same way every run. Fully transparent pixels take the colour of
    /// <paramref name="clear"/> (black when none): a picture that is only ever tinted keeps white there, so that
    /// filtering it never pulls a dark fringe into its rim.
    /// </summary>
    public byte[] ToRgba8(Rgba? clear = null)
    {
        byte[] bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = Math.Clamp(_px[i + 3], 0f, 1f);
            if (a <= 0)
            {
                if (clear is { } color)
                {
                    bytes[i] = (byte)MathF.Round(color.R * 255f);
                    bytes[i + 1] = (byte)MathF.Round(color.G * 255f);
                    bytes[i + 2] = (byte)MathF.Round(color.B * 255f);
                }

                continue;
            }

            for (int c = 0; c < 3; c++)
            {
                bytes[i + c] = (byte)MathF.Round(Math.Clamp(_px[i + c] / a, 0f, 1f) * 255f);
            }

            bytes[i + 3] = (byte)MathF.Round(a * 255f);
        }

        return bytes;
    }
}
