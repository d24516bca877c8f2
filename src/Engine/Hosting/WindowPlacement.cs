namespace ScratchCards.Engine.Hosting;

/// <summary>
/// Where the window stood (its drawing area, as last seen in a window) and whether it filled its screen: what the
/// game remembers between starts.
/// </summary>
public sealed record WindowPlacement(ScreenRect Bounds, bool Fullscreen)
{
    /// <summary>
    /// This placement on the screens there are now: on the screen it overlaps most (the first when it is on none,
    /// say a monitor unplugged since), shrunk to fit that screen and moved, as little as needed, fully onto it, so
    /// that the window never opens out of sight or larger than its screen.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenRect> screens, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (screens.Count == 0) return this;
        ScreenRect screen = screens[0];
        long best = 0;
        foreach (ScreenRect candidate in screens)
        {
            long overlap = Bounds.OverlapArea(candidate);
            if (overlap > best) (best, screen) = (overlap, candidate);
        }
        int width = Math.Clamp(Bounds.Width, Math.Min(minWidth, screen.Width), screen.Width);
        int height = Math.Clamp(Bounds.Height, Math.Min(minHeight, screen.Height), screen.Height);
        int x = best == 0 ? screen.X + ((screen.Width - width) / 2) : Math.Clamp(Bounds.X, screen.X, screen.Right - width);
        int y = best == 0 ? screen.Y + ((screen.Height - height) / 2) : Math.Clamp(Bounds.Y, screen.Y, screen.Bottom - height);
        return this with { Bounds = new ScreenRect(x, y, width, height) };
    }
}
