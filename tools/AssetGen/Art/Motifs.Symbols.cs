/*
 * Paints the lucky symbols, from stars and hearts to dice, lottery balls and trophies, on the
 * 100-unit grid. Several motifs come in pairs: a plain method with a fixed tone calls an "Of"
 * method that takes the tone, so one drawing serves several colours. Dice and Ball return painters
 * that carry their number. HeartShape gives Heart and Clover their outline, and X2 draws the text
 * for both double badges. Most motifs unite their parts for a common shadow and border, then fill
 * the parts back to front and finish with highlights.
 */
using ScratchCards.AssetGen.Painting;
using static ScratchCards.AssetGen.Painting.PathBuilder;

namespace ScratchCards.AssetGen.Art;

/// <summary>Lucky symbols on the 100-unit grid.</summary>
public static partial class Motifs
{
    public static void Star(Canvas c) => StarOf(c, Tone.Gold);

    public static void StarOf(Canvas c, Tone t)
    {
        // The box used for the inner star's gradient below spans y 30 to 80, so moving this star
        // means moving that box too.
        var star = Shape.Star(50, 54, 5, 40, 17).Grow(3);
        Fx.Body(c, star, t.Light, t.Dark, t.Line, 3.5f, 0);
        // bevel: the inner star catches the light
        c.Fill(Shape.Star(50, 54, 5, 24, 10).Grow(1.5f), Paints.Vertical(new Box(0, 30, 100, 80), t.Light, t.Mid), 0.9f);
        Fx.Gloss(c, star, 0.45f, 3, 0.5f);
        Fx.Sparkle(c, 68, 30, 9);
    }

    /// <summary>
    /// Returns the outline only. Measures are for size 40 and scale by k, the blend radius
    /// included: at size 40 the lobes have radius 18 and the tip is 34 below cy, while size 17
    /// gives k 0.425 and a tip 14.45 below. The top lies 26 * k above cy, so (cx, cy) is not the
    /// exact middle.
    /// </summary>
    public static Shape HeartShape(float cx, float cy, float size)
    {
        float k = size / 40;
        return Shape.Circle(cx - (15 * k), cy - (8 * k), 18 * k).Union(Shape.Circle(cx + (15 * k), cy - (8 * k), 18 * k))
            .SmoothUnion(Shape.Polygon([(cx - (31 * k), cy + (0 * k)), (cx + (31 * k), cy + (0 * k)), (cx, cy + (34 * k))]), 6 * k);
    }

    public static void Heart(Canvas c) => HeartOf(c, Tone.Red);

    public static void HeartOf(Canvas c, Tone t)
    {
        var heart = HeartShape(50, 54, 40);
        Fx.Sphere(c, heart, t.Light, t.Mid, t.Dark, t.Line, 3.5f);
        Fx.Sparkle(c, 66, 32, 8);
    }

    public static void Clover(Canvas c)
    {
        // Painted before the leaves, which then cover its upper end at (50, 52).
        var stem = Shape.Polyline(Quad((50, 52), (58, 76), (72, 92)), 6);
        c.Fill(stem.Grow(1.8f), Tone.Leaf.Line);
        c.Fill(stem, Tone.Leaf.Dark);
        Shape? leaves = null;
        for (int i = 0; i < 4; i++)
        {
            // Leaves sit on the diagonals at 45, 135, 225 and 315 degrees.
            int deg = (i * 90) + 45;
            float a = deg * MathF.PI / 180;
            // the heart's tip points down; turn it towards the middle
            var leaf = HeartShape(0, 0, 17).Rotate(deg + 90, 0, 0).Translate(50 + (MathF.Cos(a) * 21), 46 + (MathF.Sin(a) * 21));
            leaves = leaves is null ? leaf : leaves.Union(leaf);
        }

        // The loop runs four times, so leaves is set by now. Using the union gives one border
        // around the clover and none between the leaves.
        var all = leaves!;
        Fx.Shadow(c, all.Grow(2));
        c.Fill(all.Grow(2), Tone.Leaf.Line);
        c.Fill(all, Paints.Radial(42, 36, 50, Tone.Leaf.Light, Tone.Green.Dark));
        for (int i = 0; i < 4; i++)
        {
            // Same angles as the leaves, so each vein runs from the middle (50, 46) out along the
            // axis of its leaf.
            float a = ((i * 90) + 45) * MathF.PI / 180;
            c.Fill(Shape.Capsule(50, 46, 50 + (MathF.Cos(a) * 24), 46 + (MathF.Sin(a) * 24), 1), Tone.Green.Dark, 0.6f);
        }

        Fx.Gloss(c, all, 0.4f, 3, 0.5f);
    }

