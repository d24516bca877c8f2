/*
 * One test takes the release through its whole life: release.sh builds the archive, tar unpacks
 * it, install.sh installs it under a temporary home, and the installed program is started, watched
 * until the lobby and asked to close. Each stage works on what the one before left in the
 * temporary folder, so their order is fixed. Run carries out the build, unpack and install
 * commands and fails the test with their output; AppProcess handles the game itself.
 */
using System.Diagnostics;
using ScratchCards.Engine.Raylib;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Builds the Linux release archive with the README's command, installs it as a player would and plays it to the
/// lobby with no .NET on the path. One build serves every check: publishing is the slow part.
/// </summary>
public sealed class ReleasePackageTests : IDisposable
{
    private const string Rid = "linux-x64";
    private static readonly TimeSpan BuildWait = TimeSpan.FromMinutes(8);
    /// <summary>
    /// Given separately to the wait for the window and the wait for the lobby's output, so together
    /// they may take twice this.
    /// </summary>
    private static readonly TimeSpan LobbyWait = TimeSpan.FromSeconds(90);

    private readonly TempFolder _folder = new("scratchcards-release");

    [Fact]
    public void TheLinuxArchiveInstallsAndPlaysToTheLobbyWithoutDotnet()
    {
        string dist = _folder["dist"];
        Run("bash", BuildWait, new Dictionary<string, string> { ["DIST"] = dist }, Path.Combine(RepositoryRoot(), "release.sh"), Rid);
        // Fails on an empty folder as well as on a second file beside the archive.
        string archive = Assert.Single(Directory.GetFiles(dist));
        string version = typeof(RaylibWindow).Assembly.GetName().Version!.ToString(3);
        Assert.Equal($"ScratchCards-{version}-{Rid}.tar.gz", Path.GetFileName(archive));

        string unpacked = _folder["unpacked"];
        // tar -C needs a folder that already exists.
        Directory.CreateDirectory(unpacked);
        Run("tar", TimeSpan.FromMinutes(1), new Dictionary<string, string>(), "-xzf", archive, "-C", unpacked);
        string build = Path.Combine(unpacked, $"ScratchCards-{version}-{Rid}");
        foreach (string file in (string[])["ScratchCards", "install.sh", "scratchcards.desktop", "assets/settings.json", "assets/Icon/app_icon.png"])
            Assert.True(File.Exists(Path.Combine(build, file)), $"The archive lacks {file}.");

        string home = _folder["home"];
        // The space in the folder name puts the quoting in install.sh and in the Exec entry to the
        // test.
        string installed = Path.Combine(home, "games", "Scratch Cards");
        Run("bash", TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["HOME"] = home }, Path.Combine(build, "install.sh"), installed);
        string entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "scratchcards.desktop"));
        Assert.Contains($"Exec=\"{installed}/ScratchCards\"", entry, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "256x256", "apps", "scratchcards.png")));

        // The indexers below replace any HOME or PATH copied from the offline environment, where
        // Add would throw on a duplicate key.
        var environment = new Dictionary<string, string>(AppProcess.OfflineEnvironment(_folder["storage"], _folder["log"]))
        {
            ["HOME"] = home,
            ["PATH"] = Directory.CreateDirectory(_folder["empty-path"]).FullName, // no dotnet to fall back on
        };
        using AppProcess app = AppProcess.StartProgram(Path.Combine(installed, "ScratchCards"), environment);
        using var display = new X11Windows();
        ulong window = app.WaitForWindow(display, RaylibWindow.Title, LobbyWait);
        app.WaitForOutput(DefaultConst.game_start, LobbyWait);

        // A close request lets the game shut down by itself, so its exit code can be checked.
        display.RequestClose(window);
        app.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(app.ExitCode == 0, $"The installed game exited with {app.ExitCode}.\n{app.Output}");
    }

    public void Dispose() => _folder.Dispose();

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the nearest parent holding release.sh; past the
        // root, Parent is null and the loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "release.sh"))) return dir.FullName;
        throw new InvalidOperationException($"No release.sh above {AppContext.BaseDirectory}.");
    }

    private static void Run(string program, TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Each argument is passed whole, so paths with spaces need no quoting.
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // Added to the inherited environment; variables not named here keep their values.
        foreach (var (key, value) in environment) start.Environment[key] = value;
        using Process process = Process.Start(start)!;
        // Both streams are read while the program runs, since a full pipe would block it and the
        // wait would time out.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The scripts start programs of their own, which killing bash alone would leave
            // running.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', args)} did not finish within {timeout.TotalMinutes:0} min.");
        }
        // The message is built even on success, so this line also waits for both streams to end.
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed ({process.ExitCode}).\n{output.Result}\n{errors.Result}");
    }
}
