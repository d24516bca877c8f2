/*
 * Gathers the lobby's plates and text styles as shared immutable records, with colours from
 * Palette and corners from Radii. Sizes of the views are not kept here: the height given to
 * Radii.Pill only sets the radius, so resizing a pill in its template means changing the number
 * here too. Alpha below 1 marks the plates that let what lies behind them show through.
 */
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts.Style;

/// <summary>The plates and texts of the lobby: its tab bar, the theme tiles, the theme screen and the level-up panel.</summary>
public static class LobbyLooks
{
    public static readonly PanelLook TabBar = new(Palette.Midnight.WithAlpha(0.92f), Radii.Header);
    public static readonly PanelLook TabOn = new(Palette.Violet, Radii.Tile, Palette.Gold, 6f);
    /// <summary>
    /// Radius 60, half of 120: a square plate of that side becomes a full circle.
    /// </summary>
    public static readonly PanelLook TabIcon = new(Palette.Orchid, Radii.Pill(120f));
    public static readonly PanelLook HeaderButton = new(Palette.Grape, Radii.Pill(110f), Palette.Orchid, 4f);
    /// <summary>
    /// A thin bar with radius 5, half of 10, and no border.
    /// </summary>
    public static readonly PanelLook MenuBar = new(Palette.White, Radii.Pill(10f));
    public static readonly PanelLook CardStamp = new(Palette.Night.WithAlpha(0.85f), Radii.Pill(40f));
    public static readonly PanelLook RefreshBar = new(Palette.Night.WithAlpha(0.8f), Radii.Pill(90f));

    /// <summary>
    /// Tile, TileLock and TileDone share Radii.Tile, so plates of equal size meet at the corners;
    /// change the radius in all three together.
    /// </summary>
    public static readonly PanelLook Tile = new(Palette.Cream, Radii.Tile, Palette.Gold, 8f);
    public static readonly PanelLook TileIcon = new(Palette.Orchid, Radii.Plate);
    public static readonly PanelLook TileLock = new(Palette.Night.WithAlpha(0.62f), Radii.Tile);
    /// <summary>
    /// Slightly more opaque than TileLock, 0.72 against 0.62, so a done tile shows less of what is
    /// behind it.
    /// </summary>
    public static readonly PanelLook TileDone = new(Palette.Night.WithAlpha(0.72f), Radii.Tile);
    public static readonly PanelLook ProgressPill = new(Palette.Plum, Radii.Pill(70f));
    public static readonly PanelLook PlayPill = new(Palette.Emerald, Radii.Pill(100f), Palette.Gold, 4f);

    /// <summary>
    /// Only the fill is given, so the corner radius stays 0 and the plate is a plain rectangle.
    /// </summary>
    public static readonly PanelLook ThemeScreen = new(Palette.Dusk.WithAlpha(0.96f));
    public static readonly PanelLook QuotaBar = new(Palette.Plum, Radii.Pill(96f), Palette.Gold, 4f);

    /// <summary>
    /// Equal in values to PanelLooks.WinPlate but a separate record, so a change to one does not
    /// reach the other.
    /// </summary>
    public static readonly PanelLook LevelPlate = new(Palette.Plum, Radii.Card, Palette.Gold, 10f);
    public static readonly PanelLook LevelBadge = new(Palette.Ruby, Radii.Pill(220f), Palette.Gold, 8f);

    public static readonly TextStyle TileTitle = new(46f, FontWeight.Bold, Palette.Plum);
    public static readonly TextStyle TilePrize = new(66f, FontWeight.Bold, Palette.Gold, Palette.Plum, 3f);
    public static readonly TextStyle TileProgress = new(38f, FontWeight.Bold, Palette.White);
    /// <summary>
    /// The Night outline is drawn at the default width of 2, since only its colour is given.
    /// </summary>
    public static readonly TextStyle TileDoneText = new(44f, FontWeight.Bold, Palette.Mint, Palette.Night);
    public static readonly TextStyle TileRefresh = new(60f, FontWeight.Bold, Palette.Mint, Palette.Night, 3f);
    public static readonly TextStyle Refresh = new(42f, FontWeight.Bold, Palette.Lilac);
    public static readonly TextStyle Scissors = new(40f, FontWeight.Bold, Palette.White, Palette.Plum, 3f);
    public static readonly TextStyle TabLabel = new(34f, FontWeight.Bold, Palette.Lilac);
    public static readonly TextStyle Quota = new(36f, FontWeight.Bold, Palette.Gold, Palette.Plum, 3f);
    public static readonly TextStyle LevelNumber = new(150f, FontWeight.Bold, Palette.Gold, Palette.Wine, 6f);
    public static readonly TextStyle LevelTitle = new(80f, FontWeight.Bold, Palette.Gold, Palette.Wine, 5f);
    public static readonly TextStyle LevelBody = new(44f, FontWeight.Bold, Palette.Lilac, Palette.Night);

    /// <summary>
    /// Radius 48, half of 96, the same as QuotaBar's; the two differ only in their fill.
    /// </summary>
    public static readonly PanelLook TableButton = new(Palette.Grape, Radii.Pill(96f), Palette.Gold, 4f);
    public static readonly TextStyle TableButtonText = new(40f, FontWeight.Bold, Palette.Gold, Palette.Plum, 3f);
}
