using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Switches the window between a window and its whole screen. Fullscreen is a borderless window over the monitor,
/// not a video mode change: the desktop keeps its resolution and the canvas stays letterboxed as in a window.
/// </summary>
public sealed class FullscreenToggle
{
    private ScreenRect _windowed = CurrentBounds();

    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The toggle answers for the one window it toggles.")]
    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's area as a window: now, or the last one before it went fullscreen.</summary>
    public ScreenRect WindowedBounds => IsFullscreen ? _windowed : CurrentBounds();

    public void Toggle()
    {
        if (!IsFullscreen) _windowed = CurrentBounds();
        // raylib puts a window back where and as large as it was before it filled the screen.
        Rl.ToggleBorderlessWindowed();
        int screen = Rl.GetCurrentMonitor();
        Log.Info(IsFullscreen ? $"Fullscreen on a {Rl.GetMonitorWidth(screen)}x{Rl.GetMonitorHeight(screen)} screen." : "Fullscreen off.");
    }

    /// <summary>Places the window as remembered: its window area first, so that leaving fullscreen returns there.</summary>
    public void Apply(WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (IsFullscreen) Rl.ToggleBorderlessWindowed();
        ScreenRect b = placement.Bounds;
        Rl.SetWindowSize(b.Width, b.Height);
        Rl.SetWindowPosition(b.X, b.Y);
        _windowed = b;
        if (placement.Fullscreen) Toggle();
    }

    /// <summary>The monitors' areas on the desktop, the primary first (the window system's order).</summary>
    public static List<ScreenRect> Screens()
    {
        var screens = new List<ScreenRect>();
        for (int i = 0; i < Rl.GetMonitorCount(); i++)
        {
            System.Numerics.Vector2 at = Rl.GetMonitorPosition(i);
            var screen = new ScreenRect((int)at.X, (int)at.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i));
            if (screen.Width > 0 && screen.Height > 0) screens.Add(screen);
        }
        return screens;
    }

    private static ScreenRect CurrentBounds()
    {
        System.Numerics.Vector2 at = Rl.GetWindowPosition();
        return new ScreenRect((int)at.X, (int)at.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }
}