    public static void Horseshoe(Canvas c)
    {
        // With y downwards the sweep goes from the upper right through the bottom at 90 degrees to
        // the upper left, leaving a 90 degree gap at the top.
        var arc = Arc(50, 54, 28, 32, -45, 225, 48); // open end up, to hold the luck
        var shoe = Shape.Polyline(arc, 16);
        var t = Tone.Gold;
        Fx.Shadow(c, shoe.Grow(2));
        c.Fill(shoe.Grow(2), t.Line);
        c.Fill(shoe, Paints.Linear(20, 10, 80, 90, (0, t.Light), (0.5f, t.Mid), (1, t.Dark)));
        c.Fill(Shape.Polyline(arc, 5), t.Dark, 0.35f);
        for (int i = 1; i < 8; i++)
        {
            // Every sixth point is a nail, 33.75 degrees apart, with index 24 at the very bottom.
            // Indexes 0 and 48, the open ends, are left out. If the arc's 48 changes, this factor
            // has to follow, since index 42 must exist.
            var p = arc[i * 6];
            c.Fill(Shape.Circle(p.X, p.Y, 2.2f), t.Line);
        }

        Fx.Gloss(c, shoe, 0.4f, 2, 0.5f);
    }

    public static void Bell(Canvas c)
    {
        var t = Tone.Gold;
        // The right side runs down to (88, 76), the bottom edge goes across to (12, 76), and the
        // left side climbs back to the start. Its control points mirror the right ones about x 50,
        // as 74 and 26 or 72 and 28; edit them in pairs to keep the bell even.
        var outline = Join(Cubic((50, 14), (74, 14), (72, 58), (88, 76)), [(12, 76)], Cubic((12, 76), (28, 58), (26, 14), (50, 14)));
        var body = Shape.Polygon(outline);
        var knob = Shape.Circle(50, 12, 6).Subtract(Shape.Circle(50, 12, 2.5f));
        var rim = Shape.Capsule(12, 77, 88, 77, 6);
        var clapper = Shape.Circle(50, 86, 8);
        var all = body.Union(rim).Union(knob).Union(clapper);
        Fx.Shadow(c, all.Grow(2));
        c.Fill(all.Grow(2.5f), t.Line);
        // The clapper goes before the rim, which reaches down to y 83 and covers its upper part,
        // so it seems to hang from inside.
        c.Fill(clapper, Paints.Vertical(clapper.Bounds, t.Mid, t.Dark));
        c.Fill(knob, t.Mid);
        c.Fill(body, Paints.Linear(18, 0, 82, 0, (0, t.Dark), (0.3f, t.Light), (0.55f, t.Mid), (1, t.Dark)));
        c.Fill(rim, Paints.Vertical(rim.Bounds, t.Light, t.Dark));
        c.Fill(Shape.Capsule(34, 32, 30, 62, 3.5f), Rgba.White, 0.55f, 2);
        Fx.Sparkle(c, 66, 30, 8);
    }

    public static void Seven(Canvas c) => SevenOf(c, Tone.Red);

    public static void SevenOf(Canvas c, Tone t)
    {
        // The layers below go from widest to narrowest: white out to 6 units and the line tone out
        // to 3, which leaves a white rim 3 wide around a dark one 3 wide. In another order the
        // wider fill would hide the narrower.
        var seven = Glyphs.Centered("7", 50, 52, 78, 17);
        Fx.Shadow(c, seven.Grow(6));
        c.Fill(seven.Grow(6), Rgba.White);
        c.Fill(seven.Grow(3), t.Line);
        c.Fill(seven, Paints.Vertical(seven.Bounds, t.Light, t.Dark));
        Fx.Gloss(c, seven, 0.5f, 1, 0.5f);
    }

