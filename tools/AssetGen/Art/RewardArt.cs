/*
 * Describes four reward pictures as recipes, each pairing an output path and pixel size with a
 * delegate that paints on a canvas. Enumerating the recipes paints nothing; the drawing runs when
 * a delegate is invoked. Each painter works from back to front, so moving a fill changes what
 * covers what. Coordinates are canvas pixels, except where a view places a drawing made in a
 * 100-unit square, and that view has to be reset before pixel coordinates are used again.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The win panels' pictures, in the "Commom" atlas: the big-win burst, the ribbon, the panel plate and the ad badge.</summary>
public static class RewardArt
{
    private const string Folder = "Texture/UI/Sprite/Commom/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(Folder + "ui_bigwin_burst.png", 720, 720, Burst);
        yield return new(Folder + "ui_win_ribbon.png", 900, 240, Ribbon);
        yield return new(Folder + "ui_win_panel.png", 860, 860, Plate);
        yield return new(Folder + "ui_ad_video.png", 96, 96, c =>
        {
            // The badge is drawn in a 100-unit square; this box sets it 4 pixels in from each side
            // of the 96-pixel image (4 + 88 + 4).
            c.SetViewBox(4, 4, 88);
            VideoBadge(c);
        });
    }

    /// <summary>A gold sunburst with a hot centre, a ring of stars and scattered coins: the light behind a big win.</summary>
    private static void Burst(Canvas c)
    {
        const float cx = 360, cy = 360;
        c.Fill(Shape.Circle(cx, cy, 300), Tone.Gold.Light, 0.35f, 120);
        var disc = Shape.Circle(cx, cy, 350);
        // The rays reach 520, beyond the canvas edge 360 away, so the disc of radius 350 clips
        // them. The gradient falls to zero alpha at the same 350, which keeps the clip from
        // showing as a hard rim.
        c.Fill(Fx.Rays(cx, cy, 18, 520, 0.5f).Intersect(disc), Paints.Radial(cx, cy, 350,
            (0, Tone.Gold.Light.WithAlpha(0.95f)), (0.5f, Tone.Gold.Mid.WithAlpha(0.6f)), (1, Tone.Orange.Mid.WithAlpha(0))));
        c.Fill(Fx.Rays(cx, cy, 18, 430, 0.22f, 10).Intersect(disc), Paints.Radial(cx, cy, 330,
            (0, Rgba.White.WithAlpha(0.8f)), (1, Rgba.White.WithAlpha(0))));
        c.Fill(Shape.Circle(cx, cy, 150), Rgba.White, 0.55f, 80);
        for (int i = 0; i < 10; i++)
        {
            // Ten stars stand 36 degrees apart, large and small in turn. For i = 0 the centre is
            // (615, 360) and s is 54, so the view starts at (588, 333) with scale 0.54. Because s
            // is a float, s / 100 is not cut to zero.
            float a = i * MathF.PI / 5;
            float x = cx + (255 * MathF.Cos(a)), y = cy + (255 * MathF.Sin(a)), s = i % 2 == 0 ? 54 : 40;
            c.SetView(x - (s / 2), y - (s / 2), s / 100);
            Motifs.Star(c);
        }

        foreach (var (x, y, s, dollar) in new[] { (130f, 140f, 84f, true), (590f, 150f, 76f, false), (110f, 560f, 70f, false), (600f, 580f, 88f, true) })
        {
            c.SetView(x - (s / 2), y - (s / 2), s / 100);
            Motifs.CoinOf(c, Tone.Gold, dollar);
        }

        // Without this reset the sparkles would land in the last coin's view, scaled by 0.88.
        c.ResetView();
        var rng = new Rng(7);
        for (int i = 0; i < 18; i++)
        {
            Fx.Sparkle(c, rng.Range(60, 660), rng.Range(60, 660), rng.Range(8, 20), rng.Range(0.6f, 1));
        }
    }

    /// <summary>A red banner with folded gold-edged tails; its middle is left plain for the title text.</summary>
    private static void Ribbon(Canvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The right tail mirrors the left about x = 450: 20 and 170 become 880 and 730, and
            // the notch lies 45 pixels inward, at x = 65 or 835.
            float x0 = side < 0 ? 20 : 880, x1 = side < 0 ? 170 : 730;
            var tail = Shape.Polygon([(x0, 70), (x1, 70), (x1, 210), (x0, 210), (x0 + (side < 0 ? 45 : -45), 140)]);
            Fx.Shadow(c, tail, 0, 6, 8, 0.4f);
            c.Fill(tail.Grow(4), Tone.Gold.Line);
            c.Fill(tail, Paints.Vertical(tail.Bounds, Tone.Red.Mid.Darken(0.15f), Tone.Red.Dark.Darken(0.3f)));
            // The fold hangs from y = 190, the band's lower edge (20 + 170). The band comes after
            // both tails so that it hides their inner ends.
            var fold = Shape.Polygon([(x1, 190), (x1 + (side < 0 ? 60 : -60), 190), (x1, 225)]);
            c.Fill(fold, Tone.Red.Line);
        }

        var band = Shape.RoundRect(110, 20, 680, 170, 26);
        Fx.Shadow(c, band, 0, 8, 10, 0.45f);
        c.Fill(band.Grow(9), Paints.Linear(110, 10, 790, 200, (0, Tone.Gold.Light), (0.4f, Tone.Gold.Mid), (0.7f, Tone.Gold.Light), (1, Tone.Gold.Dark)));
        c.Fill(band.Grow(9).Outline(2.5f), Tone.Gold.Line);
        c.Fill(band, Paints.Vertical(band.Bounds, (0, Tone.Red.Light), (0.45f, Tone.Red.Mid), (1, Tone.Red.Dark)));
        c.Fill(Fx.Rays(450, 105, 26, 420, 0.5f).Intersect(band), Rgba.White, 0.08f);
        Fx.Gloss(c, band, 0.45f, 4, 0.5f);
        var rng = new Rng(11);
        for (int i = 0; i < 6; i++)
        {
            Fx.Sparkle(c, rng.Range(140, 760), rng.Range(30, 70), rng.Range(6, 12), rng.Range(0.6f, 0.9f));
        }
    }

    /// <summary>The cash-win plate: a violet panel in a gold rim, a lighter well for the amounts and bank notes in the corners.</summary>
    private static void Plate(Canvas c)
    {
        var outer = Shape.RoundRect(16, 16, 828, 828, 64);
        Fx.Shadow(c, outer, 0, 10, 14, 0.5f);
        c.Fill(outer.Grow(10), Paints.Linear(0, 0, 860, 860, (0, Tone.Gold.Light), (0.35f, Tone.Gold.Mid), (0.6f, Tone.Gold.Light), (1, Tone.Gold.Dark)));
        c.Fill(outer.Grow(10).Outline(3), Tone.Gold.Line);
        c.Fill(outer, Paints.Radial(430, 300, 760, (0, Tone.Purple.Mid.Lighten(0.15f)), (0.6f, Tone.Purple.Dark), (1, Tone.Purple.Line)));
        c.Fill(Fx.Rays(430, 300, 24, 900, 0.5f).Intersect(outer), Paints.Radial(430, 300, 620,
            (0, Rgba.White.WithAlpha(0.14f)), (1, Rgba.White.WithAlpha(0))));
        var well = Shape.RoundRect(90, 250, 680, 300, 40);
        c.Fill(well.Grow(5), Tone.Gold.Mid, 0.8f);
        c.Fill(well, Paints.Vertical(well.Bounds, Tone.Purple.Line, Tone.Purple.Dark.Darken(0.2f)));
        // Subtracting a copy moved down by 14 leaves only a thin strip along the well's top edge,
        // which reads as shade cast by the rim.
        c.Fill(well.Subtract(well.Translate(0, 14)), Rgba.Black, 0.35f, 6);
        Fx.Gloss(c, outer, 0.22f, 10, 0.3f);
        foreach (var (x, y, s, deg) in new[] { (90f, 760f, 120f, -18f), (770f, 760f, 120f, 18f) })
        {
            Motifs.Note(c, x - (s / 2), y - (s * 0.3f), s, s * 0.6f, deg);
        }

        var rng = new Rng(23);
        for (int i = 0; i < 12; i++)
        {
            Fx.Sparkle(c, rng.Range(60, 800), rng.Range(60, 820), rng.Range(6, 14), rng.Range(0.4f, 0.8f));
        }
    }

    /// <summary>A small white film-camera badge on a red disc: the "watch an ad" mark of the double buttons.</summary>
    private static void VideoBadge(Canvas c)
    {
        var disc = Shape.Circle(50, 50, 46);
        Fx.Body(c, disc, Tone.Red.Light, Tone.Red.Dark, Tone.Gold.Light, 4, 0.4f);
        var body = Shape.RoundRect(20, 33, 42, 34, 8);
        var lens = Shape.Polygon([(64, 44), (82, 34), (82, 66), (64, 56)]);
        // The body ends at x = 62 and the lens starts at 64. Growing their union by 2 closes that
        // gap, so one rim surrounds the whole camera.
        c.Fill(body.Union(lens).Grow(2), Tone.Red.Line, 0.6f);
        c.Fill(body.Union(lens), Rgba.White);
        c.Fill(Shape.Polygon([(35, 40), (50, 50), (35, 60)]), Tone.Red.Mid);
    }
}
