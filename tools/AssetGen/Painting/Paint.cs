namespace ScratchCards.AssetGen.Painting;

/// <summary>Colour as a function of the drawing position.</summary>
public delegate Rgba Paint(float x, float y);

/// <summary>Solid colours and gradients.</summary>
public static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    /// <summary>Linear gradient from (x0,y0) to (x1,y1); stops are (t, colour) in rising t.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params (float T, Rgba C)[] stops)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float len2 = (dx * dx) + (dy * dy);
        return (x, y) => Sample(stops, (((x - x0) * dx) + ((y - y0) * dy)) / len2);
    }

    /// <summary>Top-to-bottom gradient across a box.</summary>
    public static Paint Vertical(Box b, params (float T, Rgba C)[] stops) => Linear(b.X0, b.Y0, b.X0, b.Y1, stops);

    public static Paint Vertical(Box b, Rgba top, Rgba bottom) => Vertical(b, (0, top), (1, bottom));

    public static Paint Radial(float cx, float cy, float r, params (float T, Rgba C)[] stops) =>
        (x, y) => Sample(stops, MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / r);

    public static Paint Radial(float cx, float cy, float r, Rgba inner, Rgba outer) => Radial(cx, cy, r, (0, inner), (1, outer));

    /// <summary>Multiplies a paint's brightness by a texture value in about 1 ± amount.</summary>
    public static Paint Textured(Paint p, Func<float, float, float> texture, float amount) =>
        (x, y) =>
        {
            var c = p(x, y);
            float k = 1 + (amount * texture(x, y));
            return new Rgba(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);
        };

    private static Rgba Sample((float T, Rgba C)[] stops, float t)
    {
        if (t <= stops[0].T)
        {
            return stops[0].C;
        }

        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].T)
            {
                float span = stops[i].T - stops[i - 1].T;
                return Rgba.Lerp(stops[i - 1].C, stops[i].C, span > 0 ? (t - stops[i - 1].T) / span : 1);
            }
        }

        return stops[^1].C;
    }
}