    public static void Crown(Canvas c)
    {
        var t = Tone.Gold;
        var body = Shape.Polygon([(14, 80), (86, 80), (92, 34), (70, 54), (50, 24), (30, 54), (8, 34)]);
        var band = Shape.RoundRect(12, 70, 76, 16, 4);
        // These circles widen the shared border around the tips. Their centres are repeated in the
        // loop that paints the balls, so move both together.
        var balls = Shape.Circle(8, 32, 6).Union(Shape.Circle(92, 32, 6)).Union(Shape.Circle(50, 20, 6.5f));
        var all = body.Union(band).Union(balls);
        Fx.Shadow(c, all.Grow(2));
        c.Fill(all.Grow(2.5f), t.Line);
        c.Fill(body, Paints.Vertical(body.Bounds, t.Light, t.Dark));
        c.Fill(band, Paints.Vertical(band.Bounds, t.Mid, t.Dark));
        foreach (var (x, y) in new[] { (8f, 32f), (92f, 32f), (50f, 20f) })
        {
            // No line tone and a width of 0, because the crown's common border already surrounds
            // the balls.
            Fx.Sphere(c, Shape.Circle(x, y, 5.5f), t.Light, t.Mid, t.Dark, null, 0, false);
        }

        // The red and blue stones sit at y 78, the middle of the band that spans 70 to 86, and are
        // painted after it.
        Fx.Sphere(c, Shape.Circle(50, 78, 6), Tone.Red.Light, Tone.Red.Mid, Tone.Red.Dark, Tone.Red.Line, 1.5f, false);
        Fx.Sphere(c, Shape.Circle(28, 78, 4.5f), Tone.Blue.Light, Tone.Blue.Mid, Tone.Blue.Dark, Tone.Blue.Line, 1.5f, false);
        Fx.Sphere(c, Shape.Circle(72, 78, 4.5f), Tone.Blue.Light, Tone.Blue.Mid, Tone.Blue.Dark, Tone.Blue.Line, 1.5f, false);
        Fx.Sphere(c, Shape.Circle(50, 52, 5), Tone.Green.Light, Tone.Green.Mid, Tone.Green.Dark, Tone.Green.Line, 1.5f, false);
        Fx.Gloss(c, body, 0.35f, 3, 0.55f);
        Fx.Sparkle(c, 34, 46, 7);
    }

    /// <summary>A coin with an embossed star or "$".</summary>
    public static void Coin(Canvas c) => CoinOf(c, Tone.Gold, false);

    /// <summary>
    /// The dollar flag picks the mark: true gives "$", false a star. Coin passes false.
    /// </summary>
    public static void CoinOf(Canvas c, Tone t, bool dollar)
    {
        var outer = Shape.Circle(50, 50, 44);
        Fx.Shadow(c, outer, 0, 3, 4, 0.4f);
        c.Fill(outer.Grow(1.5f), t.Line);
        c.Fill(outer, Paints.Linear(20, 10, 80, 90, (0, t.Light), (0.45f, t.Mid), (1, t.Dark)));
        var face = Shape.Circle(50, 50, 34);
        c.Fill(face.Grow(2), t.Dark, 0.6f);
        // The gradient runs from lower right to upper left, against the rim's, so the light side
        // of the face lies opposite the rim's and the face looks sunken.
        c.Fill(face, Paints.Linear(75, 85, 25, 15, (0, t.Light), (0.5f, t.Mid), (1, t.Dark.Lighten(0.15f))));
        for (int i = 0; i < 24; i++)
        {
            // Steps of 15 degrees, 24 in a full turn. Radius 39.5 puts the beads on the rim,
            // between the dark ring that ends at 36 and the coin's edge at 44.
            float a = i * MathF.PI / 12;
            c.Fill(Shape.Circle(50 + (MathF.Cos(a) * 39.5f), 50 + (MathF.Sin(a) * 39.5f), 1.4f), t.Light, 0.7f);
        }

        var mark = dollar ? Glyphs.Centered("$", 50, 50, 50, 8) : Shape.Star(50, 52, 5, 22, 9.5f).Grow(1.5f);
        // Embossing takes three layers: a dark copy to the lower right, a light copy to the upper
        // left, then the mark itself, which leaves only thin edges of the other two.
        c.Fill(mark.Translate(1.5f, 2), t.Line, 0.5f, 1);
        c.Fill(mark.Translate(-1, -1), t.Light.Lighten(0.5f), 0.9f);
        c.Fill(mark, Paints.Vertical(mark.Bounds, t.Light, t.Mid));
        Fx.Gloss(c, outer, 0.5f, 3, 0.5f);
        Fx.Sparkle(c, 30, 26, 9);
    }

