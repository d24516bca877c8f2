/*
 * Paints six fruits onto the caller's Canvas in 100-unit coordinates, with y growing downwards.
 * Later fills cover earlier ones, so the order of calls inside a motif is part of the picture. A
 * dark border comes from filling a grown copy of a shape before the shape itself, or from the line
 * tone handed to Fx.Sphere. Leaf serves the fruits that carry a leaf, and Dimples adds peel
 * texture to Lemon and Orange. No state is kept between calls.
 */
using ScratchCards.AssetGen.Painting;
using static ScratchCards.AssetGen.Painting.PathBuilder;

namespace ScratchCards.AssetGen.Art;

/// <summary>Fruit motifs on the 100-unit grid.</summary>
public static partial class Motifs
{
    public static void Cherries(Canvas c)
    {
        var stemTone = Tone.Leaf;
        // Both stems end at (62, 14) and so meet there; their lower ends lie inside the two cherry
        // circles, which are painted later and hide them.
        var stems = Shape.Polyline(Quad((32, 62), (36, 34), (62, 14)), 4.5f)
            .Union(Shape.Polyline(Quad((68, 64), (66, 38), (62, 14)), 4.5f));
        c.Fill(stems.Grow(1.8f), stemTone.Line);
        c.Fill(stems, Paints.Vertical(stems.Bounds, stemTone.Mid, stemTone.Dark));
        Leaf(c, 74, 18, 17, 8, -20);
        foreach (var (x, y) in new[] { (31f, 71f), (68f, 73f) })
        {
            Fx.Sphere(c, Shape.Circle(x, y, 19), Tone.Red.Light, Tone.Red.Mid, Tone.Red.Dark, Tone.Red.Line);
        }
    }

    public static void Lemon(Canvas c)
    {
        // The small circles at x 84 and x 16 blend into the ellipse as the two tips. The tilt
        // comes last, so shading and dimples work on the finished outline.
        var body = Shape.Ellipse(50, 54, 36, 27).SmoothUnion(Shape.Circle(84, 50, 5), 6).SmoothUnion(Shape.Circle(16, 58, 5), 6)
            .Rotate(-18, 50, 54);
        Fx.Sphere(c, body, Tone.Yellow.Light, Tone.Yellow.Mid, Tone.Yellow.Dark, Tone.Yellow.Line);
        Dimples(c, body, 3, Tone.Yellow.Dark);
        Leaf(c, 60, 24, 14, 6, -35);
    }

    public static void Orange(Canvas c)
    {
        var body = Shape.Circle(50, 56, 36);
        Fx.Sphere(c, body, Tone.Orange.Light, Tone.Orange.Mid, Tone.Orange.Dark, Tone.Orange.Line);
        Dimples(c, body, 4, Tone.Orange.Dark);
        c.Fill(Shape.Star(50, 22, 5, 6, 3), Tone.Leaf.Dark);
        Leaf(c, 64, 16, 14, 6, -25);
    }

    public static void Grapes(Canvas c)
    {
        var stem = Shape.Polyline(Quad((50, 26), (52, 14), (60, 8)), 4);
        c.Fill(stem.Grow(1.5f), Tone.Brown.Line);
        c.Fill(stem, Tone.Brown.Mid);
        Leaf(c, 34, 18, 15, 7, 25);
        var rows = new (float Y, float[] Xs)[]
        {
            (34, [30, 50, 70]), (50, [38, 62, 26, 74]), (64, [32, 50, 68]), (78, [40, 60]), (90, [50]),
        };
        foreach (var (y, xs) in rows)
        {
            foreach (float x in xs)
            {
                // Reads as (x is 26 or 74) && y == 50, so the second row paints only 38 and 62,
                // and the bunch has 3 + 2 + 3 + 2 + 1 = 11 grapes.
                if (x is 26 or 74 && y == 50)
                {
                    continue;
                }

                // A grape is 23 wide but rows are 12 to 16 apart, so each row overlaps the one
                // above; the rows must stay in top-down order.
                Fx.Sphere(c, Shape.Circle(x, y, 11.5f), Tone.Purple.Light, Tone.Purple.Mid, Tone.Purple.Dark, Tone.Purple.Line, 2.5f);
            }
        }
    }

