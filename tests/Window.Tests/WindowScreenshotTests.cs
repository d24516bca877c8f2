using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Opens the real window (under Xvfb on CI), runs the game for a few frames and checks its screenshot: something
/// was drawn, the canvas fills the window, and the scene's card is on it.
/// </summary>
public sealed class WindowScreenshotTests : IDisposable
{
    // The demo card's cream face; the card sits in the middle of the screen.
    private const uint CardColour = 0xFFF6DCFF;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "scratchcards-window", Guid.NewGuid().ToString("N"));

    public WindowScreenshotTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void GameDrawsItsSceneIntoTheWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No X display (DISPLAY is unset): run the window test under Xvfb, e.g. `xvfb-run -a dotnet test ScratchCards.sln`.");

        string shot = Path.Combine(_folder, "shot.png");
        var environment = new Dictionary<string, string>
        {
            ["SCRATCHCARDS_Storage__Folder"] = Path.Combine(_folder, "storage"),
            ["SCRATCHCARDS_Log__Folder"] = Path.Combine(_folder, "log"),
        };
        AppProcess run = AppProcess.Run(environment, TimeSpan.FromSeconds(90), "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}.\n{run.Output}");
        Assert.True(File.Exists(shot), $"No screenshot was written.\n{run.Output}");
        Assert.True(File.Exists(Path.Combine(_folder, "log", "game.log")), "The log did not go to the folder set through the environment.");
        Assert.True(File.Exists(Path.Combine(_folder, "storage", "preferences.json")), "The preferences did not go to the folder set through the environment.");

        ImagePixels image = ImagePixels.Load(shot);
        Assert.True(image.Height > image.Width, $"The window should be portrait, is {image.Width}x{image.Height}.");

        var colours = new HashSet<uint>();
        int black = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                uint pixel = image[x, y];
                colours.Add(pixel & 0xF0F0F000);
                if ((pixel & 0xFFFFFF00) == 0) black++;
            }
        int total = image.Width * image.Height;
        Assert.True(colours.Count >= 12, $"Only {colours.Count} distinct colours: the frame looks blank.");
        Assert.True(black < total / 4, $"{black * 100 / total}% of the frame is black: the canvas does not fill the window.");

        int card = CountNear(image, CardColour, image.Width / 4, image.Height / 4, image.Width * 3 / 4, image.Height * 3 / 4);
        Assert.True(card > total / 50, $"The card's colour covers only {card} pixels of the screen's middle.");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }

    private static int CountNear(ImagePixels image, uint rgba, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (Near(image[x, y], rgba)) count++;
        return count;
    }

    private static bool Near(uint a, uint b)
    {
        for (int shift = 8; shift < 32; shift += 8)
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > 6) return false;
        return true;
    }
}
