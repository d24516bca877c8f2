using System.Diagnostics;
using System.Text;

namespace ScratchCards.Window.Tests;

/// <summary>The built game (copied next to this test assembly) run as a child process with its own settings.</summary>
internal sealed class AppProcess : IDisposable
{
    public const string AssemblyFile = "ScratchCards.dll";

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private AppProcess(Process process) => _process = process;

    public int ExitCode => _process.ExitCode;

    public bool HasExited => _process.HasExited;

    /// <summary>The game's own process id (`dotnet game.dll` runs the game in the host process).</summary>
    public int Id => _process.Id;

    /// <summary>Standard output and error so far, for the failure message.</summary>
    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    /// <summary>Settings that keep a run to its own folders and off every server.</summary>
    public static Dictionary<string, string> OfflineEnvironment(string storageFolder, string logFolder) => new()
    {
        ["SCRATCHCARDS_Storage__Folder"] = storageFolder,
        ["SCRATCHCARDS_Log__Folder"] = logFolder,
        ["SCRATCHCARDS_Config__Host"] = "",
        ["SCRATCHCARDS_Report__Host"] = "",
    };

    public static AppProcess Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string assembly = Path.Combine(AppContext.BaseDirectory, AssemblyFile);
        Assert.True(File.Exists(assembly), $"The game is not built next to the tests: {assembly}");
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(assembly);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment) start.Environment[key] = value;
        return Launch(start);
    }

    /// <summary>
    /// Starts a published program as a player's desktop would, with nothing of this machine's environment but the
    /// display, the home folder and <paramref name="environment"/> (so no .NET on the path).
    /// </summary>
    public static AppProcess StartProgram(string program, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = Path.GetTempPath() };
        start.Environment.Clear();
        foreach (string kept in (string[])["DISPLAY", "XAUTHORITY", "HOME"])
            if (Environment.GetEnvironmentVariable(kept) is { } value) start.Environment[kept] = value;
        foreach (var (key, value) in environment) start.Environment[key] = value;
        return Launch(start);
    }

    private static AppProcess Launch(ProcessStartInfo start)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No X display (DISPLAY is unset): run the window tests under Xvfb, e.g. `xvfb-run -a dotnet test ScratchCards.sln`.");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var app = new AppProcess(new Process { StartInfo = start });
        app._process.OutputDataReceived += (_, e) => app.Append(e.Data);
        app._process.ErrorDataReceived += (_, e) => app.Append(e.Data);
        app._process.Start();
        app._process.BeginOutputReadLine();
        app._process.BeginErrorReadLine();
        return app;
    }

    /// <summary>Starts the game and waits for it to quit by itself.</summary>
    public static AppProcess Run(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] args)
    {
        AppProcess app = Start(environment, args);
        app.WaitForExit(timeout);
        return app;
    }

    /// <summary>Waits for the game to quit; kills it and fails the test when it does not within <paramref name="timeout"/>.</summary>
    public void WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            Assert.Fail($"The game did not quit within {timeout.TotalSeconds:0} s.\n{Output}");
        }
        _process.WaitForExit(); // drains the redirected streams
    }

    /// <summary>Waits until the game has written <paramref name="text"/>; fails the test when it quits or takes longer than <paramref name="timeout"/>.</summary>
    public void WaitForOutput(string text, TimeSpan timeout)
    {
        DateTime deadline = DateTime.UtcNow + timeout;
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            Assert.False(HasExited, $"The game quit before it wrote \"{text}\".\n{Output}");
            Assert.True(DateTime.UtcNow < deadline, $"The game did not write \"{text}\" within {timeout.TotalSeconds:0} s.\n{Output}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits for the game's window and its running frame loop; returns the window.</summary>
    public ulong WaitForWindow(X11Windows display, string title, TimeSpan timeout)
    {
        WaitForOutput("Game started.", timeout);
        DateTime deadline = DateTime.UtcNow + timeout;
        ulong window;
        while ((window = display.Find(title, Id)) == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, $"No game window appeared within {timeout.TotalSeconds:0} s.\n{Output}");
            Thread.Sleep(100);
        }
        return window;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Append(string? line)
    {
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
    }
}
