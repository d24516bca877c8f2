/*
 * Opens a panel in a fresh lobby, closes it once by its button and once by Escape, and compares
 * text traces of the lobby. Open brings the named panel up and returns the view that closes it,
 * Close uses that view or the key and lets everything settle, and Trace writes down the visible
 * state and balances. The other tests show input that must have no effect: the key under the
 * result's mask or in a bare lobby, and clicks on controls beneath the level-up panel. A new panel
 * name needs a way to open it and a closing view, both in Open.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using EventType = UIEvent.EventType;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>
/// The back key (Escape) on every closable panel does what the panel's close button does, and a shown panel keeps
/// the pointer from the lobby around it, header and tab bar included.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Both win events carry this amount, so the event decides which panel opens, not the size of
    /// the win.
    /// </summary>
    private const int CashWin = 1500;

    [Theory]
    [InlineData("level-up")]
    [InlineData("all themes finished")]
    [InlineData("rating")]
    [InlineData("privacy policy")]
    [InlineData("contact")]
    [InlineData("guide")]
    [InlineData("settings")]
    [InlineData("cash win")]
    [InlineData("big win")]
    [InlineData("exchange")]
    [InlineData("WOW")]
    [InlineData("theme")]
    public void TheBackKeyClosesThePanelAsItsCloseButtonDoes(string panel)
    {
        string byButton = Close(panel, byKey: false, out string open);
        // A second lobby is built for the key, so neither run starts from what the other left
        // behind.
        string byKey = Close(panel, byKey: true, out _);

        Assert.Equal(byButton, byKey);
        // The two closing traces would also agree if neither way did anything; this rules that
        // out.
        Assert.NotEqual(open, byKey);
    }

    [Fact]
    public void TheBackKeyWaitsWhileTheResultsMaskCoversTheCloseButton()
    {
        using var lobby = new LobbyBed(dollar: true);
        lobby.Tap(0);
        // Scratching every surface finishes the card, and its result puts the mask over the close
        // button.
        foreach (var surface in lobby.OpenTable._scratchs) TestSupport.Scratching.ScratchOff(lobby.Start.Bed.Host, surface);
        Assert.True(lobby.Panel._mask.ActiveSelf);

        lobby.Start.Bed.Host.PressKey(Key.Escape);
        lobby.Step();

        Assert.True(lobby.Theme.IsOpen);
    }

    [Fact]
    public void TheBackKeyInTheLobbyWithNothingOpenDoesNothing()
    {
        using var lobby = new LobbyBed(dollar: true);
        string before = Trace(lobby);

        lobby.Start.Bed.Host.PressKey(Key.Escape);
        // Two seconds leave time for a delayed reaction, such as a panel sliding in, to reach the
        // trace.
        lobby.StepSeconds(2f);

        Assert.Equal(before, Trace(lobby));
    }

    [Theory]
    [InlineData("bonus tab")]
    [InlineData("cash-out tab")]
    [InlineData("coin balance")]
    public void TheLevelUpPanelKeepsTheTabBarAndTheHeaderFromThePointer(string tapped)
    {
        using var lobby = new LobbyBed(dollar: true);
        Open(lobby, "level-up");
        Assert.True(lobby.Level.View.ActiveSelf, "The level-up panel did not open.");
        string before = Trace(lobby);

        // The click is aimed at a control that lies beneath the panel. If it got through, a tab
        // switch would change the tab states in the trace.
        lobby.Click(tapped switch
        {
            "bonus tab" => lobby.Panel._bonusToggle.View,
            "cash-out tab" => lobby.Panel._depositToggle.View,
            _ => lobby.Panel._coinBtn.View,
        });
        lobby.StepSeconds(1f);

        Assert.Equal(before, Trace(lobby));
    }

    /// <summary>Opens the panel in a fresh lobby, closes it by its button or the key, lets everything settle, and traces the lobby.</summary>
    private static string Close(string panel, bool byKey, out string open)
    {
        using var lobby = new LobbyBed(dollar: true);
        View close = Open(lobby, panel);
        // Taken before closing, so the caller can tell that closing changed something.
        open = Trace(lobby);
        if (byKey) lobby.Start.Bed.Host.PressKey(Key.Escape);
        else lobby.Click(close);
        // Both ways of closing get the same time, so a prize counted up after a win panel closes
        // has arrived in either trace.
        lobby.StepSeconds(LobbyBed.ResultSeconds);
        return Trace(lobby);
    }

    /// <summary>Opens the panel and lets it pop in; returns its close button.</summary>
    private static View Open(LobbyBed lobby, string panel)
    {
        switch (panel)
        {
            case "level-up":
                // With its counter already at the quota the theme is finished, so opening it
                // brings up the level-up panel without playing a card.
                Engine.AppServices.Preferences.SetInt(LobbyBed.CounterKey(1), lobby.Quota);
                lobby.Tap(0);
                break;
            case "all themes finished":
                General.UnLockTheme(8);
                // Tap counts entries from 0 while counter keys count themes from 1, so entry 8
                // goes with key 9.
                Engine.AppServices.Preferences.SetInt(LobbyBed.CounterKey(9), lobby.Quota);
                lobby.Tap(8);
                break;
            case "rating":
                EventCenter.SendEvent(EventType.SubmitPanelShow);
                break;
            case "privacy policy":
                lobby.Click(lobby.Panel._setToggle);
                // The link sits in the settings, which need a moment to open before it can be
                // clicked.
                lobby.StepSeconds(0.5f);
                lobby.Click(lobby.Panel._settingPanel._privacyPolicy);
                break;
            case "contact":
                UIMgr.OpenUI(UIPanel.ContactUSPanel);
                break;
            case "guide":
                UIMgr.OpenUI(UIPanel.GuidePanel);
                break;
            case "settings":
                lobby.Click(lobby.Panel._setToggle);
                break;
            case "cash win":
                EventCenter.SendEvent(EventType.IsTriggerCashWin, CashWin);
                break;
            case "big win":
                EventCenter.SendEvent(EventType.IsTriggerBigWin, CashWin);
                break;
            case "exchange":
                // The exchange items are on the cash-out tab, so that tab has to be chosen first.
                lobby.Click(lobby.Panel._depositToggle);
                lobby.Click(lobby.Panel._deposit.caDepositItems[0]);
                break;
            case "WOW":
                lobby.Panel._wowPanel.ShowOrHide(true, 25);
                break;
            case "theme":
                lobby.Tap(0);
                break;
        }
        lobby.StepSeconds(2f);
        // Read after the wait, when the new panel is on top of the stack. The casts below hold
        // only for panels that are stacked; the others belong to the lobby or its theme and are
        // reached from there.
        UIBase top = Manager.UIPanels[^1];
        // The settings are closed by the same toggle that opens them. WOW has no arm of its own
        // but takes the last one, as would any name not listed.
        return panel switch
        {
            "level-up" or "all themes finished" => lobby.Level._closeBtn.View,
            "rating" => ((SubmitPanl)top)._cancelBtn.View,
            "privacy policy" or "contact" => ((SlidingPanel)top)._closeBtn.View,
            "guide" => ((GuidePanel)top)._closeBtn.View,
            "settings" => lobby.Panel._setToggle.View,
            "cash win" => lobby.Panel._cashWinPanel._claimBtn.View,
            "big win" => lobby.Panel._bigWinPanel._collectBtn.View,
            "exchange" => lobby.Panel._exchangePanel._close.View,
            "theme" => lobby.Panel._closeThemeBtn.View,
            _ => lobby.Panel._wowPanel.Button.View,
        };
    }

    /// <summary>What a player sees of the lobby and its panels, and the balances.</summary>
    private static string Trace(LobbyBed lobby)
    {
        // Found on the stack: a side panel on top of it is not the lobby.
        Scripts.Lobby.LobbyPanel p = Manager.UIPanels.OfType<Scripts.Lobby.LobbyPanel>().Single();
        Scripts.Lobby.MainTheme theme = p._lobby._mainTheme;
        // The tests compare this text whole, so it may hold only values that come out equal in two
        // fresh lobbies. A state that is not written here cannot make a test fail.
        return string.Join(' ',
            $"top:{Manager.UIPanels[^1].GetType().Name}",
            $"level:{theme.newLevel.View.ActiveSelf}/{theme.newLevel._complete.ActiveSelf}",
            $"exchange:{p._exchangePanel.View.ActiveSelf} big:{p._bigWinPanel.View.ActiveSelf} cash:{p._cashWinPanel.View.ActiveSelf}",
            $"wow:{p._wowPanel.View.ActiveSelf} settings:{p._settingRect.ActiveSelf} theme:{theme.IsOpen}",
            $"unlocked:{lobby.Data.UnLockedThemeID} coins:{lobby.Data.CurrentCoin} dollars:{lobby.Data.CurrentDollar}",
            $"tabs:{p._lobbyToggle.IsOn}/{p._bonusToggle.IsOn}/{p._depositToggle.IsOn}");
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, because one test builds several lobbies.
    /// </summary>
    private static UIManager Manager => MonoSingleton<UIManager>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
