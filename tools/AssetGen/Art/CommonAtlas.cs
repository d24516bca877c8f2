/*
 * Lists the recipes for the shared interface pictures and paints those that are more than a single
 * motif. Square icons go through Icon, which fits a motif into a margin; theme tiles and service
 * badges are made in loops from the theme catalogue and the Redeem table; the remaining pictures
 * have painters of their own. The painters work from back to front, and those written in pixels
 * depend on the size given in Recipes. The lobby background borrows its scattered decoration from
 * Backdrops.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The "Commom" atlas: icons, buttons, bars, panels and the lobby background.</summary>
public static class CommonAtlas
{
    private const string Folder = "Texture/UI/Sprite/Commom/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return Icon("ui_common_gold2", 128, c => Motifs.CoinOf(c, Tone.Gold, false));
        yield return Icon("ui_banner_qian", 128, Motifs.CashNote);
        yield return Icon("ui_common_jiandao", 128, Motifs.Scissors);
        // Money-counter dollar icon and, in dollar mode, the opened gift: a cash stack reads right in both places.
        yield return Icon("ui_bonus_1", 128, Motifs.CashStack);
        yield return Icon("ui_bonus_0", 192, Motifs.Gift(Tone.Purple, Tone.Gold));
        yield return Icon("ui_bonus_gifts1", 192, Motifs.Gift(Tone.Red, Tone.Gold));
        // The file name comes from the catalogue's TileSprite and the painting from the ThemeArt
        // paired with it, so a theme added to the catalogue gets its tile without a change here.
        foreach (var (theme, art) in ThemeArt.OfCatalogue())
        {
            yield return new(Folder + theme.TileSprite + ".png", 256, 256, c => Tile(c, art));
        }

        for (int i = 0; i < Redeem.Length; i++)
        {
            // The entry is copied to a local because the painter may run after the loop has moved
            // on: a lambda reading Redeem[i] would then see the changed i, past the end of the
            // table once the loop is over.
            var badge = Redeem[i];
            yield return new(Folder + $"ui_redeem_{i}.png", 256, 96, c => RedeemBadge(c, badge.Tone, badge.Mark));
        }

        yield return Icon("ui_finger", 128, Motifs.PointingHand, 4);
        yield return Icon("ui_close", 96, Motifs.CloseButton, 2);
        yield return Icon("ui_lock", 96, Motifs.Padlock, 3);
        // The rating row: a lit gold star over an unlit one of the same shape.
        yield return Icon("ui_star_on", 160, c => Motifs.StarOf(c, Tone.Gold), 2);
        yield return Icon("ui_star_off", 160, c => Motifs.StarOf(c, Tone.Of("#8E7BB8", "#5B4888", "#3A2966", "#1A0E38")), 2);
        yield return new(Folder + "ui_title.png", 900, 420, Title);
        yield return new(Folder + "ui_bar_bg.png", 800, 60, BarBackground);
        yield return new(Folder + "ui_bar_fill.png", 800, 60, BarFill);
        yield return new(Folder + "ui_panel.png", 512, 512, Panel);
        yield return new(Folder + "ui_button_green.png", 400, 140, c => Button(c, Tone.Green));
        yield return new(Folder + "ui_button_red.png", 400, 140, c => Button(c, Tone.Red));
        yield return Icon("ui_tab_lobby", 128, Motifs.TicketIcon);
        yield return Icon("ui_tab_bonus", 128, Motifs.Gift(Tone.Red, Tone.Gold));
        yield return Icon("ui_tab_cash", 128, Motifs.Wallet);
        yield return new(Folder + "ui_bg_lobby.png", 540, 960, LobbyBackground);
    }

    // Service badges are plain colours with an abstract mark: no names, no lookalike logos.
    private static readonly (Tone Tone, Action<Canvas, float, float, float> Mark)[] Redeem =
    [
        (Tone.Of("#C9A3FF", "#7A3CE0", "#4A1A9A", "#220852"), Marks.Arrows),
        (Tone.Of("#B8E4FF", "#2A9BEA", "#1565B8", "#0A2F5C"), Marks.Rings),
        (Tone.Of("#A8F5B0", "#1FC255", "#0E7A34", "#063A18"), Marks.Square),
        (Tone.Of("#A8C8FF", "#2A5CCB", "#14307A", "#081840"), Marks.Shield),
        (Tone.Of("#FFD9A0", "#F59A1E", "#B05E06", "#4E2800"), Marks.GiftCard),
    ];

    /// <summary>
    /// The margin is given for a 128-pixel icon and scaled to the real size, so icons keep the same
    /// proportions. With 6 at size 192 it becomes 9 pixels, and the motif gets a square of 174.
    /// </summary>
    private static ImageRecipe Icon(string name, int size, Action<Canvas> motif, float margin = 6) =>
        new(Folder + name + ".png", size, size, c =>
        {
            c.SetViewBox(margin * size / 128f, margin * size / 128f, size - (2 * margin * size / 128f));
            motif(c);
        });

    /// <summary>Theme list icon: a glossy tile in the theme colour with the theme's motif.</summary>
    public static void Tile(Canvas c, ThemeArt theme)
    {
        // From here shapes use a 100-unit square stretched over the canvas, so the tile does not
        // depend on its pixel size.
        c.SetViewBox(0, 0, c.Width);
        var t = theme.Color;
        var tile = Shape.RoundRect(6, 6, 88, 88, 18);
        Fx.Shadow(c, tile, 0, 2, 3, 0.45f);
        c.Fill(tile.Grow(1), Tone.Gold.Line);
        c.Fill(tile, Paints.Linear(6, 6, 94, 94, (0, Tone.Gold.Light), (0.5f, Tone.Gold.Mid), (1, Tone.Gold.Dark)));
        var inner = Shape.RoundRect(11, 11, 78, 78, 14);
        c.Fill(inner, Paints.Radial(50, 40, 62, (0, t.Light), (0.45f, t.Mid), (1, t.Dark)));
        c.Fill(Fx.Rays(50, 46, 14, 70, 0.45f).Intersect(inner), Rgba.White, 0.12f);
        Fx.Gloss(c, inner, 0.3f, 1, 0.45f);
        c.Fill(Shape.Circle(50, 50, 26), Rgba.White, 0.45f, 14);
        // View boxes are given in canvas pixels, not in the units of the current view. At 256 the
        // motif gets a square of about 169 starting near (44, 38), over the pale glow; the next
        // call brings back the full square for the sparkles.
        c.SetViewBox(c.Width * 0.17f, c.Height * 0.15f, c.Width * 0.66f);
        theme.Icon(c);
        c.SetViewBox(0, 0, c.Width);
        Fx.Sparkle(c, 20, 22, 6);
        Fx.Sparkle(c, 82, 76, 4);
    }

    private static void RedeemBadge(Canvas c, Tone t, Action<Canvas, float, float, float> mark)
    {
        var badge = Shape.RoundRect(6, 6, 244, 82, 24);
        Fx.Shadow(c, badge, 0, 3, 4, 0.4f);
        c.Fill(badge.Grow(1.5f), t.Line);
        c.Fill(badge, Paints.Vertical(badge.Bounds, t.Light.Lighten(0.1f), t.Dark));
        // This inner face is 4 pixels smaller than the badge on each side, so the badge's own
        // gradient stays visible as a bevel around it.
        c.Fill(Shape.RoundRect(10, 10, 236, 74, 20), Paints.Linear(0, 10, 0, 84, (0, t.Mid.Lighten(0.25f)), (1, t.Mid.Darken(0.15f))));
        // The mark keeps to the left end: the game writes the service's name over the rest.
        mark(c, 54, 47, 20);
        Fx.Gloss(c, badge, 0.35f, 5, 0.45f);
    }

    private static void Title(Canvas c)
    {
        c.Fill(Shape.Ellipse(450, 215, 420, 200), Tone.Gold.Light, 0.35f, 90);
        c.Fill(Fx.Rays(450, 215, 24, 520, 0.5f).Intersect(Shape.Ellipse(450, 215, 440, 210)),
            Paints.Radial(450, 215, 440, (0, Tone.Gold.Light.WithAlpha(0.6f)), (1, Tone.Gold.Light.WithAlpha(0))));
        foreach (var (x, y, s, r) in new[] { (100f, 360f, 90f, -20f), (815f, 350f, 84f, 15f), (300f, 42f, 56f, 10f), (640f, 44f, 60f, -10f) })
        {
            c.SetView(x - (s / 2), y - (s / 2), s / 100);
            // Only the sign of r is used here: it picks the coin's face, giving true for the coins
            // at x 815 and 300. The coins precede the ticket, which covers whatever part of them
            // it overlaps.
            Motifs.CoinOf(c, Tone.Gold, r > 0);
        }

        c.ResetView();
        // The ticket's centre is (450, 210). The perforation and the field below are turned by the
        // same -3 degrees about that point; a change to the angle or centre must be made in all
        // three.
        var ticket = Motifs.TicketShape(110, 80, 680, 260, 34).Rotate(-3, 450, 210);
        Fx.Shadow(c, ticket, 0, 10, 14, 0.5f);
        c.Fill(ticket.Grow(10), Paints.Linear(110, 70, 790, 350, (0, Tone.Gold.Light), (0.35f, Tone.Gold.Mid), (0.65f, Tone.Gold.Light), (1, Tone.Gold.Dark)));
        c.Fill(ticket.Grow(10).Outline(3), Tone.Gold.Line);
        c.Fill(ticket, Paints.Linear(0, 80, 0, 340, (0, Rgba.Hex("#FF4D6D")), (0.5f, Rgba.Hex("#D81B60")), (1, Rgba.Hex("#8E0E48"))));
        c.Fill(Fx.Rays(450, 210, 30, 420, 0.5f).Intersect(ticket), Rgba.White, 0.07f);
        // Eleven holes, 22 apart, run from y 100 to 320. The copy moved by 560 lands at x 730, so
        // both rows are 60 pixels in from their end of the ticket.
        var perforation = Enumerable.Range(0, 11).Select(i => Shape.Circle(170, 100 + (i * 22), 4)).Aggregate((a, b) => a.Union(b));
        c.Fill(perforation.Union(perforation.Translate(560, 0)).Rotate(-3, 450, 210), Rgba.Hex("#5A0628"), 0.6f);
        var field = Shape.RoundRect(200, 122, 500, 176, 26).Rotate(-3, 450, 210);
        c.Fill(field.Grow(5), Tone.Gold.Mid);
        c.Fill(field, Paints.Vertical(field.Bounds, Rgba.Hex("#5A0A8A"), Rgba.Hex("#2C0550")));
        c.Fill(Fx.Rays(450, 210, 20, 300, 0.5f, 7).Intersect(field), Rgba.White, 0.06f);
        Fx.Gloss(c, ticket, 0.35f, 8, 0.45f);
        foreach (var (x, y, s) in new[] { (92f, 96f, 110f), (808f, 96f, 100f), (450f, 26f, 70f) })
        {
            c.SetView(x - (s / 2), y - (s / 2), s / 100);
            Motifs.Star(c);
        }

        c.ResetView();
        var rng = new Rng(42);
        for (int i = 0; i < 14; i++)
        {
            Fx.Sparkle(c, rng.Range(60, 840), rng.Range(20, 400), rng.Range(6, 16), rng.Range(0.6f, 1));
        }
    }

    private static void BarBackground(Canvas c)
    {
        var bar = Shape.RoundRect(3, 3, 794, 54, 27);
        c.Fill(bar.Grow(1.5f), Rgba.Hex("#1A0530"));
        c.Fill(bar, Paints.Vertical(bar.Bounds, Rgba.Hex("#22073F"), Rgba.Hex("#4A1C7A")));
        // What remains after taking away a copy moved down is a strip along the top; darkening it
        // makes the bar look hollow. BarFill moves its copy up instead, which shades the bottom
        // and makes the fill look raised.
        c.Fill(bar.Subtract(bar.Translate(0, 6)), Rgba.Black, 0.35f, 2);
        c.Fill(bar.Outline(2), Rgba.Hex("#B48CFF"), 0.7f);
    }

    private static void BarFill(Canvas c)
    {
        // The fill is inset 4 pixels further than the background bar on each side, so that bar's
        // edge shows around it when the two are overlaid at the same size.
        var bar = Shape.RoundRect(7, 7, 786, 46, 23);
        var stripes = Paints.Textured(
            Paints.Linear(0, 0, 800, 0, (0, Rgba.Hex("#FFE45C")), (1, Rgba.Hex("#FF8A1F"))),
            (x, y) => (((x + y) % 44) + 44) % 44 < 20 ? 0.12f : -0.02f, 1);
        c.Fill(bar, stripes);
        c.Fill(bar.Subtract(bar.Translate(0, -5)), Rgba.Hex("#B84A00"), 0.5f, 1.5f);
        c.Fill(Shape.RoundRect(20, 11, 760, 14, 7), Paints.Vertical(new Box(0, 11, 0, 25), Rgba.White.WithAlpha(0.75f), Rgba.White.WithAlpha(0.1f)));
        c.Fill(bar.Outline(1.5f), Rgba.Hex("#C05A00"), 0.6f);
    }

    private static void Panel(Canvas c)
    {
        var outer = Shape.RoundRect(10, 8, 492, 492, 48);
        Fx.Shadow(c, outer, 0, 6, 8, 0.45f);
        c.Fill(outer.Grow(1.5f), Tone.Purple.Line);
        c.Fill(outer, Paints.Vertical(outer.Bounds, Tone.Purple.Light, Tone.Purple.Dark));
        // The inner sheet starts 14 pixels inside the outer shape on each side, and that
        // difference is the width of the purple frame.
        var inner = Shape.RoundRect(24, 22, 464, 464, 36);
        c.Fill(inner.Grow(2), Tone.Purple.Line, 0.6f);
        c.Fill(inner, Paints.Vertical(inner.Bounds, Rgba.Hex("#FFFBFF"), Rgba.Hex("#E6D6FF")));
        c.Fill(inner.Subtract(inner.Translate(0, 8)), Rgba.Hex("#6A2BC2"), 0.18f, 3);
        Fx.Gloss(c, outer, 0.3f, 4, 0.2f);
    }

    private static void Button(Canvas c, Tone t)
    {
        var body = Shape.RoundRect(12, 8, 376, 110, 55);
        // The edge is the same shape 12 pixels lower. It must be filled before the body, which
        // covers all but its lower rim and so gives the button its thickness.
        var edge = body.Translate(0, 12);
        Fx.Shadow(c, edge, 0, 4, 6, 0.45f);
        c.Fill(edge.Grow(2), t.Line);
        c.Fill(edge, t.Dark.Darken(0.2f));
        c.Fill(body.Grow(2), t.Line);
        c.Fill(body, Paints.Vertical(body.Bounds, (0, t.Light), (0.5f, t.Mid), (1, t.Dark)));
        c.Fill(body.Subtract(body.Translate(0, -6)), t.Dark.Darken(0.2f), 0.5f, 2);
        c.Fill(Shape.RoundRect(36, 14, 328, 44, 22), Paints.Vertical(new Box(0, 14, 0, 58), Rgba.White.WithAlpha(0.65f), Rgba.White.WithAlpha(0.05f)));
        Fx.Sparkle(c, 52, 30, 12, 0.9f);
    }

    private static void LobbyBackground(Canvas c)
    {
        // The rectangle also clips the rays, which are 1200 long and would otherwise reach far
        // beyond the canvas.
        var all = Shape.Rect(0, 0, c.Width, c.Height);
        c.Fill(all, Paints.Radial(270, 360, 820, (0, Rgba.Hex("#A45BFF")), (0.45f, Rgba.Hex("#6A22C8")), (1, Rgba.Hex("#2A0866"))));
        c.Fill(Fx.Rays(270, 300, 20, 1200, 0.5f, 4).Intersect(all),
            Paints.Radial(270, 300, 800, (0, Rgba.White.WithAlpha(0.12f)), (1, Rgba.White.WithAlpha(0))));
        // The seeds differ, so the circles and the sparkles do not follow the same sequence of
        // positions.
        Backdrops.Bokeh(c, 7, 18, 0.07f);
        Backdrops.Sparkles(c, 11, 46, 3, 10, 0.35f, 0.8f);
    }
}
