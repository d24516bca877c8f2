namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A loaded picture. <see cref="Native"/> is the back end's handle (null in the headless host); <see cref="IsOpaque"/>
/// says that no pixel of it lets anything show through.
/// </summary>
public sealed class Texture(string name, int width, int height, object? native = null, bool isOpaque = false)
{
    public bool IsOpaque { get; } = isOpaque;

    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public object? Native { get; } = native;
}
