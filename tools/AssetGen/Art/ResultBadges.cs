using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The result overlays of a card: a golden burst with "$" for a win, a cool badge with "x" for a loss.</summary>
public static class ResultBadges
{
    private const string Folder = "Sprites/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(Folder + "result_win.png", 512, 512, Win);
        yield return new(Folder + "result_lose.png", 512, 512, Lose);
    }

    private static void Win(Canvas c)
    {
        c.Fill(Fx.Rays(256, 256, 16, 250, 0.45f).Intersect(Shape.Circle(256, 256, 250)),
            Paints.Radial(256, 256, 250, (0, Tone.Gold.Light.WithAlpha(0.9f)), (1, Tone.Gold.Mid.WithAlpha(0))));
        var star = Shape.Star(256, 256, 12, 200, 160);
        Fx.Shadow(c, star, 0, 6, 8, 0.4f);
        Fx.Body(c, star, Tone.Gold.Light, Tone.Gold.Dark, Tone.Gold.Line, 6);
        var disc = Shape.Circle(256, 256, 130);
        Fx.Sphere(c, disc, Tone.Red.Light, Tone.Red.Mid, Tone.Red.Dark, Tone.Red.Line, 5);
        Fx.Glyph(c, Glyphs.Centered("$", 256, 256, 150, 26), Tone.Gold.Light, Tone.Gold.Mid, Tone.Gold.Line, 6);
        Fx.Sparkle(c, 120, 110, 26);
        Fx.Sparkle(c, 400, 140, 20);
        Fx.Sparkle(c, 390, 400, 24);
        Fx.Sparkle(c, 110, 380, 18);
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
