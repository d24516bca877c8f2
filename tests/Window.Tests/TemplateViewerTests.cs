/*
 * Runs the built game as a separate process and judges it from outside, by exit code, printed
 * output, screenshot and files on disk. Both tests start it through Run, which points storage and
 * log into the folder the constructor creates. xUnit makes a new instance for each test, so the
 * two never share a folder, and Dispose deletes it once the test has ended.
 */
using ScratchCards.Engine.Raylib;
using ScratchCards.Layouts;

namespace ScratchCards.Window.Tests;

/// <summary>"--show NAME" in the built game: one template in the real window (under Xvfb on CI) and its screenshot.</summary>
public sealed class TemplateViewerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "scratchcards-viewer-tests", Guid.NewGuid().ToString("N"));

    public TemplateViewerTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void AShownPopupIsSavedOnceOpenAndThePlayersStoreIsLeftAlone()
    {
        string shot = Path.Combine(_folder, "guide.png"), store = Path.Combine(_folder, "storage");
        using AppProcess process = Run("--show", "Prefabs/UI/GuidePanel", "--mode", "dollar", "--screenshot", shot);

        Assert.True(process.ExitCode == 0, $"The viewer exited with {process.ExitCode}.\n{process.Output}");
        ImagePixels image = ImagePixels.Load(shot);
        int w = image.Width, h = image.Height;
        // The guide's violet plate fills most of the middle of the screen once it has scaled open.
        int violet = WindowScreenshotTests.Count(image, w / 4, h / 4, w * 3 / 4, h * 3 / 4, static (r, g, b) => b > 90 && r > 40 && g < r && g < b);
        // The counted rectangle is a quarter of the image, so the bar is half of it: at 400 x 800,
        // over 40000 of 80000 pixels.
        Assert.True(violet > w * h / 8, $"Only {violet} violet pixels in the middle: the guide is not open in the shot.");
        // A missing folder and an empty one both pass; any entry inside fails.
        Assert.False(Directory.Exists(store) && Directory.EnumerateFileSystemEntries(store).Any(), "The viewer wrote into the player's store.");
    }

    [Fact]
    public void AnUnknownNameListsEveryTemplateAndExitsWith2()
    {
        using AppProcess process = Run("--show", "Prefabs/UI/NoSuchPanel");

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("No template \"Prefabs/UI/NoSuchPanel\".", process.Output, StringComparison.Ordinal);
        // The indent and line end pin the end of the name, so a longer name that merely starts
        // with it doesn't count.
        Assert.All(TemplateShowcase.Names(), name => Assert.Contains("  " + name + Environment.NewLine, process.Output, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }

    private AppProcess Run(params string[] args) =>
        AppProcess.Run(AppProcess.OfflineEnvironment(Path.Combine(_folder, "storage"), Path.Combine(_folder, "log")), TimeSpan.FromSeconds(120), args);
}
