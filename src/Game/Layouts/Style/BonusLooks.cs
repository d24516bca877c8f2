using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts.Style;

/// <summary>The plates and texts of the bonus tab: the gift grid's tray and tiles, an opened tile, and the captions.</summary>
public static class BonusLooks
{
    public static readonly PanelLook Tray = new(Palette.Night.WithAlpha(0.85f), Radii.Card, Palette.Gold, 8f);
    public static readonly PanelLook GiftTile = new(Palette.Plum, Radii.Tile, Palette.Orchid, 5f);
    /// <summary>Lies over an opened gift's tile: a warm glow that says "this one is open" and takes its taps.</summary>
    public static readonly PanelLook OpenTile = new(Palette.Gold.WithAlpha(0.28f), Radii.Tile, Palette.Gold, 5f);
    public static readonly PanelLook ValuePill = new(Palette.Well.WithAlpha(0.85f), Radii.Pill(64f));
    public static readonly PanelLook ScissorsWell = PanelLooks.CounterWell;
    public static readonly PanelLook Flash = new(Palette.Gold.WithAlpha(0.5f), Radii.Pill(320f));

    public static readonly TextStyle Caption = new(42f, FontWeight.Bold, Palette.Lilac, Palette.Night);
    public static readonly TextStyle Hint = new(36f, FontWeight.Regular, Palette.Orchid);
    public static readonly TextStyle ScissorsCount = new(64f, FontWeight.Bold, Palette.White, Palette.Plum, 3f);
    public static readonly TextStyle GiftValue = new(46f, FontWeight.Bold, Palette.Gold, Palette.Plum, 3f);
}
