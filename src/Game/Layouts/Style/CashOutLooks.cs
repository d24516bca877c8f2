/*
 * Holds the cash-out looks as immutable records, built once from Palette and Radii and shared by
 * whatever uses them. Plates that name no border colour have no border. A pill's radius is half
 * the height passed in, so that number must follow the height of the plate it is used on.
 */
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts.Style;

/// <summary>The plates and texts of the cash-out tab, its items and the exchange panel.</summary>
public static class CashOutLooks
{
    public static readonly PanelLook ServiceOn = new(Palette.Gold, Radii.Plate);
    public static readonly PanelLook Badge = new(Palette.Violet, Radii.Pill(90f));
    public static readonly PanelLook Item = new(Palette.Cream, Radii.Tile, Palette.Gold, 8f);
    /// <summary>
    /// See-through at 0.7 alpha, with Item's corner radius so that the corners line up at equal
    /// size.
    /// </summary>
    public static readonly PanelLook ItemDone = new(Palette.Night.WithAlpha(0.7f), Radii.Tile);
    /// <summary>
    /// Well and fill both get radius 28, half of 56, so their round ends match at that height.
    /// </summary>
    public static readonly PanelLook BarWell = new(Palette.Plum, Radii.Pill(56f));
    public static readonly PanelLook BarFill = new(Palette.Emerald, Radii.Pill(56f));
    public static readonly PanelLook Field = new(Palette.White, Radii.Field, Palette.Orchid, 4f);

    public static readonly TextStyle Title = new(72f, FontWeight.Bold, Palette.Gold, Palette.Plum, 4f);
    public static readonly TextStyle ServiceName = new(36f, FontWeight.Bold, Palette.White, Palette.Night, 3f);
    public static readonly TextStyle ItemAmount = new(80f, FontWeight.Bold, Palette.Gold, Palette.Plum, 4f);
    public static readonly TextStyle ItemProgress = new(34f, FontWeight.Bold, Palette.White, Palette.Night, 2f);
    public static readonly TextStyle Counter = new(40f, FontWeight.Bold, Palette.White, Palette.Night, 2f);
    public static readonly TextStyle CountDown = new(48f, FontWeight.Bold, Palette.Mint, Palette.Night, 3f);
    /// <summary>
    /// No width is given, so the outline takes TextStyle's default of 2.
    /// </summary>
    public static readonly TextStyle Message = new(38f, FontWeight.Bold, Palette.Lilac, Palette.Night);
    public static readonly TextStyle Tip = new(34f, FontWeight.Bold, Palette.Gold, Palette.Night);
    public static readonly TextStyle Account = new(42f, FontWeight.Regular, Palette.Cocoa);
}
