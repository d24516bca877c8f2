using System.Globalization;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;
using ScratchCards.Layouts.Style;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Opens the real window (under Xvfb on CI), runs the game with no configuration or report host and checks its
/// screenshots: first the loading screen, then, once the bar has filled (about 14 s), the lobby.
/// </summary>
public sealed class WindowScreenshotTests : IDisposable
{
    // The cream tiles of the lobby's theme list.
    private static readonly uint LobbyCardColour = Rgba(Palette.Cream);

    // The sample ad's "Learn more" button, low on the screen where the loading screen shows only its percentage.
    private static readonly uint SampleAdClickColour = Rgba(Palette.AdAction);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "scratchcards-window", Guid.NewGuid().ToString("N"));

    public WindowScreenshotTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void TheLoadingScreenShowsFirst()
    {
        ImagePixels image = RunAndCapture(frames: 30);
        int total = image.Width * image.Height;

        // The title ticket and the gift are the red of the start-up art; the lobby has none of it up there.
        int red = Count(image, 0, 0, image.Width, image.Height / 2, static (r, g, b) => r > 170 && g < 90 && b < 140);
        Assert.True(red > total / 40, $"Only {red} red pixels in the upper half: the loading screen's title is missing.");
        int cream = CountNear(image, LobbyCardColour, image.Width / 4, image.Height / 4, image.Width * 3 / 4, image.Height * 3 / 4);
        Assert.True(cream < total / 200, "The lobby is on screen already.");
        // The tagline's dark ribbon, left of its text.
        AssertColourAt(image, 220f, 810f, Palette.Night, 16, "the tagline's ribbon");
    }

    [Fact]
    public void TheLobbyFollowsWithoutAnyServer()
    {
        // 20 s at 60 frames a second: the bar needs about 14 s.
        ImagePixels image = RunAndCapture(frames: 1200);
        int total = image.Width * image.Height;

        int tiles = CountNear(image, LobbyCardColour, 0, image.Height / 5, image.Width, image.Height * 2 / 5);
        Assert.True(tiles > total / 50, $"The first theme tile's colour covers only {tiles} pixels below the header.");
        // The first tile's face beside its icon, and its gold frame.
        AssertColourAt(image, 58f, 1370f, Palette.Cream, 8, "the first theme tile's face");
        AssertColourAt(image, 44f, 1370f, Palette.Gold, 12, "the first theme tile's frame");
    }

    [Fact]
    public void AReturningDollarModePlayerSeesTheOpeningInterstitialAboveTheLoadingScreen()
    {
        // The first start reaches the lobby (the guide is then shown) and attribution puts the installation in dollar
        // mode; the second start, over the same storage, reaches 90 % after about 13 s and shows the sample ad.
        var paidInstall = new Dictionary<string, string>
        {
            ["SCRATCHCARDS_Attribution__Network"] = "Sample Network",
            ["SCRATCHCARDS_Attribution__Tracker"] = "Sample Campaign",
        };
        string storage = Path.Combine(_folder, "returning");
        RunAndCapture(frames: 1200, paidInstall, storage);
        ImagePixels image = RunAndCapture(frames: 900, paidInstall, storage);

        int left = image.Width * 130 / 540, right = image.Width * 410 / 540;
        int top = image.Height * 790 / 960, bottom = image.Height * 850 / 960;
        int button = CountNear(image, SampleAdClickColour, left, top, right, bottom);
        Assert.True(button > (right - left) * (bottom - top) / 2,
            $"The sample ad's click button covers only {button} pixels of its place: no interstitial above the loading screen.");
        // The button's left end, clear of its label, and the dimmed loading screen at the edge.
        AssertColourAt(image, 300f, 280f, Palette.AdAction, 8, "the ad's click button");
        AssertColourAt(image, 40f, 1000f, Palette.Black, 40, "the ad's dimming");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }

    private ImagePixels RunAndCapture(int frames, IReadOnlyDictionary<string, string>? settings = null, string? storage = null)
    {
        string frameCount = frames.ToString(CultureInfo.InvariantCulture);
        string run = Path.Combine(_folder, frameCount);
        string shot = Path.Combine(run, "shot.png");
        string storageFolder = storage ?? Path.Combine(run, "storage");
        Dictionary<string, string> environment = AppProcess.OfflineEnvironment(storageFolder, Path.Combine(run, "log"));
        foreach (var (key, value) in settings ?? new Dictionary<string, string>()) environment.TryAdd(key, value);
        using AppProcess process = AppProcess.Run(environment, TimeSpan.FromSeconds(120), "--frames", frameCount, "--screenshot", shot);

        Assert.True(process.ExitCode == 0, $"The game exited with {process.ExitCode}.\n{process.Output}");
        Assert.True(File.Exists(shot), $"No screenshot was written.\n{process.Output}");
        Assert.True(File.Exists(Path.Combine(run, "log", "game.log")), "The log did not go to the folder set through the environment.");
        Assert.True(File.Exists(Path.Combine(storageFolder, "preferences.json")), "The preferences did not go to the folder set through the environment.");

        ImagePixels image = ImagePixels.Load(shot);
        Assert.True(image.Height > image.Width, $"The window should be portrait, is {image.Width}x{image.Height}.");
        AssertDrawnEdgeToEdge(image);
        return image;
    }

    private static void AssertDrawnEdgeToEdge(ImagePixels image)
    {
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
    }

    /// <summary>The pixel under a canvas point (1080 x 1920, y up), which the window shows stretched to its size.</summary>
    private static void AssertColourAt(ImagePixels image, float canvasX, float canvasY, Color expected, int tolerance, string what)
    {
        int x = (int)(canvasX / 1080f * image.Width), y = (int)((1f - canvasY / 1920f) * image.Height);
        uint pixel = image[x, y], want = Rgba(expected);
        bool near = Enumerable.Range(1, 3).All(i =>
            Math.Abs((int)((pixel >> (32 - 8 * i)) & 0xFF) - (int)((want >> (32 - 8 * i)) & 0xFF)) <= tolerance);
        Assert.True(near, $"At ({canvasX}, {canvasY}) {what} should be #{want >> 8:X6}, is #{pixel >> 8:X6}.");
    }

    private static uint Rgba(Color color) =>
        ((uint)MathF.Round(color.R * 255f) << 24) | ((uint)MathF.Round(color.G * 255f) << 16) | ((uint)MathF.Round(color.B * 255f) << 8) | 0xFF;

    /// <summary>The pixels of a rectangle of the shot (window pixels, y down) whose red, green and blue match.</summary>
    internal static int Count(ImagePixels image, int left, int top, int right, int bottom, Func<int, int, int, bool> match)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                uint p = image[x, y];
                if (match((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF))) count++;
            }
        return count;
    }

    private static int CountNear(ImagePixels image, uint rgba, int left, int top, int right, int bottom) =>
        Count(image, left, top, right, bottom, (r, g, b) =>
            Math.Abs(r - (int)(rgba >> 24)) <= 6 && Math.Abs(g - (int)((rgba >> 16) & 0xFF)) <= 6 && Math.Abs(b - (int)((rgba >> 8) & 0xFF)) <= 6);
}
