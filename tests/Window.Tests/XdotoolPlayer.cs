using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The display's own mouse and keyboard, played by xdotool on this process's window. Each call returns once xdotool
/// has sent everything, so what one call sends arrives between two frames of the game.
/// </summary>
internal sealed class XdotoolPlayer(RaylibWindow window)
{
    private readonly string _window = FindWindow();

    /// <summary>Moves to the canvas point and sends the actions there (e.g. "click 1", "mousedown 1").</summary>
    public void At(Vector2 canvas, params string[] actions)
    {
        Vector2 screen = window.Viewport.ToScreen(canvas);
        Run(["mousemove", "--window", _window, Coordinate(screen.X), Coordinate(screen.Y), .. actions.SelectMany(a => a.Split(' '))]);
    }

    /// <summary>Presses and releases a key at once (xdotool's default is the two back to back).</summary>
    public void Key(string key) => Run(["windowfocus", "--sync", _window, "key", "--clearmodifiers", key]);

    /// <summary>Starts typing keys (xdotool key names) or text, <paramref name="delayMs"/> apart, while the game runs on.</summary>
    public Process StartKeys(int delayMs, params string[] keys) =>
        Start(["windowfocus", "--sync", _window, "key", "--delay", delayMs.ToString(CultureInfo.InvariantCulture), .. keys]);

    public Process StartTyping(int delayMs, string text) =>
        Start(["windowfocus", "--sync", _window, "type", "--delay", delayMs.ToString(CultureInfo.InvariantCulture), text]);

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static string FindWindow()
    {
        using var x11 = new X11Windows();
        ulong id = x11.Find(RaylibWindow.Title, Environment.ProcessId);
        Assert.True(id != 0, "The game's window was not found on the display.");
        return id.ToString(CultureInfo.InvariantCulture);
    }

    private static void Run(string[] args)
    {
        using Process process = Start(args);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), "xdotool did not finish.");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed.");
    }

    private static Process Start(string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
