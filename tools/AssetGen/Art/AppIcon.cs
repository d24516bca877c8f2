using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The game's icon: the window's, the desktop menu's and the Windows program's.</summary>
public static class AppIcon
{
    public const string PngPath = "Icon/app_icon.png";

    /// <summary>The same picture for Windows, which wants an icon file (<see cref="Encoding.IcoWriter"/>).</summary>
    public const string IcoPath = "Icon/app_icon.ico";

    public const int Size = 256;

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new(PngPath, Size, Size, Paint);
    }

    /// <summary>A purple tile with a gold ticket whose silver cover is half scratched off a gold coin.</summary>
    private static void Paint(Canvas c)
    {
        c.SetViewBox(0, 0, Size);
        var tile = Shape.RoundRect(4, 4, 92, 92, 20);
        c.Fill(tile, Paints.Vertical(tile.Bounds, (0, Rgba.Hex("#7A2BD8")), (1, Rgba.Hex("#2A0A6E"))));
        c.Fill(Fx.Rays(50, 44, 14, 70, 0.45f).Intersect(tile), Paints.Radial(50, 44, 52,
            (0, Tone.Gold.Light.WithAlpha(0.35f)), (1, Tone.Gold.Light.WithAlpha(0))));
        c.Fill(tile.Outline(1.5f), Tone.Purple.Line);

        var ticket = Motifs.TicketShape(12, 22, 76, 58, 7).Rotate(-8, 50, 51);
        Fx.Body(c, ticket, Tone.Gold.Light, Tone.Orange.Mid, Tone.Orange.Line, 3, 0.45f);
        var window = Shape.RoundRect(24, 33, 52, 36, 6).Rotate(-8, 50, 51);
        c.Fill(window, Tone.Orange.Line, 0.5f);

        const float unit = Size / 100f;
        c.SetViewBox(24 * unit, 32 * unit, 38 * unit);
        Motifs.CoinOf(c, Tone.Gold, true);
        c.SetViewBox(0, 0, Size);

        // The cover left on the right half, with a ragged scratched edge.
        var scratched = Shape.Polygon([(46, 20), (54, 34), (47, 44), (56, 55), (49, 66), (55, 84), (100, 84), (100, 20)]);
        var cover = window.Intersect(scratched);
        c.Fill(cover, Paints.Linear(40, 30, 80, 70, (0, Tone.Silver.Light), (0.5f, Tone.Silver.Mid), (1, Tone.Silver.Dark)));
        c.Fill(cover.Outline(0.8f), Tone.Silver.Line, 0.6f);
        Fx.Sparkle(c, 80, 18, 7);
        Fx.Sparkle(c, 18, 82, 5, 0.8f);
        c.ResetView();
    }
}
