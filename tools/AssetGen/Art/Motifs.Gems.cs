/*
 * Paints cut gems from flat polygons, each filled with a blend between the dark and light shades
 * of one Tone. Diamond goes through Brilliant, a side view with hand-set facet brightness. The
 * other gems pass two corner lists to Faceted, which joins outline to table and computes
 * brightness from the direction each edge faces. Both painters lay down shadow, grown outline,
 * facets, white edge lines and sparkle in that order, so the lines stay visible over the facets.
 */
using ScratchCards.AssetGen.Painting;
using static ScratchCards.AssetGen.Painting.PathBuilder;

namespace ScratchCards.AssetGen.Art;

/// <summary>Cut gems: an outer outline, an inner table, and facets shaded by their direction to a light at the upper left.</summary>
public static partial class Motifs
{
    public static void Diamond(Canvas c) => Brilliant(c, Tone.Cyan);

    public static void Ruby(Canvas c) => Faceted(c, Regular(50, 52, 6, 40, 30), Regular(50, 52, 6, 22, 30), Tone.Red);

    /// <summary>
    /// Both octagons list their corners from the same starting corner, so with 8 against 8 each
    /// outline corner joins its own table corner.
    /// </summary>
    public static void Emerald(Canvas c) => Faceted(c, Octagon(50, 52, 34, 42, 12), Octagon(50, 52, 19, 26, 6), Tone.Green);

    /// <summary>
    /// Sixteen outline corners are 22.5 degrees apart and the table is turned 11.25 degrees
    /// further, which puts a table corner opposite the middle of every second outline edge.
    /// </summary>
    public static void Sapphire(Canvas c) => Faceted(c, Regular(50, 52, 16, 40, 11.25f), Regular(50, 52, 8, 21, 22.5f), Tone.Blue);

    /// <summary>
    /// A sweep from -90 to 270 ends where it began. Take holds the lists to 12 and 6 corners,
    /// without a repeated closing point, so Faceted gets two outline corners per table corner.
    /// </summary>
    public static void Amethyst(Canvas c) => Faceted(c, Arc(50, 52, 32, 42, -90, 270, 12).Take(12).ToList(),
        Arc(50, 52, 17, 24, -90, 270, 6).Take(6).ToList(), Tone.Purple);

    public static void Topaz(Canvas c) => Faceted(c, Regular(50, 58, 3, 46), Regular(50, 58, 3, 22), Tone.Orange);

    public static void PinkGem(Canvas c) => Faceted(c, Regular(50, 52, 4, 42), Regular(50, 52, 4, 22), Tone.Pink);

    /// <summary>Side view of a brilliant cut: crown facets on top, long pavilion facets to the point.</summary>
    public static void Brilliant(Canvas c, Tone t)
    {
        (float, float) tl = (30, 22), tr = (70, 22), r = (90, 40), l = (10, 40), bottom = (50, 90);
        var outline = Shape.Polygon([tl, tr, r, bottom, l]);
        Fx.Shadow(c, outline.Grow(1.5f));
        c.Fill(outline.Grow(2), t.Line);
        (float, float) m1 = (40, 40), m2 = (60, 40), mid = (50, 22);
        var facets = new (List<(float, float)> Pts, float Light)[]
        {
            ([tl, mid, m1], 0.9f), ([mid, tr, m2], 0.55f), ([mid, m2, m1], 1f), ([tl, m1, l], 0.7f), ([tr, r, m2], 0.3f),
            ([l, m1, bottom], 0.45f), ([m1, m2, bottom], 0.75f), ([m2, r, bottom], 0.15f),
        };
        foreach (var (pts, light) in facets)
        {
            var f = Shape.Polygon(pts);
            // Light 0 gives the dark shade and 1 the light one; left facets are set brighter than
            // their right-hand partners, such as 0.7 against 0.3. Growing by 0.4 makes neighbours
            // overlap, so no seam shows between them.
            c.Fill(f.Grow(0.4f), Rgba.Lerp(t.Dark, t.Light, light));
        }

        foreach (var (a, b) in new[] { (tl, m1), (mid, m1), (mid, m2), (tr, m2), (l, r), (m1, bottom), (m2, bottom) })
        {
            c.Fill(Shape.Capsule(a.Item1, a.Item2, b.Item1, b.Item2, 0.6f), Rgba.White, 0.45f);
        }

        Fx.Sparkle(c, 34, 30, 10);
    }