    public static void MoneyBag(Canvas c)
    {
        var t = Tone.Of("#FFF0C0", "#E8B860", "#A8702A", "#4A2A08");
        // The neck polygon blends into the round sack without a corner.
        var sack = Shape.Circle(50, 64, 30).SmoothUnion(Shape.Polygon([(40, 38), (60, 38), (66, 50), (34, 50)]), 8);
        var tuft = Shape.Polygon([(36, 20), (44, 28), (50, 18), (56, 28), (64, 20), (60, 36), (40, 36)]);
        // Spans y 32.5 to 41.5 and so covers the gap between the tuft, which ends at 36, and the
        // neck, which starts at 38. It has to be painted after both.
        var tie = Shape.Capsule(37, 37, 63, 37, 4.5f);
        var all = sack.Union(tuft).Union(tie);
        Fx.Shadow(c, all.Grow(2));
        c.Fill(all.Grow(2.5f), t.Line);
        c.Fill(tuft, Paints.Vertical(tuft.Bounds, t.Light, t.Mid));
        c.Fill(sack, Paints.Radial(40, 52, 50, t.Light, t.Dark));
        c.Fill(tie, Paints.Vertical(tie.Bounds, Tone.Red.Light, Tone.Red.Dark));
        var dollar = Glyphs.Centered("$", 50, 66, 34, 6.5f);
        c.Fill(dollar.Grow(2), Tone.Green.Line);
        c.Fill(dollar, Paints.Vertical(dollar.Bounds, Tone.Green.Light, Tone.Green.Mid));
        Fx.Gloss(c, sack, 0.35f, 3, 0.5f);
    }

    /// <summary>A die face showing 1 to 6.</summary>
    public static Action<Canvas> Dice(int n) => c =>
    {
        // Runs when the returned delegate is called; n is captured and not checked.
        var face = Shape.RoundRect(12, 12, 76, 76, 16);
        Fx.Shadow(c, face.Grow(2));
        c.Fill(face.Grow(2.5f), Rgba.Hex("#3A3530"));
        c.Fill(face, Paints.Linear(12, 12, 88, 88, (0, Rgba.White), (1, Rgba.Hex("#CFC8BC"))));
        Fx.InnerShade(c, face, 0.12f, 5);
        float lo = 30, mid = 50, hi = 70;
        // The first arm needs new[]: collection expressions have no type of their own, so var
        // takes it from that arm. The last arm handles 6 and also any value outside 1 to 5, so 0
        // or 7 shows six pips and does not throw.
        var pips = n switch
        {
            1 => new[] { (mid, mid) },
            2 => [(lo, lo), (hi, hi)],
            3 => [(lo, lo), (mid, mid), (hi, hi)],
            4 => [(lo, lo), (hi, lo), (lo, hi), (hi, hi)],
            5 => [(lo, lo), (hi, lo), (mid, mid), (lo, hi), (hi, hi)],
            _ => [(lo, lo), (hi, lo), (lo, mid), (hi, mid), (lo, hi), (hi, hi)],
        };
        // The single pip of a 1 is red and larger, radius 11 against 7.5; the other faces use
        // near-black pips.
        var color = n == 1 ? Tone.Red : Tone.Of("#6A6A7A", "#2A2A36", "#101018", "#000000");
        foreach (var (x, y) in pips)
        {
            float r = n == 1 ? 11f : 7.5f;
            // Dark in the middle and lighter at the edge, with the centre moved 2 units down and
            // right, so the pip reads as a hollow.
            c.Fill(Shape.Circle(x, y, r), Paints.Radial(x + 2, y + 2, r, color.Dark, color.Mid));
            c.Fill(Shape.Circle(x - 1, y - 1.5f, r * 0.35f), Rgba.White, 0.35f, 1);
        }

        Fx.Gloss(c, face, 0.55f, 3, 0.45f);
    };

