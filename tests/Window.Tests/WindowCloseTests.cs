using System.Diagnostics;
using System.Globalization;
using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>Runs the game without a frame limit and closes it the way the close button does, or the session's end does.</summary>
public sealed class WindowCloseTests : IDisposable
{
    private static readonly TimeSpan WindowWait = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "scratchcards-close", Guid.NewGuid().ToString("N"));

    public WindowCloseTests() => Directory.CreateDirectory(_folder);

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a terminate signal: a desktop session ending, `kill`
    public void ClosingTheWindowQuitsTheGameCleanly(bool bySignal)
    {
        Dictionary<string, string> environment = AppProcess.OfflineEnvironment(Path.Combine(_folder, "storage"), Path.Combine(_folder, "log"));
        environment["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache");
        using AppProcess app = AppProcess.Start(environment);
        using var display = new X11Windows();

        ulong window = 0;
        DateTime deadline = DateTime.UtcNow + WindowWait;
        while (window == 0 || !app.Output.Contains("Game started.", StringComparison.Ordinal))
        {
            Assert.False(app.HasExited, $"The game quit before its window could be closed.\n{app.Output}");
            Assert.True(DateTime.UtcNow < deadline, $"No game window appeared within {WindowWait.TotalSeconds:0} s.\n{app.Output}");
            Thread.Sleep(100);
            if (window == 0) window = display.Find(RaylibWindow.Title, app.Id);
        }
        Thread.Sleep(500); // a few dozen frames of the running loop

        if (bySignal) Terminate(app.Id);
        else display.RequestClose(window);
        app.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(app.ExitCode == 0, $"The game exited with {app.ExitCode}.\n{app.Output}");
        Assert.Contains("Game closed.", app.Output, StringComparison.Ordinal);
        // What this start compiled, for the next one to compile ahead.
        Assert.True(File.Exists(Path.Combine(_folder, "cache", "ScratchCards", "start.jitprofile")), "The start left no record of what it compiled.");
    }

    private static void Terminate(int processId)
    {
        using Process kill = Process.Start("kill", ["-TERM", processId.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }
}
