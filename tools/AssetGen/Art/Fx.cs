using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The house look: soft shadows, glossy bodies with a dark outline, highlights and sparkles.</summary>
public static class Fx
{
    public static void Shadow(Canvas c, Shape s, float dx = 0, float dy = 3, float blur = 4, float alpha = 0.35f) =>
        c.Fill(s.Translate(dx, dy), Rgba.Black, alpha, blur);

    /// <summary>Top light band inside a shape, fading downwards: the "glossy candy" highlight.</summary>
    public static void Gloss(Canvas c, Shape s, float strength = 0.55f, float inset = 2, float depth = 0.5f)
    {
        var b = s.Bounds;
        var cap = Shape.Ellipse(b.CenterX, b.Y0 + (b.Height * depth * 0.35f), b.Width * 0.62f, b.Height * depth * 0.62f);
        var band = s.Grow(-inset).Intersect(cap);
        c.Fill(band, Paints.Vertical(new Box(b.X0, b.Y0, b.X1, b.Y0 + (b.Height * depth)),
            (0, Rgba.White.WithAlpha(strength)), (1, Rgba.White.WithAlpha(0))));
    }

    /// <summary>A darker lower edge inside the shape, for depth.</summary>
    public static void InnerShade(Canvas c, Shape s, float amount = 0.25f, float width = 4)
    {
        var edge = s.Subtract(s.Translate(0, -width));
        c.Fill(edge, Rgba.Black, amount);
    }

    /// <summary>Shadow, vertical gradient body, optional outline, gloss.</summary>
    public static void Body(Canvas c, Shape s, Rgba top, Rgba bottom, Rgba? outline = null, float outlineWidth = 3,
        float gloss = 0.5f, bool shadow = true)
    {
        if (shadow)
        {
            Shadow(c, outline is null ? s : s.Grow(outlineWidth / 2));
        }

        if (outline is { } o)
        {
            c.Fill(s.Grow(outlineWidth / 2), o);
        }

        c.Fill(s, Paints.Vertical(s.Bounds, top, bottom));
        if (gloss > 0)
        {
            Gloss(c, s, gloss);
        }
    }

    /// <summary>Body lit from the upper left with a radial gradient: good for balls and fruit.</summary>
    public static void Sphere(Canvas c, Shape s, Rgba light, Rgba mid, Rgba dark, Rgba? outline = null, float outlineWidth = 3,
        bool shadow = true)
    {
        var b = s.Bounds;
        if (shadow)
        {
            Shadow(c, s.Grow(outline is null ? 0 : outlineWidth / 2));
        }

        if (outline is { } o)
        {
            c.Fill(s.Grow(outlineWidth / 2), o);
        }

        float r = MathF.Max(b.Width, b.Height);
        c.Fill(s, Paints.Radial(b.X0 + (b.Width * 0.35f), b.Y0 + (b.Height * 0.3f), r * 0.85f, (0, light), (0.45f, mid), (1, dark)));
        // small specular spot
        c.Fill(Shape.Ellipse(b.X0 + (b.Width * 0.32f), b.Y0 + (b.Height * 0.26f), b.Width * 0.12f, b.Height * 0.08f)
            .Rotate(-35, b.X0 + (b.Width * 0.32f), b.Y0 + (b.Height * 0.26f)).Intersect(s.Grow(-b.Width * 0.04f)), Rgba.White, 0.75f, b.Width * 0.02f);
    }

    /// <summary>A four-point twinkle with a soft halo.</summary>
    public static void Sparkle(Canvas c, float x, float y, float r, float alpha = 1, Rgba? color = null)
    {
        var col = color ?? Rgba.White;
        c.Fill(Shape.Circle(x, y, r * 0.45f), col, alpha * 0.35f, r * 0.5f);
        c.Fill(Shape.Star(x, y, 4, r, r * 0.18f), col, alpha);
        c.Fill(Shape.Star(x, y, 4, r * 0.5f, r * 0.12f, 45), col, alpha * 0.8f);
    }

    /// <summary>Alternating light rays around a centre (sunburst backgrounds).</summary>
    public static Shape Rays(float cx, float cy, int count, float length, float spread = 0.5f, float rotation = 0)
    {
        var rays = new List<Shape>();
        for (int i = 0; i < count; i++)
        {
            float a0 = (rotation + (i * 360f / count)) * MathF.PI / 180f;
            float a1 = a0 + (spread * 2 * MathF.PI / count);
            rays.Add(Shape.Polygon([(cx, cy), (cx + (length * MathF.Cos(a0)), cy + (length * MathF.Sin(a0))),
                (cx + (length * MathF.Cos(a1)), cy + (length * MathF.Sin(a1)))]));
        }

        return Shape.UnionAll(rays);
    }

    /// <summary>Stroke text-like lines with an outline behind: the cartoon glyph look.</summary>
    public static void Glyph(Canvas c, Shape strokes, Rgba top, Rgba bottom, Rgba outline, float outlineWidth, bool shadow = true)
    {
        if (shadow)
        {
            Shadow(c, strokes.Grow(outlineWidth), 0, 2.5f, 3, 0.35f);
        }

        c.Fill(strokes.Grow(outlineWidth), outline);
        c.Fill(strokes, Paints.Vertical(strokes.Bounds, top, bottom));
        Gloss(c, strokes, 0.45f, 0.5f, 0.55f);
    }
}
