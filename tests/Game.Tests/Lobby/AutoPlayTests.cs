/*
 * Switches autoplay on in the first theme and checks, for each way it can stop, that no card is
 * played afterwards and that the coins paid match the balance. The test first arranges what the
 * chosen stop needs, then Act plays up to the stop and returns the card count expected there. That
 * count is compared with the stored counter at once and again after the time one result takes, so
 * a card that slipped through late is caught.
 */
using System.Numerics;
using ScratchCards.Framework.Events;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>Autoplay plays the quota's cards until something needs the player, and pays every card once.</summary>
public sealed class AutoPlayTests
{
    /// <summary>
    /// Ad has no case of its own in Act but takes the default branch, and so would any value added
    /// here.
    /// </summary>
    public enum Stop { QuotaEnd, Tap, LeavingTheTheme, WinPanel, RatingPanel, Ad }

    [Theory]
    [InlineData(Stop.QuotaEnd, false)]
    [InlineData(Stop.Tap, false)]
    [InlineData(Stop.LeavingTheTheme, false)]
    [InlineData(Stop.WinPanel, true)]
    [InlineData(Stop.RatingPanel, false)]
    [InlineData(Stop.Ad, false)]
    public void Autoplay_stops_at_once_when_the_player_is_needed_and_pays_each_card_once(Stop stop, bool dollar)
    {
        using var lobby = new LobbyBed(dollar);
        var paid = new List<(RewardsType Type, int Value)>();
        // Subscribed before the theme opens, so that every bonus is recorded, including the first
        // card's.
        EventCenter.AddEvent<RewardsType, int, CallBack<RewardsType, int>>(EventType.PlayIssueBonusAnimation, (type, value, _) => paid.Add((type, value)));
        if (stop == Stop.WinPanel)
        {
            // Every card wins one dollar prize: the first one brings up a win panel.
            Themes.CardTableBed.Replace(lobby.Data.theme1.rewardCountsList, new RewardCount(1, 1));
            Themes.CardTableBed.Replace(lobby.Data.theme1.rewardItemsList, new RewardItem(RewardsType.Dollar, 2, 1));
        }
        if (stop == Stop.RatingPanel)
        {
            // Makes the rating panel due two cards from now, which is why Act returns 2 for this
            // stop.
            lobby.Data.goodCount = lobby.Data.tempCardsCount + 2;
            lobby.Data.SubmitShow = 0;
        }
        lobby.Tap(0);
        MainTheme theme = lobby.Theme;
        AutoPlay auto = theme.View.GetComponent<AutoPlay>()!;
        // Read before autoplay starts, so that this amount plus the recorded coin payments must
        // give the final balance.
        int coins = lobby.Data.CurrentCoin;
        lobby.Click(theme.View.FindDescendant(ThemeScreenLayout.AutoButtonName)!);
        Assert.True(auto.IsRunning);
        Assert.Equal((1, lobby.Quota), auto.Progress);

        int stoppedAfter = Act(lobby, stop);

        Assert.False(auto.IsRunning);
        Assert.Equal(stoppedAfter, LobbyBed.Counter(1));
        // No card more once stopped, and what was paid was paid once a card.
        lobby.StepSeconds(LobbyBed.ResultSeconds);
        Assert.Equal(stoppedAfter, LobbyBed.Counter(1));
        // Fewer is allowed, since a card need not win coins; more would mean that a card was paid
        // twice.
        Assert.True(paid.Count(p => p.Type == RewardsType.Coin) <= stoppedAfter);
        Assert.Equal(coins + paid.Where(p => p.Type == RewardsType.Coin).Sum(p => p.Value), lobby.Data.CurrentCoin);
        if (stop == Stop.WinPanel)
        {
            // The panel stays for the player's choice: nothing is collected for them.
            Assert.True(lobby.Panel._cashWinPanel.View.ActiveSelf || lobby.Panel._bigWinPanel.View.ActiveSelf);
            Assert.DoesNotContain(paid, p => p.Type == RewardsType.Dollar);
        }
    }

    // Plays on until the stop and returns the theme's card count it stopped at.
    private static int Act(LobbyBed lobby, Stop stop)
    {
        AutoPlay auto = lobby.Theme.View.GetComponent<AutoPlay>()!;
        switch (stop)
        {
            case Stop.QuotaEnd:
                Assert.True(lobby.Start.Bed.StepUntil(() => !auto.IsRunning, 120f));
                return lobby.Quota;
            case Stop.Tap:
                lobby.StepSeconds(LobbyBed.ResultSeconds + 2f);
                // Read before the pointer goes down: the tap must stop autoplay without another
                // card being counted.
                int count = LobbyBed.Counter(1);
                lobby.Start.Bed.Host.PointerDown(new Vector2(40f, 40f));
                lobby.Step();
                lobby.Start.Bed.Host.PointerUp();
                return count;
            case Stop.LeavingTheTheme:
                // Half a second in, the first card is under way. It still counts once although the
                // theme closes around it, hence the 1.
                lobby.StepSeconds(0.5f);
                lobby.Panel.CloseLobbyThemeButtonOnClicked();
                lobby.Step();
                return 1;
            case Stop.WinPanel:
            case Stop.RatingPanel:
                Assert.True(lobby.Start.Bed.StepUntil(() => !auto.IsRunning, 60f));
                // The first card wins and brings up the win panel; the rating panel was set up to
                // come after the second.
                return stop == Stop.WinPanel ? 1 : 2;
            default:
                lobby.StepSeconds(0.5f);
                // Sends the event that announces an open ad, so autoplay is tested without any ad
                // being shown.
                EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, true);
                lobby.Step();
                return 1;
        }
    }
}
