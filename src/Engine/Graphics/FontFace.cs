namespace ScratchCards.Engine.Graphics;

/// <summary>A typeface known to the back end. <see cref="Native"/> is its handle (null: the back end's built-in font).</summary>
public sealed class FontFace(string name, object? native = null)
{
    public string Name { get; } = name;
    public object? Native { get; } = native;
}
