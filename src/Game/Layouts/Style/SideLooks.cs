/*
 * Keeps the looks of the side panels in one place, as immutable records that templates share.
 * Looks that stand for two states of one thing, such as a switch or a star, keep the same corner
 * radius, so swapping them changes colours and not the outline's shape. Text meant for cream or
 * white plates uses dark inks, while text for the violet ones is gold, white or lilac.
 */
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts.Style;

/// <summary>The plates and texts of the side panels: the settings drop-down, the sliding pages, the rating and the guide.</summary>
public static class SideLooks
{
    public static readonly PanelLook DropDown = new(Palette.Midnight.WithAlpha(0.96f), Radii.Tile, Palette.Gold, 6f);
    /// <summary>
    /// Same values as LobbyLooks.HeaderButton, yet a record of its own: restyling one leaves the
    /// other as it was.
    /// </summary>
    public static readonly PanelLook MenuButton = new(Palette.Grape, Radii.Pill(110f), Palette.Orchid, 4f);
    public static readonly PanelLook SwitchTrack = new(Palette.Well, Radii.Pill(80f), Palette.Orchid, 4f);
    /// <summary>
    /// Matches SwitchTrack in radius (40) and border width (4), so turning the switch on changes
    /// only the fill and border colours.
    /// </summary>
    public static readonly PanelLook SwitchOn = new(Palette.Emerald, Radii.Pill(80f), Palette.Gold, 4f);
    /// <summary>
    /// A circle of radius 30 when 60 on each side; centred in a track 80 high it leaves 10 above
    /// and below.
    /// </summary>
    public static readonly PanelLook SwitchKnob = new(Palette.White, Radii.Pill(60f));

    /// <summary>
    /// No radius is given, so the page has square corners and can fill the screen to its edges.
    /// </summary>
    public static readonly PanelLook Page = new(Palette.Dusk);
    public static readonly PanelLook PageBar = new(Palette.Midnight, Radii.Header);
    public static readonly PanelLook PageSheet = new(Palette.Cream, Radii.Card, Palette.Gold, 8f);

    public static readonly PanelLook StarOff = new(Palette.Grape, Radii.Pill(130f));
    /// <summary>
    /// Must keep StarOff's radius of 65, or a star would change shape as it lights up.
    /// </summary>
    public static readonly PanelLook StarOn = new(Palette.Gold, Radii.Pill(130f));
    public static readonly PanelLook StepBadge = new(Palette.Ruby, Radii.Pill(96f), Palette.Gold, 4f);

    public static readonly TextStyle MenuLabel = new(44f, FontWeight.Bold, Palette.White);
    public static readonly TextStyle MenuNote = new(32f, FontWeight.Regular, Palette.Lilac);
    public static readonly TextStyle PageTitle = new(64f, FontWeight.Bold, Palette.Gold, Palette.Plum, 3f);
    public static readonly TextStyle PageBody = new(38f, FontWeight.Regular, Palette.Cocoa);
    public static readonly TextStyle PageHeading = new(44f, FontWeight.Bold, Palette.Plum);
    public static readonly TextStyle PageNote = new(32f, FontWeight.Regular, Palette.Cocoa);
    public static readonly TextStyle PageFigure = new(40f, FontWeight.Bold, Palette.Cocoa);
    /// <summary>
    /// White at 0.6 alpha, so over the cream PageSheet a row reads as a lighter band tinted by the
    /// sheet.
    /// </summary>
    public static readonly PanelLook PageRow = new(Palette.White.WithAlpha(0.6f), Radii.Pill(70f));
    public static readonly TextStyle PageAddress = new(46f, FontWeight.Bold, Palette.Plum);
    public static readonly TextStyle Ask = new(72f, FontWeight.Bold, Palette.Gold, Palette.Wine, 4f);
    public static readonly TextStyle AskBody = new(42f, FontWeight.Bold, Palette.Lilac, Palette.Night);
    public static readonly TextStyle StepNumber = new(52f, FontWeight.Bold, Palette.Gold);
    public static readonly TextStyle StepText = new(40f, FontWeight.Bold, Palette.Lilac);

    /// <summary>The card history: a plate per card, its heading and payout, its cells and its hashes.</summary>
    public static readonly PanelLook HistoryRow = new(Palette.White.WithAlpha(0.55f), Radii.Plate, Palette.Gold.WithAlpha(0.6f), 3f);
    public static readonly TextStyle HistoryNote = new(30f, FontWeight.Regular, Palette.Cocoa);
    public static readonly TextStyle HistoryHeading = new(30f, FontWeight.Bold, Palette.Plum);
    public static readonly TextStyle HistoryPaid = new(34f, FontWeight.Bold, Palette.Wine);
    public static readonly TextStyle HistoryCells = new(26f, FontWeight.Regular, Palette.Cocoa);
    /// <summary>
    /// The smallest and faintest of the history texts: size 22, with Cocoa at 0.8 alpha.
    /// </summary>
    public static readonly TextStyle HistoryHash = new(22f, FontWeight.Regular, Palette.Cocoa.WithAlpha(0.8f));
}