    /// <summary>A lottery ball with its number.</summary>
    public static Action<Canvas> Ball(int number, Tone t) => c =>
    {
        var ball = Shape.Circle(50, 52, 40);
        Fx.Sphere(c, ball, t.Light, t.Mid, t.Dark, t.Line);
        var disc = Shape.Circle(48, 48, 22);
        c.Fill(disc, Paints.Radial(44, 42, 26, Rgba.White, Rgba.Hex("#E4E4EC")));
        // The invariant culture keeps the text independent of the machine's regional settings.
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The height is 24 whatever the number, so more digits make wider text, while the white
        // disc stays 44 across.
        var glyph = Glyphs.Centered(text, 48, 48, 24, 5.5f);
        c.Fill(glyph, Rgba.Hex("#1E1E2A"));
        Fx.Gloss(c, ball, 0.45f, 3, 0.45f);
    };

    public static void Trophy(Canvas c)
    {
        var t = Tone.Gold;
        // Traced along the rim, down the right side, across the foot from (54, 58) to (46, 58) and
        // up the left side. The two curves mirror each other about x 50.
        var cup = Shape.Polygon(Join([(22, 14), (78, 14)], Cubic((78, 14), (78, 44), (66, 56), (54, 58)), [(46, 58)],
            Cubic((46, 58), (34, 56), (22, 44), (22, 14))));
        // The left arc, 90 to 270 degrees, bulges to the left and the right one, -90 to 90, to the
        // right. Both are filled before the cup, which covers the parts that reach into it.
        var handles = Shape.Polyline(Arc(24, 30, 13, 14, 90, 270, 24), 6).Union(Shape.Polyline(Arc(76, 30, 13, 14, -90, 90, 24), 6));
        var stem = Shape.Polygon([(44, 56), (56, 56), (58, 72), (42, 72)]);
        var base1 = Shape.RoundRect(32, 70, 36, 8, 3);
        var base2 = Shape.RoundRect(24, 78, 52, 12, 4);
        var all = cup.Union(handles).Union(stem).Union(base1).Union(base2);
        Fx.Shadow(c, all.Grow(2));
        c.Fill(all.Grow(2.5f), t.Line);
        c.Fill(handles, t.Dark);
        // The stem starts at y 56 and the cup ends at 58; painting the cup later hides this
        // overlap and leaves no gap.
        c.Fill(stem.Union(base1), Paints.Linear(40, 0, 60, 0, (0, t.Dark), (0.4f, t.Light), (1, t.Dark)));
        c.Fill(base2, Paints.Vertical(base2.Bounds, Tone.Red.Mid, Tone.Red.Dark));
        c.Fill(cup, Paints.Linear(22, 0, 78, 0, (0, t.Dark), (0.3f, t.Light), (0.6f, t.Mid), (1, t.Dark)));
        var star = Shape.Star(50, 34, 5, 11, 4.6f);
        c.Fill(star.Translate(1, 1.5f), t.Line, 0.5f);
        c.Fill(star, t.Light.Lighten(0.4f));
        Fx.Gloss(c, cup, 0.4f, 3, 0.5f);
    }

    public static void Medal(Canvas c)
    {
        // The ribbons cross, and the red one painted second lies on top. All their lower corners
        // fall inside the disc of radius 27 at (50, 66), which is painted over them.
        var left = Shape.Polygon([(26, 6), (44, 6), (58, 50), (42, 56)]);
        var right = Shape.Polygon([(56, 6), (74, 6), (58, 56), (42, 50)]);
        Fx.Body(c, left, Tone.Blue.Light, Tone.Blue.Dark, Tone.Blue.Line, 2.5f, 0);
        Fx.Body(c, right, Tone.Red.Light, Tone.Red.Dark, Tone.Red.Line, 2.5f, 0);
        var t = Tone.Gold;
        var disc = Shape.Circle(50, 66, 27);
        Fx.Sphere(c, disc, t.Light, t.Mid, t.Dark, t.Line);
        c.Fill(Shape.Circle(50, 66, 20).Outline(2), t.Dark, 0.6f);
        var star = Shape.Star(50, 67, 5, 13, 5.5f);
        c.Fill(star.Translate(1, 1.5f), t.Line, 0.5f);
        c.Fill(star, t.Light.Lighten(0.3f));
    }

