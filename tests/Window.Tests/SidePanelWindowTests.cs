using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.UI;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;
using EventType = UIEvent.EventType;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The side panels in the real window, played with a scripted pointer: the settings drop-down opened from the menu
/// button, the privacy policy opened from it and closed again, and the rating request with four stars tapped.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class SidePanelWindowTests : IDisposable
{
    private const int StillFrames = 10;

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-side-window").FullName;

    [Fact]
    public void TheSettingsDropDownThePrivacyPolicyAndTheRatingPanelShowInTheWindow()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: false));
        GameHost host = WindowGameServices.StartGame(window);

        string settings = Path.Combine(_folder, "settings-drop-down.png");
        string policy = Path.Combine(_folder, "privacy-policy.png");
        string rating = Path.Combine(_folder, "rating.png");
        var play = new ScriptedLobbyPlay(host, window);
        LobbyPanel Lobby() => play.Lobby!;
        UIBase Top() => MonoSingleton<UIManager>.Instance.UIPanels[^1];
        play.Run(
        [
            (() => Lobby()._fadeGroup.Alpha >= 1f, () => play.Press(Lobby()._setToggle.View)),
            play.Release(),
            // The window may show a frame late: each shot lets its screen hold still a few frames first.
            (() => Lobby()._settingRect.ActiveInHierarchy && Lobby()._settingRect.GetComponent<Engine.Widgets.FadeGroup>()!.Alpha >= 1f, () => { }),
            play.Settle(StillFrames),
            (() => true, () => play.Shoot(settings)),
            (() => true, () => play.Press(Lobby()._settingPanel._privacyPolicy.View)),
            play.Release(),
            (() => Top() is PrivacyPolicyPanel page && page._panelRect.Rect.AnchoredPosition.X == 0f, () => { }),
            play.Settle(StillFrames),
            (() => true, () => play.Shoot(policy)),
            (() => true, () => play.Press(((PrivacyPolicyPanel)Top())._closeBtn.View)),
            play.Release(),
            (() => Top() == Lobby(), () => EventCenter.SendEvent(EventType.SubmitPanelShow)),
            (() => Top() is SubmitPanl panel && panel._fadeGroup.Alpha >= 1f && panel._rect.Rect.LocalScale.X == 1f,
                () => play.Press(((SubmitPanl)Top()).buttons[3].View)),
            play.Release(),
            play.Settle(StillFrames),
            (() => true, () => play.Shoot(rating)),
        ]);

        Assert.Equal([settings, policy, rating], play.Taken);
        Assert.Empty(host.Scene.Faults);
        Assert.Equal([true, true, true, true, false], ((SubmitPanl)Top()).starts.Select(s => s.ActiveSelf));

        // The switch's green in the drop-down, which covers the first tile's green play button.
        ImagePixels menu = ImagePixels.Load(settings);
        AssertShare(menu, window, new Vector2(510f, 1130f), new Vector2(1050f, 1670f), static (r, g, b) => g > 150 && g > r + 60 && g > b + 60, 0.02f, "the music switch's green");
        AssertShare(menu, window, new Vector2(510f, 1130f), new Vector2(1050f, 1670f), static (r, g, b) => r < 50 && g < 30 && b < 90, 0.3f, "the drop-down's dark plate");
        // The policy's cream sheet with dark text fills the middle of the screen.
        ImagePixels page = ImagePixels.Load(policy);
        AssertShare(page, window, new Vector2(100f, 300f), new Vector2(980f, 1500f), static (r, g, b) => r > 240 && g > 230 && b > 200, 0.6f, "the policy's sheet");
        AssertShare(page, window, new Vector2(100f, 300f), new Vector2(980f, 1500f), static (r, g, b) => r < 120 && g < 100 && b < 80, 0.02f, "the policy's text");
        // Four gold stars lit in the row, the fifth unlit.
        ImagePixels stars = ImagePixels.Load(rating);
        for (int star = 0; star < SubmitPanlLayout.StarCount; star++)
        {
            float x = 540f + (star - 2) * SubmitPanlLayout.StarStep, y = 970f, half = SubmitPanlLayout.StarSize * 0.4f;
            float gold = Share(stars, window, new Vector2(x - half, y - half), new Vector2(x + half, y + half), static (r, g, b) => r > 200 && g > 140 && b < 120);
            Assert.True(star < 4 ? gold > 0.25f : gold < 0.02f, $"Star {star + 1} is {gold:P0} gold.");
        }
    }

    public void Dispose()
    {
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }

    /// <summary>At least <paramref name="share"/> of the pixels in a canvas rectangle (y up) match.</summary>
    private static void AssertShare(ImagePixels image, ScriptedPointerWindow window, Vector2 canvasMin, Vector2 canvasMax,
        Func<int, int, int, bool> match, float share, string what)
    {
        float found = Share(image, window, canvasMin, canvasMax, match);
        Assert.True(found >= share, $"Only {found:P1} of the pixels show {what}.");
    }

    /// <summary>The share of the pixels in a canvas rectangle (y up) that match.</summary>
    private static float Share(ImagePixels image, ScriptedPointerWindow window, Vector2 canvasMin, Vector2 canvasMax, Func<int, int, int, bool> match)
    {
        Vector2 a = window.Inner.Viewport.ToScreen(canvasMin), b = window.Inner.Viewport.ToScreen(canvasMax);
        int left = (int)MathF.Min(a.X, b.X), right = (int)MathF.Max(a.X, b.X), top = (int)MathF.Min(a.Y, b.Y), bottom = (int)MathF.Max(a.Y, b.Y);
        return WindowScreenshotTests.Count(image, left, top, right, bottom, match) / (float)Math.Max(1, (right - left) * (bottom - top));
    }
}
