using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>
/// The result overlays of a card: a golden burst around what the card paid (a coin, a green disc with "$",
/// scissors) for a win, a cool badge with "x" for a loss.
/// </summary>
public static class ResultBadges
{
    private const string Folder = "Sprites/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(Folder + "result_win_coin.png", 512, 512, c => Win(c, Tone.Red, Coin));
        yield return new(Folder + "result_win_dollar.png", 512, 512, c => Win(c, Tone.Green, Dollar));
        yield return new(Folder + "result_win_scissors.png", 512, 512, c => Win(c, Tone.Purple, Scissors));
        yield return new(Folder + "result_lose.png", 512, 512, Lose);
    }

    // The burst and the star are the same for every win; the disc's colour and its mark say which currency paid.
    private static void Win(Canvas c, Tone disc, Action<Canvas> mark)
    {
        c.Fill(Fx.Rays(256, 256, 16, 250, 0.45f).Intersect(Shape.Circle(256, 256, 250)),
            Paints.Radial(256, 256, 250, (0, Tone.Gold.Light.WithAlpha(0.9f)), (1, Tone.Gold.Mid.WithAlpha(0))));
        var star = Shape.Star(256, 256, 12, 200, 160);
        Fx.Shadow(c, star, 0, 6, 8, 0.4f);
        Fx.Body(c, star, Tone.Gold.Light, Tone.Gold.Dark, Tone.Gold.Line, 6);
        Fx.Sphere(c, Shape.Circle(256, 256, 130), disc.Light, disc.Mid, disc.Dark, disc.Line, 5);
        mark(c);
        Fx.Sparkle(c, 120, 110, 26);
        Fx.Sparkle(c, 400, 140, 20);
        Fx.Sparkle(c, 390, 400, 24);
        Fx.Sparkle(c, 110, 380, 18);
    }

    private static void Coin(Canvas c)
    {
        c.SetViewBox(256 - 105, 256 - 105, 210);
        Motifs.CoinOf(c, Tone.Gold, false);
        c.ResetView();
    }

    private static void Dollar(Canvas c) =>
        Fx.Glyph(c, Glyphs.Centered("$", 256, 256, 150, 26), Tone.Gold.Light, Tone.Gold.Mid, Tone.Gold.Line, 6);

    private static void Scissors(Canvas c)
    {
        c.SetViewBox(256 - 100, 256 - 100, 200);
        Motifs.Scissors(c);
        c.ResetView();
    }

    private static void Lose(Canvas c)
    {
        var ring = Shape.Circle(256, 256, 190);
        Fx.Shadow(c, ring, 0, 6, 8, 0.4f);
        Fx.Body(c, ring, Tone.Silver.Light, Tone.Silver.Dark, Tone.Silver.Line, 6);
        var disc = Shape.Circle(256, 256, 150);
        Fx.Sphere(c, disc, Tone.Blue.Light, Tone.Blue.Mid, Tone.Blue.Dark, Tone.Blue.Line, 5);
        Fx.Glyph(c, Glyphs.Centered("x", 256, 250, 150, 30), Tone.Silver.Light, Tone.Silver.Mid, Tone.Silver.Line, 6);
    }
}
