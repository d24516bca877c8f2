/*
 * Opens each named screen in a fresh lobby, presses Tab until the focus comes back to its first
 * stop, and compares the views visited with what that screen allows. Screens maps a name to a play
 * mode and a function that brings the screen up and returns its Expectation; ScreenNames hands the
 * names to the theory, so a new entry in the table is a new case. The navigator is installed
 * before that function runs. Controls gathers the focusable views under a view, chiefly for the
 * Never lists, and Stacked serves panels opened by name over the lobby. A second test checks what
 * the arrows and Enter do to a dealt card.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Panels;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>Tab over every screen of the game: the focus keeps to the topmost panel and skips what is hidden or masked.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>What a screen must show the focus: the panel it keeps to, controls it must stop on, controls it must never stop on.</summary>
    private sealed record Expectation(View Panel, IReadOnlyList<View> Stops, IReadOnlyList<View> Never);

    /// <summary>
    /// Dollar picks the play mode of the LobbyBed. Open is a function, not a ready Expectation,
    /// because the views it names exist only once that lobby has started.
    /// </summary>
    private static readonly Dictionary<string, (bool Dollar, Func<LobbyBed, Expectation> Open)> Screens = new()
    {
        ["the theme list"] = (false, lobby =>
        {
            // A locked entry appears in both lists: its veil must be a stop, while the entry's own
            // view beneath must not be.
            LobbyPanel shell = lobby.Panel;
            // Only the first theme is open on a fresh day: the others lie under their veils, which answer a tap with a
            // hint; the cash-out tab is not in coin mode.
            return new(shell.View, [lobby.Entries[0].View, shell._setToggle.View, shell._bonusToggle.View, .. lobby.Entries.Skip(1).Select(e => e._lock)],
                [.. lobby.Entries.Skip(1).Select(e => e.View), shell._depositToggle.View, shell._closeThemeBtn.View]);
        }),
        ["the bonus tab"] = (false, lobby =>
        {
            lobby.Click(lobby.Panel._bonusToggle);
            return new(lobby.Panel.View, [.. lobby.Panel._bonus.bonusGifts.Select(g => g._btn.View)], [.. lobby.Entries.SelectMany(e => Controls(e.View))]);
        }),
        ["the cash-out tab"] = (true, lobby =>
        {
            lobby.Click(lobby.Panel._depositToggle);
            lobby.StepSeconds(1f);
            return new(lobby.Panel.View, [lobby.Panel._deposit._zelleTog.View, lobby.Panel._deposit._amazonTog.View],
                [.. lobby.Entries.SelectMany(e => Controls(e.View))]);
        }),
        ["the exchange panel"] = (true, lobby =>
        {
            lobby.Click(lobby.Panel._depositToggle);
            lobby.StepSeconds(1f);
            lobby.Click(lobby.Panel._deposit.caDepositItems[0]);
            lobby.StepSeconds(1f);
            ExchangePanel exchange = lobby.Panel._exchangePanel;
            // Checked here so that a click that opened nothing fails at once, not later as a
            // confusing list of stops.
            Assert.True(exchange.View.ActiveSelf);
            return new(exchange.View, [exchange._close.View],
                [.. lobby.Panel._deposit.caDepositItems.Select(i => i.View), lobby.Panel._lobbyToggle.View, lobby.Panel._setToggle.View]);
        }),
        ["a card"] = (false, lobby =>
        {
            lobby.Tap(0);
            // An open card is still part of the lobby panel, so the panel to keep to is unchanged
            // and the covered list entries have to be ruled out by name.
            return new(lobby.Panel.View, [lobby.Panel._closeThemeBtn.View], [.. lobby.Entries.SelectMany(e => Controls(e.View)), lobby.Panel._setToggle.View]);
        }),
        ["the settings drop-down"] = (false, lobby =>
        {
            lobby.Click(lobby.Panel._setToggle);
            lobby.StepSeconds(0.4f);
            SettingPanel settings = lobby.Panel._settingPanel;
            // With nothing in the Never list, this case checks only that the three controls are
            // reached and that the focus stays within the lobby panel.
            return new(lobby.Panel.View, [settings._audioToggle.View, settings._privacyPolicy.View, settings._contactUS.View], []);
        }),
        ["the odds page over a card"] = (false, lobby =>
        {
            lobby.Tap(0);
            OddsPanel panel = OddsPanel.Open(1);
            lobby.StepSeconds(1f);
            return new(panel.View, [panel._closeBtn.View], [.. Controls(lobby.Theme.View), lobby.Panel._closeThemeBtn.View]);
        }),
        ["the level-up panel"] = (false, lobby =>
        {
            lobby.Tap(0);
            // Playing the whole quota is what brings the level-up panel up. PlayCard waits out
            // each result and asserts that a card is dealt, so the loop cannot run ahead of the
            // game.
            for (int card = 0; card < lobby.Quota; card++) lobby.PlayCard();
            lobby.StepSeconds(1f);
            NewLevel level = lobby.Level;
            // The panel lies in the theme screen, over its table and buttons.
            return new(level.View, [level._btn.View, level._closeBtn.View],
                [.. Controls(lobby.Theme.View).Where(c => !c.IsDescendantOf(level.View)), lobby.Panel._closeThemeBtn.View, lobby.Panel._bonusToggle.View]);
        }),
        ["the history"] = (false, lobby => Stacked(lobby, UIPanel.HistoryPanel, p => [((HistoryPanel)p)._closeBtn.View])),
        ["the play-time check"] = (false, lobby =>
        {
            PlayTimePanel panel = PlayTimePanel.Open(3600f, 120, 0f, () => { });
            lobby.StepSeconds(1f);
            return new(panel.View, [panel._keepBtn.View, panel._breakBtn.View], [.. Controls(lobby.Panel.View)]);
        }),
        ["the privacy policy"] = (false, lobby => Stacked(lobby, UIPanel.PrivacyPolicyPanel, p => [((PrivacyPolicyPanel)p)._closeBtn.View])),
        ["the contact page"] = (false, lobby => Stacked(lobby, UIPanel.ContactUSPanel, p => [((ContactUSPanel)p)._closeBtn.View])),
        ["the guide"] = (false, lobby => Stacked(lobby, UIPanel.GuidePanel, p => [((GuidePanel)p)._closeBtn.View])),
        ["the rating panel"] = (false, lobby => Stacked(lobby, UIPanel.SubmitPanl, p =>
            [((SubmitPanl)p)._cancelBtn.View, ((SubmitPanl)p)._confirmBtn.View, .. ((SubmitPanl)p).buttons.Select(b => b.View)])),
    };

    /// <summary>
    /// Only names travel as test data; the test looks the functions up again by name.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void TabGoesRoundTheTopmostPanelsReachableControlsOnly(string screen)
    {
        var (dollar, open) = Screens[screen];
        using var lobby = new LobbyBed(dollar);
        FocusNavigator navigator = FocusNavigator.Install(lobby.Start.Bed.Host.Scene);
        Expectation expected = open(lobby);

        var stops = new List<View>();
        // The limit of 80 ends a walk that never returns to its first stop. A focus caught in a
        // smaller ring, such as A, B, C, B, C, never meets A again, so it fills the list with
        // repeats and fails the Distinct check below.
        for (int i = 0; i < 80; i++)
        {
            lobby.Start.Bed.Host.PressKey(Key.Tab);
            // IsType fails on null too, so every Tab must leave the focus on some view.
            View focused = Assert.IsType<View>(navigator.Focused);
            if (stops.Count > 0 && focused == stops[0]) break;
            stops.Add(focused);
        }

        Assert.All(stops, stop => Assert.True(stop.IsDescendantOf(expected.Panel), $"{stop.Name} is outside the topmost panel."));
        Assert.All(expected.Stops, control => Assert.Contains(control, stops));
        Assert.All(expected.Never, control => Assert.DoesNotContain(control, stops));
        Assert.Equal(stops.Count, stops.Distinct().Count());
    }

    [Fact]
    public void OnACardTheArrowsAndEnterScratchNothing()
    {
        using var lobby = new LobbyBed();
        FocusNavigator navigator = FocusNavigator.Install(lobby.Start.Bed.Host.Scene);
        lobby.Tap(0);
        Assert.True(lobby.OpenTable.IsDealt);

        // The test does not fix where five arrow presses lead; it reads the focus before Enter and
        // derives the expected progress from that.
        foreach (Key key in (Key[])[Key.Down, Key.Left, Key.Up, Key.Right, Key.Down])
            lobby.Start.Bed.Host.PressKey(key);
        // Enter on the Reveal button is the player revealing the card; on anything else it leaves the cover alone.
        bool onReveal = navigator.Focused?.Name == ScratchCards.Layouts.Lobby.ThemeScreenLayout.RevealButtonName;
        lobby.Start.Bed.Host.PressKey(Key.Enter);
        lobby.StepSeconds(1f);

        // Progress must be exactly 1 on every surface after a reveal and exactly 0 otherwise, so a
        // partly scratched cover fails either way.
        Assert.All(lobby.OpenTable._scratchs, surface => Assert.Equal(onReveal ? 1f : 0f, surface.Progress));
    }

    private static Expectation Stacked(LobbyBed lobby, string name, Func<UIBase, View[]> controls)
    {
        View shell = lobby.Panel.View;
        UIMgr.OpenUI(name);
        lobby.StepSeconds(1f);
        // The panel just opened is the last in the manager's list. It is handed to the callback,
        // which casts it to its own type to reach its controls.
        UIBase panel = lobby.Start.Manager.UIPanels[^1];
        return new(panel.View, controls(panel), [.. Controls(shell)]);
    }

    /// <summary>
    /// Distinct is needed because a view carrying two focusable components would otherwise be
    /// listed twice.
    /// </summary>
    private static IEnumerable<View> Controls(View view) =>
        view.GetComponentsInChildren<Component>(true).Where(c => c is IFocusable).Select(c => c.View).Distinct();
}
