/*
 * Paints two full-canvas pictures, a loading screen and a sample advertisement, and lends its
 * scattered soft circles and sparkles to the lobby background in CommonAtlas. Recipes only pairs a
 * path and pixel size with a painter, which does its work once it is handed a canvas. The painters
 * lay fills from back to front, so the order of calls decides what covers what. Scatter comes from
 * an Rng with a fixed seed, so adding, removing or reordering draws moves whatever is drawn later
 * from the same generator.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>Full-screen pictures of the "Sprites" folder and the shared background decorations.</summary>
public static class Backdrops
{
    private const string Folder = "Sprites/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(Folder + "loading_bg.png", 540, 960, LoadingBackground);
        yield return new(Folder + "sample_ad.png", 900, 1400, SampleAd);
    }

    /// <summary>Faint soft circles, for depth.</summary>
    public static void Bokeh(Canvas c, uint seed, int count, float alpha)
    {
        // Each circle uses four draws in a fixed order: radius, x, y, alpha. The radius follows
        // the canvas width, about 22 to 76 pixels at a width of 540, while centres may lie near
        // the edge, so that circles run off the picture.
        var rng = new Rng(seed);
        for (int i = 0; i < count; i++)
        {
            float r = rng.Range(c.Width * 0.04f, c.Width * 0.14f);
            c.Fill(Shape.Circle(rng.Range(0, c.Width), rng.Range(0, c.Height), r), Rgba.White, alpha * rng.Range(0.4f, 1), r * 0.3f);
        }
    }

    public static void Sparkles(Canvas c, uint seed, int count, float minR, float maxR, float minA, float maxA)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < count; i++)
        {
            Fx.Sparkle(c, rng.Range(0, c.Width), rng.Range(0, c.Height), rng.Range(minR, maxR), rng.Range(minA, maxA));
        }
    }

    private static void LoadingBackground(Canvas c)
    {
        var all = Shape.Rect(0, 0, c.Width, c.Height);
        c.Fill(all, Paints.Vertical(all.Bounds, (0, Rgba.Hex("#3A0F8A")), (0.45f, Rgba.Hex("#7A2BD8")), (1, Rgba.Hex("#1E0650"))));
        c.Fill(all, Paints.Radial(270, 400, 380, (0, Tone.Gold.Light.WithAlpha(0.55f)), (1, Tone.Gold.Light.WithAlpha(0))));
        c.Fill(Fx.Rays(270, 400, 18, 1100, 0.5f).Intersect(all),
            Paints.Radial(270, 400, 700, (0, Rgba.White.WithAlpha(0.22f)), (1, Rgba.White.WithAlpha(0))));
        Bokeh(c, 3, 14, 0.06f);
        // coins on a jittered grid, keeping the centre free for the gift
        var rng = new Rng(77);
        for (int row = 0; row < 5; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                // All three draws come before the skip below, so a skipped coin still uses up its
                // numbers, and resizing the free area leaves the remaining coins where they were.
                float x = (col * 180) + rng.Range(30, 150), y = (row * 150) + rng.Range(30, 120), s = rng.Range(36, 76);
                // The free box runs from x 120 to 420 and y 240 to 560. A coin 76 wide centred on
                // its left edge ends at 158, just short of the gift's square, which starts at 160.
                if (MathF.Abs(x - 270) < 150 && MathF.Abs(y - 400) < 160)
                {
                    continue;
                }

                // Motifs are laid out in a 100-unit square: s / 100 scales that to s pixels, and
                // taking off s / 2 centres it on x, y.
                c.SetView(x - (s / 2), y - (s / 2), s / 100);
                Motifs.CoinOf(c, Tone.Gold, (row + col) % 3 == 0);
                c.ResetView();
            }
        }

        c.SetView(270 - 110, 400 - 110, 2.2f);
        Motifs.Gift(Tone.Red, Tone.Gold)(c);
        c.ResetView();
        // The floor starts fully transparent at 760, so it shows no seam, and the sparkles come
        // after it so that it does not dim them.
        var floor = Shape.Rect(0, 760, c.Width, 200);
        c.Fill(floor, Paints.Vertical(floor.Bounds, Rgba.Hex("#1E0650").WithAlpha(0), Rgba.Hex("#12033A")));
        Sparkles(c, 5, 30, 4, 12, 0.4f, 0.9f);
    }

    private static void SampleAd(Canvas c)
    {
        var all = Shape.Rect(0, 0, c.Width, c.Height);
        c.Fill(all, Paints.Vertical(all.Bounds, (0, Rgba.Hex("#4FD8FF")), (0.6f, Rgba.Hex("#3A7BFF")), (1, Rgba.Hex("#5A2BD8"))));
        c.Fill(Fx.Rays(450, 560, 24, 1600, 0.5f).Intersect(all),
            Paints.Radial(450, 560, 900, (0, Rgba.White.WithAlpha(0.35f)), (1, Rgba.White.WithAlpha(0))));
        var colors = new[] { Tone.Red, Tone.Orange, Tone.Yellow, Tone.Green, Tone.Cyan, Tone.Purple };
        for (int i = 0; i < colors.Length; i++)
        {
            // The radius shrinks by the outline's width, 34, so the bands touch without gaps: 560,
            // 526, down to 390. The rectangle cuts them at the centre's height, leaving the upper
            // half.
            int r = 560 - (i * 34);
            c.Fill(Shape.Circle(450, 980, r).Outline(34).Intersect(Shape.Rect(0, 0, 900, 980)), colors[i].Mid, 0.85f);
        }

        // The clouds come after the rainbow so that they hide the cut ends of its inner bands,
        // near x 60 and 840.
        foreach (var (x, y, s) in new[] { (120f, 1030f, 300f), (780f, 1050f, 320f), (450f, 1090f, 380f) })
        {
            c.Fill(Shape.Circle(x, y, s * 0.5f), Rgba.White);
            c.Fill(Shape.Circle(x - (s * 0.4f), y + (s * 0.1f), s * 0.35f), Rgba.White);
            c.Fill(Shape.Circle(x + (s * 0.4f), y + (s * 0.12f), s * 0.32f), Rgba.White);
        }

        c.Fill(Shape.Rect(0, 1100, 900, 300), Paints.Vertical(new Box(0, 1100, 0, 1400), Rgba.White, Rgba.Hex("#E4ECFF")));
        c.SetView(450 - 220, 520 - 240, 4.4f);
        Motifs.Gift(Tone.Pink, Tone.Gold)(c);
        c.ResetView();
        // One generator serves both loops: the ten icons take three draws each, so changing their
        // number also rearranges the confetti below.
        var rng = new Rng(2024);
        for (int i = 0; i < 10; i++)
        {
            float s = rng.Range(60, 120);
            c.SetView(rng.Range(40, 860) - (s / 2), rng.Range(120, 900) - (s / 2), s / 100);
            if (i % 2 == 0)
            {
                Motifs.CoinOf(c, Tone.Gold, false);
            }
            else
            {
                Motifs.StarOf(c, Tone.Gold);
            }

            c.ResetView();
        }

        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(0, 900), y = rng.Range(0, 1100), w = rng.Range(10, 22);
            var piece = Shape.RoundRect(x, y, w, w * 0.5f, 2).Rotate(rng.Range(0, 180), x, y);
            c.Fill(piece, colors[i % colors.Length].Mid);
        }

        var play = Shape.RoundRect(210, 1190, 480, 140, 70);
        c.Fill(play.Translate(0, 12), Tone.Green.Dark.Darken(0.3f));
        Fx.Body(c, play, Tone.Green.Light, Tone.Green.Dark, Tone.Green.Line, 4, 0.55f);
        var tri = Shape.Polygon([(420, 1222), (420, 1298), (486, 1260)]).Grow(4);
        c.Fill(tri, Rgba.White);
        Sparkles(c, 9, 26, 8, 20, 0.6f, 1);
    }
}
