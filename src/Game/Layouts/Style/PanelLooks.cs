namespace ScratchCards.Layouts.Style;

/// <summary>The game's plates, by what they hold.</summary>
public static class PanelLooks
{
    public static readonly PanelLook Backdrop = new(Palette.Night);
    /// <summary>The soft light and dark of the loading backdrop when its art is missing.</summary>
    public static readonly PanelLook Glow = new(Palette.Violet.WithAlpha(0.45f), Radii.Pill(1050f));
    public static readonly PanelLook Shade = new(Palette.Black.WithAlpha(0.25f), Radii.Pill(500f));
    public static readonly PanelLook LobbyBackdrop = new(Palette.Dusk);
    public static readonly PanelLook Ribbon = new(Palette.Night.WithAlpha(0.92f), Radii.Ticket);
    public static readonly PanelLook BarWell = new(Palette.BarWell, Radii.Pill(66f));
    public static readonly PanelLook BarFill = new(Palette.Amber, Radii.Fill);
    public static readonly PanelLook TicketFrame = new(Palette.Gold, Radii.Frame);
    public static readonly PanelLook Ticket = new(Palette.Ruby, Radii.Ticket);
    public static readonly PanelLook TicketField = new(Palette.Grape, Radii.Field);

    public static readonly PanelLook Header = new(Palette.Midnight.WithAlpha(0.85f), Radii.Header);
    public static readonly PanelLook CounterWell = new(Palette.Well, Radii.Pill(108f));
    public static readonly PanelLook CoinBadge = new(Palette.Gold, Radii.Pill(128f));

    /// <summary>The cream card in its gold frame: the lobby's theme card, and a scratch card without its face art.</summary>
    public static readonly PanelLook Card = new(Palette.Cream, Radii.Card, Palette.Gold, 12f);
    public static readonly PanelLook PreviewTile = new(Palette.Orchid, Radii.Tile);
    public static readonly PanelLook LockBadge = new(Palette.Plum, Radii.Pill(96f));

    /// <summary>The plates of a scratch card's cells and the foil over them.</summary>
    public static readonly PanelLook CardCell = new(Palette.White, Radii.Field);
    public static readonly PanelLook WinningCell = new(Palette.Lilac, Radii.Field);
    public static readonly PanelLook CardCover = new(Palette.Silver, Radii.Field);
    public static readonly PanelLook ResultCallout = new(Palette.Night.WithAlpha(0.92f), Radii.Tile, Palette.Gold, 5f);
    public static readonly PanelLook WinMarkGlow = new(Palette.Gold.WithAlpha(0.45f), Radii.Field + 10f);
    // A dark rim, not a gold one: it must stand out from the white cells by lightness alone, for any colour vision.
    public static readonly PanelLook WinMarkFrame = new(Palette.Cream, Radii.Field, Palette.Night, 8f);

    public static readonly PanelLook Toast = new(Palette.Black.WithAlpha(0.75f), Radii.Tile);

    /// <summary>The win panels: the dimming behind them, and their plates, ribbon, burst and buttons without their art.</summary>
    public static readonly PanelLook WinScrim = new(Palette.Black.WithAlpha(0.72f));
    public static readonly PanelLook WinPlate = new(Palette.Plum, Radii.Card, Palette.Gold, 10f);
    public static readonly PanelLook WinRibbon = new(Palette.Ruby, Radii.Ticket, Palette.Gold, 8f);
    public static readonly PanelLook WinBurst = new(Palette.Gold.WithAlpha(0.35f), Radii.Pill(860f));
    public static readonly PanelLook PayButton = new(Palette.Emerald, Radii.Pill(140f), Palette.Gold, 6f);
    public static readonly PanelLook PlainButton = new(Palette.Grape, Radii.Pill(120f), Palette.Orchid, 4f);
    public static readonly PanelLook AdBadge = new(Palette.Ruby, Radii.Pill(96f));

    public static readonly PanelLook AdScrim = new(Palette.Black.WithAlpha(0.88f));
    public static readonly PanelLook AdCreative = new(Palette.AdBlue, Radii.Plate);
    public static readonly PanelLook AdAction = new(Palette.AdAction, Radii.Pill(140f));
    public static readonly PanelLook AdClose = new(Palette.Graphite, Radii.Pill(110f));
}
