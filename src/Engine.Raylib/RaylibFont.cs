using Raylib_cs;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// One loaded typeface: the raylib font, its letter spacing, and the same glyphs as distance fields
/// (<see cref="FontLibrary.FieldSpread"/>) when outlined texts can be drawn from them in one pass.
/// </summary>
public sealed class RaylibFont(Font font, float spacingPerSize, bool owned, Font? field = null)
{
    public Font Font { get; } = font;

    public Font? Field { get; } = field;

    /// <summary>Extra space between letters as a fraction of the font size (the built-in bitmap font needs some).</summary>
    public float SpacingPerSize { get; } = spacingPerSize;

    /// <summary>False for raylib's built-in font, which raylib unloads itself.</summary>
    internal bool Owned { get; } = owned;
}
