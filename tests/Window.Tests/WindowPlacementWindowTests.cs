/*
 * Starts the game twice over the same storage folder to check that the second run opens as the
 * first was left. The first run is moved, made fullscreen and closed; the second must open
 * fullscreen and, once that is switched off, return to the first run's place.
 */
using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>Fullscreen from the keyboard, and the window found where it was left after a restart.</summary>
[Collection(DesktopKeys.Name)]
public sealed class WindowPlacementWindowTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);

    // The first frames load the loading screen's pictures: a key pressed and let go within one of them is not seen.
    private const int SettleMilliseconds = 1500;

    private readonly TempFolder _folder = new("scratchcards-placement");

    [Fact]
    public void FullscreenAndTheWindowsPlaceSurviveARestart()
    {
        Dictionary<string, string> environment = AppProcess.OfflineEnvironment(_folder["storage"], _folder["log"]);
        using var display = new X11Windows();

        using (AppProcess first = AppProcess.Start(environment))
        {
            ulong window = first.WaitForWindow(display, RaylibWindow.Title, Wait);
            Thread.Sleep(SettleMilliseconds);
            // Moved before F11, so 120, 48 is the windowed place that has to outlast both
            // fullscreen and the restart.
            XdoTool.Move(window, 120, 48);
            XdoTool.Press(window, "F11");
            // The printed line shows the switch has happened before the geometry is read; its text
            // ties the test to a 1280x1024 display.
            first.WaitForOutput("Fullscreen on a 1280x1024 screen.", Wait);
            Assert.Equal((0, 0, 1280, 1024), XdoTool.Geometry(window));
            Quit(first, display, window);
        }

        using AppProcess second = AppProcess.Start(environment);
        ulong again = second.WaitForWindow(display, RaylibWindow.Title, Wait);
        // No key has been sent to this run, so fullscreen here comes from what the first run
        // stored.
        second.WaitForOutput("Fullscreen on a 1280x1024 screen.", Wait);
        Assert.Equal((0, 0, 1280, 1024), XdoTool.Geometry(again));
        Thread.Sleep(SettleMilliseconds);

        XdoTool.Press(again, "alt+Return");
        second.WaitForOutput("Fullscreen off.", Wait);
        Assert.Equal((120, 48, RaylibWindow.InitialWidth, RaylibWindow.InitialHeight), XdoTool.Geometry(again));
        Quit(second, display, again);
    }

    public void Dispose() => _folder.Dispose();

    private static void Quit(AppProcess app, X11Windows display, ulong window)
    {
        display.RequestClose(window);
        app.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(app.ExitCode == 0, $"The game exited with {app.ExitCode}.\n{app.Output}");
    }
}
