using System.Diagnostics;
using System.Text;

namespace ScratchCards.Window.Tests;

/// <summary>The built game (copied next to this test assembly) run as a child process with its own settings.</summary>
internal sealed class AppProcess
{
    public const string AssemblyFile = "ScratchCards.dll";

    private AppProcess(int exitCode, string output)
    {
        ExitCode = exitCode;
        Output = output;
    }

    public int ExitCode { get; }

    /// <summary>Standard output and error, for the failure message.</summary>
    public string Output { get; }

    public static AppProcess Run(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] args)
    {
        string app = Path.Combine(AppContext.BaseDirectory, AssemblyFile);
        Assert.True(File.Exists(app), $"The game is not built next to the tests: {app}");
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment) start.Environment[key] = value;

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"The game did not quit within {timeout.TotalSeconds:0} s.\n{output}");
        }
        process.WaitForExit(); // drains the redirected streams
        return new AppProcess(process.ExitCode, output.ToString());
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }
}