    public static void Basketball(Canvas c)
    {
        var ball = Shape.Circle(50, 52, 40);
        Fx.Sphere(c, ball, Tone.Orange.Light, Tone.Orange.Mid, Tone.Orange.Dark, Tone.Orange.Line);
        // Two straight seams through the centre, and two curves that bulge inwards to x 38 and x
        // 62.
        var seams = Shape.Polyline([(10, 52), (90, 52)], 2.5f).Union(Shape.Polyline([(50, 12), (50, 92)], 2.5f))
            .Union(Shape.Polyline(Arc(12, 52, 26, 34, -70, 70, 24), 2.5f)).Union(Shape.Polyline(Arc(88, 52, 26, 34, 110, 250, 24), 2.5f));
        // The curved seams run past the ball, ending about 43 from its centre against a radius of
        // 40, so clipping is what stops them at the edge.
        c.Fill(seams.Intersect(ball), Tone.Orange.Line, 0.85f);
    }

    public static void Bolt(Canvas c)
    {
        var t = Tone.Yellow;
        var bolt = Shape.Polygon([(60, 6), (20, 56), (45, 56), (34, 94), (80, 40), (55, 40), (68, 6)]);
        Fx.Body(c, bolt, t.Light, Tone.Orange.Mid, t.Line, 3.5f, 0.45f);
        Fx.Sparkle(c, 70, 70, 8);
    }

    public static void Moon(Canvas c)
    {
        var t = Tone.Yellow;
        // The cut circle is shifted up and right, which leaves a crescent about 30 thick at the
        // lower left and open at the upper right.
        var moon = Shape.Circle(48, 52, 38).Subtract(Shape.Circle(66, 40, 30));
        Fx.Sphere(c, moon, t.Light, t.Mid, t.Dark, t.Line);
        // Both sparkles lie inside the circle that was cut away; this one is about 29 from its
        // centre, just within the radius of 30.
        Fx.Sparkle(c, 74, 68, 9, 1, t.Light);
        Fx.Sparkle(c, 84, 20, 6, 1, t.Light);
    }

    public static void Sun(Canvas c)
    {
        var rays = Shape.Star(50, 50, 12, 46, 30);
        Fx.Body(c, rays, Tone.Orange.Light, Tone.Orange.Mid, Tone.Orange.Line, 2.5f, 0);
        // Radius 27 stays inside the star's inner radius of 30, so a narrow orange ring remains
        // between disc and rays.
        var disc = Shape.Circle(50, 50, 27);
        Fx.Sphere(c, disc, Tone.Yellow.Light, Tone.Yellow.Mid, Tone.Orange.Mid, Tone.Orange.Line, 2.5f, false);
    }

    /// <summary>The "pays double" picture: a red starburst with a gold "x2".</summary>
    public static void DoubleBadge(Canvas c)
    {
        var burst = Shape.Star(50, 50, 16, 47, 38);
        // Gold takes the place of the line tone here, so the red burst gets a bright rim 4 wide.
        Fx.Body(c, burst, Tone.Red.Light, Tone.Red.Dark, Tone.Gold.Mid, 4, 0.35f);
        X2(c, 50, 52, 40);
    }

    /// <summary>Picture 1 of theme 9: the crown with a double badge.</summary>
    public static void CrownDouble(Canvas c)
    {
        // Painted in full first; the badge then covers its lower right part, including the blue
        // stone at (72, 78).
        Crown(c);
        var badge = Shape.Circle(76, 76, 21);
        Fx.Body(c, badge, Tone.Red.Light, Tone.Red.Dark, Tone.Gold.Light, 3, 0.35f);
        X2(c, 76, 78, 24);
    }

    /// <summary>Gold "x2" with a dark outline centred on (cx, cy).</summary>
    public static void X2(Canvas c, float cx, float cy, float height)
    {
        // Stroke and outline widths follow the height, so the text keeps its weight at any size:
        // height 40 gives a stroke of 6.8 and an outline of 3.6, height 24 gives 4.08 and 2.16.
        var text = Glyphs.Centered("x2", cx, cy, height, height * 0.17f, 0.02f);
        Fx.Glyph(c, text, Tone.Gold.Light, Tone.Gold.Dark, Tone.Gold.Line, height * 0.09f);
    }
}
