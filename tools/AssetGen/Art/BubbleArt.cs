/*
 * Paints the lobby bubble and the plate behind a reward amount, each as a stack of fills from back
 * to front on a canvas whose size is set in Recipes. Coordinates are pixels of that size, so a new
 * size there needs new numbers in the painter. Where a shared motif is placed, the view is changed
 * for it and reset before pixel coordinates are used again.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The lobby bubble and its reward panel, in the "Commom" atlas.</summary>
public static class BubbleArt
{
    private const string Folder = "Texture/UI/Sprite/Commom/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(Folder + "ui_bubble.png", 256, 256, Bubble);
        yield return new(Folder + "ui_wow_panel.png", 860, 760, Plate);
    }

    /// <summary>A soap bubble with a rainbow rim and a stack of cash floating inside it.</summary>
    private static void Bubble(Canvas c)
    {
        const float cx = 128, cy = 128, r = 116;
        var ball = Shape.Circle(cx, cy, r);
        c.Fill(Shape.Circle(cx, cy, r + 6), Tone.Cyan.Light, 0.35f, 12);
        // Opacity climbs from 0.12 at the centre to 0.85 at the rim, which keeps the middle
        // see-through and makes the ball read as a thin film.
        c.Fill(ball, Paints.Radial(cx, cy, r, (0, Tone.Cyan.Light.WithAlpha(0.12f)), (0.7f, Tone.Cyan.Mid.WithAlpha(0.22f)),
            (0.92f, Tone.Pink.Mid.WithAlpha(0.45f)), (1, Tone.Cyan.Light.WithAlpha(0.85f))));
        c.Fill(ball.Outline(3), Paints.Linear(20, 20, 236, 236, (0, Tone.Cyan.Light), (0.35f, Tone.Pink.Light), (0.7f, Tone.Yellow.Light),
            (1, Tone.Cyan.Mid)));

        // The cash goes in after the film and before the glints, so the reflections lie over it
        // and it seems to be inside.
        c.SetViewBox(58, 60, 140);
        Motifs.CashStack(c);
        c.ResetView();

        var glint = Shape.Ellipse(82, 70, 40, 18).Rotate(-40, 82, 70).Intersect(ball);
        c.Fill(glint, Rgba.White, 0.75f, 3);
        c.Fill(Shape.Circle(176, 190, 9), Rgba.White, 0.55f, 2);
        Fx.Sparkle(c, 196, 60, 14);
    }

    /// <summary>The WOW panel's plate: an emerald board in a gold rim, a dark well for the amount, coins tumbling at its corners.</summary>
    private static void Plate(Canvas c)
    {
        var board = Shape.RoundRect(20, 20, 820, 720, 70);
        Fx.Shadow(c, board, 0, 10, 14, 0.5f);
        // Growing the board by 10 puts the gold rim at 10 to 850 across, which leaves 10 pixels of
        // canvas on each side for the outline and the soft shadow.
        c.Fill(board.Grow(10), Paints.Linear(0, 0, 860, 760, (0, Tone.Gold.Light), (0.4f, Tone.Gold.Mid), (0.65f, Tone.Gold.Light), (1, Tone.Gold.Dark)));
        c.Fill(board.Grow(10).Outline(3), Tone.Gold.Line);
        c.Fill(board, Paints.Radial(430, 260, 720, (0, Tone.Green.Mid.Lighten(0.2f)), (0.55f, Tone.Green.Dark), (1, Tone.Green.Line)));
        c.Fill(Fx.Rays(430, 260, 20, 820, 0.45f).Intersect(board), Paints.Radial(430, 260, 560,
            (0, Rgba.White.WithAlpha(0.16f)), (1, Rgba.White.WithAlpha(0))));

        var well = Shape.RoundRect(100, 300, 660, 240, 48);
        c.Fill(well.Grow(6), Tone.Gold.Mid, 0.85f);
        c.Fill(well, Paints.Vertical(well.Bounds, Tone.Green.Line.Darken(0.3f), Tone.Green.Line));
        // Taking away a copy moved 16 down leaves a strip under the well's top edge; darkened, it
        // makes the well look sunken.
        c.Fill(well.Subtract(well.Translate(0, 16)), Rgba.Black, 0.35f, 6);
        Fx.Gloss(c, board, 0.2f, 10, 0.3f);

        foreach (var (x, y, s, dollar) in new[] { (95f, 660f, 110f, true), (175f, 690f, 80f, false), (765f, 660f, 110f, false), (690f, 695f, 76f, true) })
        {
            c.SetView(x - (s / 2), y - (s / 2), s / 100);
            Motifs.CoinOf(c, Tone.Gold, dollar);
        }

        c.ResetView();
        var rng = new Rng(31);
        for (int i = 0; i < 14; i++)
        {
            // Centres stop at y 280 and radii at 15, so the points end at 295 or higher and stay
            // out of the well, which begins at 300.
            Fx.Sparkle(c, rng.Range(60, 800), rng.Range(50, 280), rng.Range(6, 15), rng.Range(0.5f, 0.9f));
        }
    }
}