    public static void Watermelon(Canvas c)
    {
        const float cx = 50, cy = 34;
        var half = Shape.HalfPlane(0, -1, -cy, new Box(0, 0, 100, 100));
        // Keeps the part of the circle below y 34, then tilts it about (50, 54). Radii 46, 40 and
        // 36 share the flat edge, so 6 units of rind and 4 of the pale layer show along the curve.
        Shape Slice(float r) => Shape.Circle(cx, cy, r).Intersect(half).Rotate(-12, cx, cy + 20);
        var rind = Slice(46);
        Fx.Shadow(c, rind.Grow(1.5f));
        c.Fill(rind.Grow(1.5f), Tone.Green.Line);
        c.Fill(rind, Paints.Vertical(rind.Bounds, Tone.Green.Mid, Tone.Green.Dark));
        c.Fill(Slice(40), Rgba.Hex("#EFFFD8"));
        var flesh = Slice(36);
        c.Fill(flesh, Paints.Radial(cx, cy, 40, Rgba.Hex("#FF8A8A"), Rgba.Hex("#E8203A")));
        foreach (var (x, y) in new[] { (36f, 46f), (50f, 54f), (64f, 46f), (44f, 62f), (58f, 62f), (28f, 40f), (72f, 40f) })
        {
            // Uses the angle and pivot of Slice, so the seeds turn together with the flesh.
            c.Fill(Shape.Ellipse(x, y, 2.2f, 3.6f).Rotate(-12, cx, cy + 20), Rgba.Hex("#2A1010"));
        }

        Fx.Gloss(c, flesh, 0.35f, 2, 0.6f);
    }

    public static void Plum(Canvas c)
    {
        var body = Shape.Circle(40, 56, 30).SmoothUnion(Shape.Circle(62, 58, 28), 10);
        var tone = Tone.Of("#E3B5FF", "#7A3FD0", "#3B1478", "#1E0640");
        Fx.Sphere(c, body, tone.Light, tone.Mid, tone.Dark, tone.Line);
        c.Fill(Shape.Polyline(Quad((52, 32), (48, 58), (54, 84)), 2.5f), tone.Dark, 0.5f);
        var stem = Shape.Polyline(Quad((52, 30), (50, 20), (56, 12)), 4);
        c.Fill(stem.Grow(1.5f), Tone.Brown.Line);
        c.Fill(stem, Tone.Brown.Mid);
        Leaf(c, 68, 18, 14, 6, -20);
    }

    /// <summary>A pointed leaf with a vein, centred on (x, y).</summary>
    public static void Leaf(Canvas c, float x, float y, float rx, float ry, float angle)
    {
        // Two circles overlap in a lens about rx to each side and 0.45 * rx up and down; the scale
        // then stretches its half-height to ry. With rx 17 and ry 8 that is 7.65 times 1.046. rx
        // must not be zero.
        var leaf = Shape.Circle(x, y - (rx * 0.9f), rx * 1.35f).Intersect(Shape.Circle(x, y + (rx * 0.9f), rx * 1.35f))
            .Scale(1, ry / (rx * 0.45f), x, y).Rotate(angle, x, y);
        c.Fill(leaf.Grow(1.5f), Tone.Leaf.Line);
        c.Fill(leaf, Paints.Vertical(leaf.Bounds, Tone.Leaf.Light, Tone.Leaf.Dark));
        float a = angle * MathF.PI / 180;
        float dx = MathF.Cos(a) * rx * 0.8f, dy = MathF.Sin(a) * rx * 0.8f;
        c.Fill(Shape.Capsule(x - dx, y - dy, x + dx, y + dy, 0.8f), Tone.Leaf.Dark, 0.7f);
    }

    // Peel pores: faint dark dots clipped to the fruit.
    private static void Dimples(Canvas c, Shape body, int seed, Rgba color)
    {
        // A fixed seed gives the same dots on each run, so the generated picture is repeatable.
        var rng = new Rng((uint)(seed * 7919));
        var b = body.Bounds;
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(b.X0, b.X1), y = rng.Range(b.Y0, b.Y1);
            // Points are drawn from the bounding box, so some of the 40 miss the fruit; clipping
            // to the body shrunk by 3 drops those and keeps the rim clear.
            c.Fill(Shape.Circle(x, y, 1.1f).Intersect(body.Grow(-3)), color, 0.25f);
        }
    }
}
