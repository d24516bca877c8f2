using Raylib_cs;

namespace ScratchCards.Engine.Raylib;

/// <summary>One loaded typeface: the raylib font and its letter spacing.</summary>
public sealed class RaylibFont(Font font, float spacingPerSize, bool owned)
{
    public Font Font { get; } = font;

    /// <summary>Extra space between letters as a fraction of the font size (the built-in bitmap font needs some).</summary>
    public float SpacingPerSize { get; } = spacingPerSize;

    /// <summary>False for raylib's built-in font, which raylib unloads itself.</summary>
    internal bool Owned { get; } = owned;
}