    /// <summary>Top view of a cut stone: quads between matching corners of the outline and the table.</summary>
    public static void Faceted(Canvas c, List<(float X, float Y)> outer, List<(float X, float Y)> inner, Tone t)
    {
        var body = Shape.Polygon(outer);
        Fx.Shadow(c, body.Grow(1.5f));
        c.Fill(body.Grow(2), t.Line);
        int n = outer.Count;
        // Outline corners per table corner. The outline count should be a whole multiple of the
        // table count; with fewer outline than table corners this is 0 and the divisions below
        // throw.
        int step = n / inner.Count;
        float cx = outer.Average(p => p.X);
        float cy = outer.Average(p => p.Y);
        for (int i = 0; i < n; i++)
        {
            var a = outer[i];
            var b = outer[(i + 1) % n];
            var ia = inner[i / step % inner.Count];
            var ib = inner[(i + 1) / step % inner.Count];
            // When both ends of an edge map to one table corner the facet is a triangle. With 16
            // and 8 corners, edge 0 gives inner 0 and 0, a triangle; edge 1 gives 0 and 1, a quad;
            // edge 15 wraps back to inner 0.
            var pts = ia == ib ? new List<(float, float)> { a, b, ia } : [a, b, ib, ia];
            float mx = ((a.X + b.X) / 2) - cx, my = ((a.Y + b.Y) / 2) - cy;
            float len = MathF.Sqrt((mx * mx) + (my * my));
            // Dot product of the edge's outward direction with the unit vector (-0.6, -0.8), moved
            // from -1..1 to 0..1. An edge facing straight up gets 0.9, one facing straight down
            // 0.1. An edge midpoint on the centre would make len zero.
            float light = 0.5f + (0.5f * ((-0.6f * mx) + (-0.8f * my)) / len);
            // The 0.85 factor leaves room for the 0.1 added to odd facets, so the blend stays at
            // or below 0.95 while neighbours still differ.
            c.Fill(Shape.Polygon(pts).Grow(0.4f), Rgba.Lerp(t.Dark, t.Light, (light * 0.85f) + (i % 2 * 0.1f)));
        }

        var table = Shape.Polygon(inner);
        c.Fill(table, Paints.Linear(30, 30, 70, 75, (0, t.Light), (0.6f, t.Mid), (1, t.Mid.Lighten(0.2f))));
        c.Fill(table.Outline(1.2f), Rgba.White, 0.5f);
        for (int i = 0; i < n; i++)
        {
            var ia = inner[i / step % inner.Count];
            c.Fill(Shape.Capsule(outer[i].X, outer[i].Y, ia.X, ia.Y, 0.5f), Rgba.White, 0.35f);
        }

        Fx.Gloss(c, body, 0.35f, 3, 0.45f);
        var s = inner[0];
        Fx.Sparkle(c, s.X - 4, s.Y + 6, 10);
    }

    /// <summary>
    /// Corners run clockwise on screen from the left end of the top edge; hw and hh are half sizes,
    /// and cut should be smaller than both. Emerald's outline starts at (50 - 34 + 12, 52 - 42) =
    /// (28, 10).
    /// </summary>
    private static List<(float X, float Y)> Octagon(float cx, float cy, float hw, float hh, float cut) =>
    [
        (cx - hw + cut, cy - hh), (cx + hw - cut, cy - hh), (cx + hw, cy - hh + cut), (cx + hw, cy + hh - cut),
        (cx + hw - cut, cy + hh), (cx - hw + cut, cy + hh), (cx - hw, cy + hh - cut), (cx - hw, cy - hh + cut),
    ];
}
