using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The bonus tab's pictures, in the "Commom" atlas: the flash of light that bursts from a gift as it opens.</summary>
public static class BonusArt
{
    private const string Folder = "Texture/UI/Sprite/Commom/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(Folder + "ui_bonus_flash.png", 320, 320, Flash);
    }

    /// <summary>Gold rays round a white-hot centre, four small stars and a spray of sparkles; it fades out at the rim.</summary>
    private static void Flash(Canvas c)
    {
        const float cx = 160, cy = 160;
        var disc = Shape.Circle(cx, cy, 156);
        c.Fill(Shape.Circle(cx, cy, 120), Tone.Gold.Light, 0.4f, 60);
        c.Fill(Fx.Rays(cx, cy, 12, 240, 0.45f).Intersect(disc), Paints.Radial(cx, cy, 156,
            (0, Tone.Gold.Light.WithAlpha(0.95f)), (0.55f, Tone.Gold.Mid.WithAlpha(0.55f)), (1, Tone.Orange.Mid.WithAlpha(0))));
        c.Fill(Fx.Rays(cx, cy, 12, 200, 0.2f, 15).Intersect(disc), Paints.Radial(cx, cy, 150,
            (0, Rgba.White.WithAlpha(0.9f)), (1, Rgba.White.WithAlpha(0))));
        c.Fill(Shape.Circle(cx, cy, 54), Rgba.White, 0.8f, 40);
        for (int i = 0; i < 4; i++)
        {
            float a = (i * MathF.PI / 2) + (MathF.PI / 4);
            float x = cx + (104 * MathF.Cos(a)), y = cy + (104 * MathF.Sin(a)), s = 40;
            c.SetView(x - (s / 2), y - (s / 2), s / 100);
            Motifs.Star(c);
        }

        c.ResetView();
        var rng = new Rng(13);
        for (int i = 0; i < 14; i++)
        {
            Fx.Sparkle(c, rng.Range(30, 290), rng.Range(30, 290), rng.Range(5, 12), rng.Range(0.6f, 1));
        }
    }
}
