/*
 * Drives a whole lobby with simulated taps, clicks and stepped time, then reads the outcome off
 * the panel's widgets and the game data. Each test builds its own LobbyBed, and starting balances
 * are written in the prepare callback so that the header opens with them. After that, player input
 * goes through the bed, while EventCenter and the GeneralMethod singleton are called directly to
 * raise events or change balances without playing a card. Fades and payouts need stepped time, so
 * the waits before some asserts are part of the check.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;
using EventType = UIEvent.EventType;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>The lobby's shell under the pointer: the mask, the tabs, the settings toggle and a dollar card paid once.</summary>
public sealed class LobbyShellTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLargestBalancesStayInsideTheirPills(bool dollar)
    {
        using var lobby = new LobbyBed(dollar, prepare: () =>
        {
            AppServices.Preferences.SetInt(GameData.CurrentCoinKey, int.MaxValue);
            // Dollar balances are kept in cents. A float cannot hold 99,999,999 and rounds it to
            // 100,000,000, so the stored balance is one million dollars.
            AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, 99_999_999f);
        });
        lobby.StepSeconds(3f);

        Assert.Equal("2,147,483,647", lobby.Panel._coin.PlainText);
        Layouts.ScreenChecks.AssertTextsFit(lobby.Panel._coin.View.Parent!.Parent!);
    }

    [Fact]
    public void ATapWhosePressAndReleaseCameTogetherOpensATheme()
    {
        using var lobby = new LobbyBed();

        // Goes to the host directly instead of through lobby.Tap, to give press and release
        // together; the second stepped afterwards lets the theme open.
        lobby.Start.Bed.Host.Tap(lobby.Entries[0].View.Rect.CanvasBounds.Center);
        lobby.StepSeconds(1f);

        Assert.True(lobby.Theme.IsOpen);
    }

    [Fact]
    public void TheMaskHoldsEveryTapWhileItIsUp()
    {
        using var lobby = new LobbyBed();
        EventCenter.SendEvent(EventType.IsShowMask, true);
        lobby.Tap(0);
        lobby.Click(lobby.Panel._bonusToggle);
        Assert.False(lobby.Theme.IsOpen);
        Assert.True(lobby.Panel._lobbyToggle.IsOn);

        // The same tap now opens the theme, which shows that the mask stopped the first one and
        // not a missed target.
        EventCenter.SendEvent(EventType.IsShowMask, false);
        lobby.Tap(0);
        Assert.True(lobby.Theme.IsOpen);

        // A card scratched off raises the mask until its result is over: the close button waits for it.
        ScratchAllWithoutReleasing(lobby);
        Assert.True(lobby.Panel._mask.ActiveSelf);
        lobby.Click(lobby.Panel._closeThemeBtn);
        Assert.True(lobby.Theme.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTabsAreOneGroupAndTheCashOutTabIsThereOnlyInDollarMode(bool dollar)
    {
        using var lobby = new LobbyBed(dollar);
        var panel = lobby.Panel;
        var fingers = new List<string>();
        // Added once the lobby is up, so the list holds only what the clicks below send, as text
        // such as "bonus:False".
        EventCenter.AddEvent<bool>(EventType.ShowFinger01, show => fingers.Add($"bonus:{show}"));
        EventCenter.AddEvent<bool>(EventType.ShowFinger02, show => fingers.Add($"cash:{show}"));
        Assert.Equal(dollar, panel._depositToggle.View.ActiveSelf);
        Assert.Equal(dollar ? "ui_bonus_1" : UIPanel.ui_common_jiandao, panel._moneyIcon.Sprite?.Name);

        // A theme is opened first so that the return to the lobby tab at the end has something to
        // close.
        lobby.Tap(0);
        lobby.Click(panel._bonusToggle);
        Assert.True(panel._bonusToggle.IsOn);
        Assert.False(panel._lobbyToggle.IsOn);
        Assert.False(lobby.List.View.ActiveSelf);
        Assert.True(panel._bonus.View.ActiveSelf);
        Assert.Contains("bonus:False", fingers);

        // The money buttons lead to the cash-out tab in dollar mode only.
        lobby.Click(panel._dollarBtn);
        // In dollar mode the click moves the selection from bonus to cash-out and sends
        // "cash:False"; in coin mode the bonus tab stays selected and no cash event comes.
        Assert.Equal(dollar, panel._depositToggle.IsOn);
        Assert.Equal(!dollar, panel._bonusToggle.IsOn);
        Assert.Equal(dollar, fingers.Contains("cash:False"));

        // Back on the lobby tab, the theme that was open is closed.
        lobby.Click(panel._lobbyToggle);
        Assert.True(lobby.List.View.ActiveSelf);
        Assert.False(panel._bonusToggle.IsOn || panel._depositToggle.IsOn);
        Assert.False(lobby.Theme.IsOpen);
        Assert.True(panel._setToggle.View.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGuideFingerSitsUnderThePanelsAndNeverOnTheTabItPointsAt(bool dollar)
    {
        using var lobby = new LobbyBed(dollar);
        LobbyPanel panel = lobby.Panel;
        View finger = panel.View.FindDescendant("Finger01")!;
        View[] panels = [panel._exchangePanel.View, panel._wowPanel.View, panel._bigWinPanel.View, panel._cashWinPanel.View];
        // A strictly lower index means the finger is drawn first and an open panel covers it.
        Assert.All(panels, p => Assert.True(DrawIndex(panel, finger) < DrawIndex(panel, p), $"The finger draws over {p.Name}."));

        // A scissors won on the bonus tab itself brings no finger back there; back on the list it shows.
        lobby.Click(panel._bonusToggle);
        General.SetScissorsCount(1);
        Assert.False(finger.ActiveSelf);
        lobby.Click(panel._lobbyToggle);
        General.SetScissorsCount(1);
        Assert.True(finger.ActiveSelf);
    }

    // The position among the lobby's own children of the one that holds the view: later ones draw over earlier.
    private static int DrawIndex(LobbyPanel panel, View view)
    {
        while (view.Parent != panel.View) view = view.Parent!;
        // The loop ends with a direct child of the panel, so the index is found; a view from
        // outside the panel would run out of parents and throw. Two views under the same child
        // share an index, which the caller's strict comparison rejects.
        return panel.View.Children.ToList().IndexOf(view);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AModeChangedWhileTheGameRunsLeavesTheHeaderAsItStarted(bool dollar)
    {
        using var lobby = new LobbyBed(dollar, prepare: () =>
        {
            AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, 1234f);
            AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, 3);
        });
        var panel = lobby.Panel;
        Assert.Equal(dollar ? "$12.34" : "3", panel._dollor.Value);

        // The second display goes on showing what it showed: dollars, or the scissors count.
        lobby.Data.IsDollar = !dollar;
        General.SetDollar(500f);
        General.SetScissorsCount(1);
        lobby.StepSeconds(2f);
        // Started in dollar mode, the display stays at $12.34 despite the 500 cents passed to
        // SetDollar after the flip. Started in coin mode, it follows the scissors from 3 to 4. The
        // separate scissors display reads x4 in both cases.
        Assert.Equal(dollar ? "$12.34" : "4", panel._dollor.Value);
        Assert.Equal("x4", panel._scissors.Value);

        // The money buttons lead where they led at the start.
        lobby.Click(panel._coinBtn);
        Assert.Equal(dollar, panel._depositToggle.IsOn);
        Assert.Equal(dollar, panel._deposit.View.ActiveSelf);
    }

    [Fact]
    public void TheSettingsToggleFadesItsAreaAndOpeningAThemeClosesIt()
    {
        using var lobby = new LobbyBed();
        var panel = lobby.Panel;
        lobby.Click(panel._setToggle);
        Assert.True(panel._settingRect.ActiveSelf);
        lobby.Click(panel._setToggle);
        Assert.True(panel._settingRect.ActiveSelf); // it fades out first
        // Long enough for the fade to end; the area is deactivated only then, so an assert without
        // this wait would fail.
        lobby.StepSeconds(0.4f);
        Assert.False(panel._settingRect.ActiveSelf);

        // Opens the area again, so that the theme has to switch the toggle off and hide the area
        // without a click on the toggle.
        lobby.Click(panel._setToggle);
        lobby.Tap(0);
        Assert.False(panel._setToggle.View.ActiveSelf);
        Assert.False(panel._setToggle.IsOn);
        Assert.False(panel._settingRect.ActiveSelf);
    }

    [Fact]
    public void ADollarCardOfTheFirstThemeIsPaidOnceThroughTheWinPanelAndTheFlyingNotes()
    {
        using var lobby = new LobbyBed(dollar: true);
        Theme1 theme = (Theme1)lobby.Data.Themes[0];
        // One entry in each list leaves the draw a single outcome, a dollar reward, so the card is
        // sure to win.
        theme.rewardCountsList.Clear();
        theme.rewardCountsList.Add(new RewardCount(1, 1));
        theme.rewardItemsList.Clear();
        theme.rewardItemsList.Add(new RewardItem(RewardsType.Dollar, 4, 1));
        float before = lobby.Data.CurrentDollar;
        var issued = new List<int>();
        EventCenter.AddEvent<int>(EventType.IssueBonus, issued.Add);

        lobby.Tap(0);
        lobby.PlayCard();
        // Either win panel may present the prize. If neither is open this falls back to the cash
        // panel, and the assert below reports it.
        View winPanel = lobby.Panel._bigWinPanel.View.ActiveSelf ? lobby.Panel._bigWinPanel.View : lobby.Panel._cashWinPanel.View;
        Assert.True(winPanel.ActiveSelf, "No win panel opened.");
        // The two panels name their plain collect button differently; Single throws unless exactly
        // one of the names is found.
        View collect = winPanel.GetComponentsInChildren<Engine.Widgets.Button>(true).Select(b => b.View)
            .Single(v => v.Name is "CollectBtn" or "ClaimBtn");
        lobby.Click(collect);
        // The second click must pay nothing: a double payment would put the amount in the issued
        // list twice and raise the balance by twice the top prize.
        lobby.Click(collect);
        lobby.StepSeconds(LobbyBed.ResultSeconds);

        // The expected prize is read from the theme's refresh data, not written here as a number,
        // so the asserts follow the amount in the game's data.
        int top = lobby.Data.themeRefreshes[0].top;
        Assert.Equal([top], issued);
        Assert.Equal(before + top, lobby.Data.CurrentDollar);
        Assert.Equal(General.DollarValue(before + top), lobby.Panel._dollor.Value);
        Assert.Equal(0, lobby.Panel._effectPanel.InFlightCount);
        Assert.False(winPanel.ActiveSelf);
        Assert.Equal(1, LobbyBed.Counter(1));
        Assert.True(lobby.OpenTable.IsDealt, "The next card was not dealt.");
    }

    /// <summary>
    /// Scratches each surface of the open table and returns without waiting for the result, so the
    /// caller can look while the mask is still up. A theme must be open.
    /// </summary>
    private static void ScratchAllWithoutReleasing(LobbyBed lobby)
    {
        foreach (var surface in lobby.OpenTable._scratchs) TestSupport.Scratching.ScratchOff(lobby.Start.Bed.Host, surface);
    }

    /// <summary>
    /// Looked up at each use and not stored, so a test gets the instance that is current while its
    /// own bed runs.
    /// </summary>
    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
