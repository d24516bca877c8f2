/*
 * Measures in stepped game time how long popups take to open and close, and checks the scale,
 * alpha and mask they end with. Builders turns a panel's name into a Popup, a common set of
 * handles, so that one theory can drive five panels whose own methods differ. A second theory runs
 * PopupMotion alone on plain views with varied timings. Both go through AssertTakes, which steps
 * frames until a condition holds and allows about two frames beyond the expected time.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Common;

/// <summary>Every panel that pops opens and closes in its own game time and ends where it always ended.</summary>
public sealed class PopupMotionTests
{
    /// <summary>A panel under test: its root, what pops, how to open and close it, and when it counts as standing open.</summary>
    private sealed record Popup(View Root, View Content, Action Open, Action Close, Func<bool> Ready, View? Mask = null);

    /// <summary>
    /// The keys must match the names in Panels, since a name without a builder throws at the
    /// lookup. A panel is built only when its function is called, on the bed of the running test.
    /// </summary>
    private static readonly Dictionary<string, Func<OverlayTestBed, Popup>> Builders = new()
    {
        ["big win"] = g => Win(g.BigWin, "PopContent"),
        ["cash win"] = g => Win(g.CashWin, "Content"),
        ["WOW"] = g => Wow(WOWPanelLayout.Build(g.Lobby)),
        ["level up"] = g => Level(NewLevelLayout.Build(g.Lobby)),
        ["exchange"] = g => Exchange(ExchangePanelLayout.Build(g.Lobby)),
    };

    public static TheoryData<string, float, float> Panels => new()
    {
        // the panel, seconds to stand open, seconds from the answer to gone
        { "big win", 0.5f, 0.6f },
        { "cash win", 0.5f, 0.6f },
        { "WOW", 0.5f, 0.6f },
        { "level up", 0.5f, 0.6f },
        { "exchange", 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelPopsOpenAndAwayInItsOwnTime(string panel, float openSeconds, float closeSeconds)
    {
        using var game = new OverlayTestBed();
        Popup popup = Builders[panel](game);
        FadeGroup fade = popup.Root.GetComponent<FadeGroup>()!;

        popup.Open();
        // Ready alone does not prove an open panel, as the exchange panel's is constantly true;
        // full scale and full alpha complete the condition.
        AssertTakes(game, () => popup.Ready() && popup.Content.Rect.LocalScale.X == 1f && fade.Alpha == 1f, openSeconds);
        // A panel without a Mask handle passes both mask checks: a null mask counts as off here
        // and as on after the close.
        Assert.False(popup.Mask?.ActiveSelf ?? false);

        popup.Close();
        Assert.True(popup.Mask?.ActiveSelf ?? true);
        AssertTakes(game, () => !popup.Root.ActiveSelf, closeSeconds);
        Assert.Equal((0f, 0f), (popup.Content.Rect.LocalScale.X, fade.Alpha));
    }

    /// <summary>
    /// At 0.1 seconds the opening is only partly done. The answer must set scale and alpha to 1 at
    /// once, with no frame between, and the closing then takes its full 0.6 seconds from there.
    /// </summary>
    [Fact]
    public void ClosingDuringTheOpeningSnapsOpenAndPopsAwayFromThere()
    {
        using var game = new OverlayTestBed();
        NewLevel panel = NewLevelLayout.Build(game.Lobby);
        panel.ShowOrHide(true, 0);
        game.Bed.StepSeconds(0.1f);

        panel.ButtoOnClicked(true);

        Assert.Equal((1f, 1f), (panel._content.Rect.LocalScale.X, panel._fadeGroup.Alpha));
        AssertTakes(game, () => !panel.View.ActiveSelf, 0.6f);
    }

    /// <summary>
    /// The timings read as fade in, pop in, pop out, fade out. In sequence they add up: 0.2 + 0.3
    /// opens in 0.5 and 0.3 + 0.3 closes in 0.6. With Together the longer one counts: 0.4 against
    /// 0.2 opens in 0.4, 0.5 against 0.1 closes in 0.5. Without a fade only the pop times count,
    /// 0.5 and 0.4, and alpha stays 1.
    /// </summary>
    public static TheoryData<string, PopupTimings, bool, float, float, float, float> Motions => new()
    {
        // name, timings, with a fade, scale the content starts from, seconds to open, seconds to close, alpha once gone
        { "fade then pop", new PopupTimings(0.2f, 0.3f, 0.3f, 0.3f), true, 0f, 0.5f, 0.6f, 0f },
        { "side by side, from larger", new PopupTimings(0.4f, 0.2f, 0.5f, 0.1f) { Together = true, FromScale = 1.5f }, true, 1.5f, 0.4f, 0.5f, 0f },
        { "closing by the pop alone", new PopupTimings(0.5f, 0.5f, 0.5f, 0f) { Together = true }, true, 0f, 0.5f, 0.5f, 1f },
        { "only scaling", new PopupTimings(0.3f, 0.5f, 0.4f, 0.3f), false, 0f, 0.5f, 0.4f, 1f },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void TheMotionTakesItsTimingsTimeAndEndsWhereTheySay(string name, PopupTimings timings, bool fades, float fromScale, float openSeconds,
        float closeSeconds, float goneAlpha)
    {
        // The name only labels the case in the test list; the discard counts as a use of the
        // parameter.
        _ = name;
        using var game = new OverlayTestBed();
        View panel = LayoutKit.Stretched(game.Lobby, "Panel");
        View content = LayoutKit.Stretched(panel, "Content");
        FadeGroup fade = panel.AddComponent<FadeGroup>();
        View mask = LayoutKit.Stretched(panel, "Mask");
        // The panel has a FadeGroup in every case, but the motion gets it only when it should
        // fade, so the alpha checks also show that a motion without one leaves it alone.
        var motion = new PopupMotion(content, fades ? fade : null, mask, timings);
        bool opened = false, closed = false;

        motion.Open(() => opened = true);
        // Checked before any frame is stepped: Open itself must set the starting scale and alpha
        // and raise the mask.
        Assert.Equal((fromScale, fades ? 0f : 1f, true), (content.Rect.LocalScale.X, fade.Alpha, mask.ActiveSelf));
        AssertTakes(game, () => opened, openSeconds);
        Assert.Equal((1f, 1f, false), (content.Rect.LocalScale.X, fade.Alpha, mask.ActiveSelf));

        // The delay comes on top of the closing time, and the mask is up from the call on, so it
        // covers the delay as well.
        motion.Close(() => closed = true, delay: 0.25f);
        Assert.True(mask.ActiveSelf);
        AssertTakes(game, () => closed, 0.25f + closeSeconds);
        Assert.Equal((0f, goneAlpha), (content.Rect.LocalScale.X, fade.Alpha));
    }

    /// <summary>
    /// Serves both win panels, which differ in the name of their content view. Choosing is the
    /// state in which the panel waits for the player's answer.
    /// </summary>
    private static Popup Win(WinPanel panel, string content) => new(panel.View, panel.View.Child(content)!,
        () => panel.ShowOrHide(true, 1500), () => panel.ButtonOnClicked(false), () => panel.State == WinPanelState.Choosing, panel.View.Child("Mask"));

    private static Popup Wow(WOWPanel panel) => new(panel.View, panel.View.Child("Content")!,
        () => panel.ShowOrHide(true, 250), panel.ButtonOnClicked, () => panel.CanCollect, panel.View.Child("Mask"));

    /// <summary>
    /// Ready as soon as either text has been filled. No mask is handed over, so the mask checks
    /// pass without testing anything for this panel.
    /// </summary>
    private static Popup Level(NewLevel panel) => new(panel.View, panel._content,
        () => panel.ShowOrHide(true, 0), () => panel.ButtoOnClicked(true), () => panel._levelText.Value.Length > 0 || panel._timeText.Value.Length > 0);

    private static Popup Exchange(ExchangePanel panel) => new(panel.View, panel._rect,
        () => panel.Open(DepositType.PayPal, "popup-motion-item", new DepositItemValue(500, 0)), panel.CancelButtonOnClicked, () => true);

    // A tween moves from the frame after it starts, and a frame may pass its end; frame times add up a little short.
    private static void AssertTakes(OverlayTestBed game, Func<bool> done, float seconds) =>
        Assert.InRange(SecondsUntil(game, done), seconds - 1e-3f, seconds + 2f * game.Bed.Host.FrameTime + 1e-3f);

    /// <summary>
    /// Adds up the frames stepped until the condition holds. One that already holds gives 0, which
    /// AssertTakes refuses for the times used here; one that never holds fails at 5 seconds instead
    /// of looping for ever.
    /// </summary>
    private static float SecondsUntil(OverlayTestBed game, Func<bool> done)
    {
        float seconds = 0f;
        while (!done())
        {
            Assert.True(seconds < 5f, "the panel never got there");
            game.Bed.Step();
            seconds += game.Bed.Host.FrameTime;
        }
        return seconds;
    }
}
