using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Boot;
using ScratchCards.Layouts;
using ScratchCards.Layouts.UI;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The two win panels over the real lobby in the real window (under Xvfb on CI), in dollar mode: the big win with
/// its gold burst and green double button, then the cash win on its violet plate, then the paid dollars flying out
/// of the middle of the screen to the balance. The shots stay in the test's
/// folder under the system's temp folder while the test runs.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class WinPanelScreenshotTests : IDisposable
{
    private const int BigWinFrame = 90;
    private const int CashWinFrame = 180;
    // Half of the notes' flight, in game time: frames are paced by the clock, so a frame count says nothing of it.
    private const float FlightSeconds = EffectPanel.IssueSeconds / 2f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "scratchcards-winpanels", Guid.NewGuid().ToString("N"));

    public WinPanelScreenshotTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void BothWinPanelsShowTheirArtAndButtonsOverTheLobbyAndTheDollarsFly()
    {
        (string bigWin, string cashWin, string flight) = Capture();

        ImagePixels big = ImagePixels.Load(bigWin);
        int w = big.Width, h = big.Height;
        // The burst behind the amount: gold and white light in the middle of the screen (over the dimmed theme list;
        // without the burst only the amount's letters are gold there, a few thousand pixels).
        int gold = WindowScreenshotTests.Count(big, w / 4, h / 4, w * 3 / 4, h / 2, static (r, g, b) => r > 200 && g > 150 && b < 140);
        Assert.True(gold > w * h / 60, $"Only {gold} gold pixels around the amount: the big-win burst is missing.");
        AssertGreenButton(big, 800f, 960f + 40f - 420f, "the big win's double button");

        ImagePixels cash = ImagePixels.Load(cashWin);
        int violet = WindowScreenshotTests.Count(cash, w / 4, h * 3 / 8, w * 3 / 4, h * 5 / 8, static (r, g, b) => b > 90 && r > 40 && g < r && g < b);
        Assert.True(violet > w * h / 40, $"Only {violet} violet pixels in the middle: the cash-win plate is missing.");
        AssertGreenButton(cash, 800f, 960f + 60f - 220f, "the cash win's double button");

        // Mid-flight, the spill of bank notes is out over the lobby.
        ImagePixels fly = ImagePixels.Load(flight);
        int notes = WindowScreenshotTests.Count(fly, 0, h / 8, w, h * 7 / 8, static (r, g, b) => g > 150 && g > r + 40 && g > b + 20);
        Assert.True(notes > w * h / 400, $"Only {notes} bank-note green pixels: the dollars are not flying.");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }

    private (string BigWin, string CashWin, string Flight) Capture()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        string storage = Directory.CreateDirectory(Path.Combine(_folder, "storage")).FullName;
        GameSettings settings = GameSettings.Load(Path.Combine(assets, "settings.json"), new Dictionary<string, string?>
        {
            ["Storage:Folder"] = storage,
            ["Log:Folder"] = _folder,
            ["Config:Host"] = "",
            ["Report:Host"] = "",
            ["Attribution:Network"] = "Sample Network",
            ["Attribution:Tracker"] = "Sample Campaign",
        });
        AppServices.Settings = settings;
        AppServices.Preferences = PreferenceStore.Open(storage);
        AppServices.Device = DeviceInfo.Load(storage, settings);
        AppServices.Preferences.SetInt(GameData.IsNatureKey, 0);

        string bigShot = Path.Combine(_folder, "bigwin.png"), cashShot = Path.Combine(_folder, "cashwin.png"), flightShot = Path.Combine(_folder, "flight.png");
        using var window = new RaylibWindow(settings);
        var audio = new SilentAudioDevice();
        Text.Measurer = window.Renderer;
        AppServices.Assets = new ResourceStore(assets, window.Textures, audio, AppServices.Templates);
        AppServices.Audio = new AudioPlayer(audio);
        window.Renderer.UseCornerArt(Path.Combine(assets, "Sprites/ui_round.png"));
        var host = new GameHost(window) { MaxFrames = CashWinFrame + 600 };
        LayoutRegistry.RegisterAll(AppServices.Templates);
        View canvas = host.Scene.CreateRoot(SceneLayout.CanvasName);
        canvas.Rect.Stretch();
        View panel = canvas.AddChild(SceneLayout.PanelName);
        panel.Rect.Stretch();
        Boot.InitFramework(true);
        View lobby = AppServices.Templates.Get(LobbyPanelLayout.Path)!.Instantiate(panel);
        // The lobby's own panels and overlay, wired as the lobby wires them when it starts.
        LobbyPanel lobbyPanel = lobby.GetComponent<LobbyPanel>()!;
        BigWinPanel bigWin = lobbyPanel._bigWinPanel;
        CashWinPanel cashWin = lobbyPanel._cashWinPanel;
        EffectPanel effects = lobbyPanel._effectPanel;

        string? shooting = null;
        float? flying = null;
        host.FrameUpdated += h =>
        {
            if (h.Frames == 10) bigWin.TriggerBigWin(250000);
            if (h.Frames == BigWinFrame) shooting = bigShot;
            if (h.Frames == CashWinFrame) shooting = cashShot;
            if (flying is { } seconds)
            {
                flying = seconds + window.FrameTime;
                if (flying >= FlightSeconds)
                {
                    shooting = flightShot;
                    flying = null;
                    h.MaxFrames = h.Frames + 2;
                }
            }
            if (shooting is not null) h.RedrawNextFrame();
        };
        host.FrameDrawn += _ =>
        {
            if (shooting is null) return;
            Assert.True(window.TakeScreenshot(shooting), $"The screenshot {shooting} was not written.");
            if (shooting == bigShot)
            {
                bigWin.ShowOrHide(false, 0);
                cashWin.TriggerCashWin(1250);
            }
            else if (shooting == cashShot)
            {
                cashWin.ShowOrHide(false, 0);
                effects.PlayIssueBonusAnimation(RewardsType.Dollar, 2500, null);
                flying = 0f;
            }
            shooting = null;
        };
        host.Run();

        Assert.Empty(host.Scene.Faults);
        Assert.True(File.Exists(bigShot) && File.Exists(cashShot) && File.Exists(flightShot), "Every shot should have been taken.");
        return (bigShot, cashShot, flightShot);
    }

    /// <summary>Mostly green pixels around a canvas point (1080 x 1920, y up) on a button, clear of its label.</summary>
    private static void AssertGreenButton(ImagePixels image, float canvasX, float canvasY, string what)
    {
        int x = (int)(canvasX / 1080f * image.Width), y = (int)((1f - canvasY / 1920f) * image.Height);
        int half = image.Width / 60;
        int green = WindowScreenshotTests.Count(image, x - half, y - 3, x + half, y + 3, static (r, g, b) => g > r + 30 && g > b + 30);
        Assert.True(green > half * 2 * 6 * 8 / 10, $"{what} is not green at ({canvasX}, {canvasY}): {green} green pixels.");
    }
}
