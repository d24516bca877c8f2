using System.Diagnostics;
using System.Globalization;

namespace ScratchCards.Window.Tests;

/// <summary>A player's keys and the window's place on the desktop, through the xdotool program (real X key events).</summary>
internal static class XdoTool
{
    // A key held for a few frames, as fingers do: the window reads keys once a frame.
    private const int HoldMilliseconds = 80;

    /// <summary>Presses and releases a key (an X key name: "Tab", "shift+Tab", "alt+Return", "F11") in <paramref name="window"/>.</summary>
    public static void Press(ulong window, string key)
    {
        Run("windowfocus", "--sync", Id(window));
        Run("keydown", key);
        Thread.Sleep(HoldMilliseconds);
        Run("keyup", key);
        Thread.Sleep(HoldMilliseconds);
    }

    /// <summary>Holds the left button down along <paramref name="path"/> (points in the window, pixels) and lets go at its end.</summary>
    public static void Drag(ulong window, IReadOnlyList<(int X, int Y)> path)
    {
        var (left, top, _, _) = Geometry(window);
        Run("mousemove", Num(left + path[0].X), Num(top + path[0].Y));
        Run("mousedown", "1");
        foreach (var (x, y) in path)
        {
            Run("mousemove", Num(left + x), Num(top + y));
            Thread.Sleep(15); // a hand's pace: the stroke is sampled once a frame
        }
        Run("mouseup", "1");
    }

    /// <summary>Asks the window manager to minimise the window, and returns once it is off the screen.</summary>
    public static void Minimise(ulong window) => Run("windowminimize", "--sync", Id(window));

    /// <summary>Brings a minimised window back, as a click on its taskbar entry does.</summary>
    public static void Restore(ulong window) => Run("windowactivate", "--sync", Id(window));

    public static void Move(ulong window, int x, int y) => Run("windowmove", "--sync", Id(window), Num(x), Num(y));

    /// <summary>The window's drawing area on the screen: x, y, width, height.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(ulong window)
    {
        var values = new Dictionary<string, int>();
        foreach (string line in Run("getwindowgeometry", "--shell", Id(window)).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (line.Split('=') is [string name, string value] && int.TryParse(value, CultureInfo.InvariantCulture, out int number)) values[name] = number;
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private static string Id(ulong window) => window.ToString(CultureInfo.InvariantCulture);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started.");
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }
}
