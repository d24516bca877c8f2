using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts.Style;

/// <summary>The plates and texts of the bonus tab: the gift grid's tray and tiles, an opened tile, and the captions.</summary>
public static class BonusLooks
{
    public static readonly PanelLook Tray = new(Palette.Night, Radii.Card, Palette.Gold, 8f);
    public static readonly PanelLook GiftTile = new(Palette.Plum, Radii.Tile, Palette.Orchid, 5f);
    /// <summary>Lies over an opened gift's tile: cream in gold, as a won prize looks, and it takes the tile's taps.</summary>
    public static readonly PanelLook OpenTile = new(Palette.Cream, Radii.Tile, Palette.Gold, 6f);
    public static readonly PanelLook ScissorsWell = PanelLooks.CounterWell;

    public static readonly TextStyle Caption = new(42f, FontWeight.Bold, Palette.Lilac, Palette.Night);
    public static readonly TextStyle Hint = new(36f, FontWeight.Regular, Palette.Orchid);
    public static readonly TextStyle ScissorsCount = new(64f, FontWeight.Bold, Palette.White, Palette.Plum, 3f);
    public static readonly TextStyle GiftValue = new(50f, FontWeight.Bold, Palette.Plum);
}
