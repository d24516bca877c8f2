namespace ScratchCards.Engine.Hosting;

/// <summary>A rectangle of the desktop in screen pixels, y down: a monitor, or a window's drawing area.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>Pixels that this rectangle and <paramref name="other"/> share (0 when apart).</summary>
    public long OverlapArea(ScreenRect other)
    {
        long width = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long height = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
