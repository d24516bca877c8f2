using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Layouts.Style;

/// <summary>The game's named colours: every template and the sample ad take theirs from here.</summary>
public static class Palette
{
    public static readonly Color White = Color.White;
    public static readonly Color Black = Color.Black;

    /// <summary>The gold of titles, coins and the theme card's frame.</summary>
    public static readonly Color Gold = Color.FromHex("#FFD54A");
    public static readonly Color Amber = Color.FromHex("#FFB52E");
    public static readonly Color Cream = Color.FromHex("#FFF6DC");
    public static readonly Color Mint = Color.FromHex("#8CFF9E");
    public static readonly Color Ruby = Color.FromHex("#D81B60");
    /// <summary>The green of the buttons that pay.</summary>
    public static readonly Color Emerald = Color.FromHex("#2DB84F");

    /// <summary>The scratch-off foil of a card without its cover art.</summary>
    public static readonly Color Silver = Color.FromHex("#C0C4CC");

    /// <summary>The violets from the deepest (behind counters) to the lightest (tip lines).</summary>
    public static readonly Color Well = Color.FromHex("#0E0330");
    public static readonly Color Midnight = Color.FromHex("#1A0640");
    public static readonly Color BarWell = Color.FromHex("#22073F");
    public static readonly Color Night = Color.FromHex("#2A0A63");
    public static readonly Color Dusk = Color.FromHex("#2B0F5C");
    public static readonly Color Grape = Color.FromHex("#3E0870");
    public static readonly Color Plum = Color.FromHex("#5A0A8A");
    public static readonly Color Violet = Color.FromHex("#7A2BD8");
    public static readonly Color Orchid = Color.FromHex("#C9A3FF");
    public static readonly Color Lilac = Color.FromHex("#E6D6FF");

    /// <summary>Dark inks: the outline of the ticket's name and the body text on cream.</summary>
    public static readonly Color Wine = Color.FromHex("#3B0A2A");
    public static readonly Color Cocoa = Color.FromHex("#3A2A1A");

    /// <summary>The sample ad's own look, plainly not the game's.</summary>
    public static readonly Color AdBlue = new(0.16f, 0.42f, 0.78f);
    public static readonly Color AdAction = new(0.98f, 0.72f, 0.12f);
    public static readonly Color Graphite = new(0.25f, 0.25f, 0.25f);
}
