/*
 * Opens the big-win or the cash-win panel by its event and drives it with clicks, a key press and
 * stepped time. Open hands the panel over in the Choosing state. From there a collect click pays
 * the win, while the double button asks for a rewarded ad and leaves the panel in WaitingForAd
 * until an answer arrives on CloseRewardAdsChannel. A good answer pays twice the win, and an ad
 * refused or closed early leads back to Choosing. Tests that need an ad load it before they open
 * the panel.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>
/// The two win panels played through the real pointer path and the real stand-in ad networks: whatever the player
/// does, a dollar win reaches the balance exactly once, as the win or as twice the win.
/// </summary>
public sealed class WinPanelTests
{
    /// <summary>
    /// The win in cents: 1500 shows as $15.00, and its double is 3000.
    /// </summary>
    private const int Win = 1500;
    private static readonly string[] None = [];

    /// <summary>
    /// What the player does with the offer. Only DoubleWatched earns twice the win; the other three
    /// end in the plain win.
    /// </summary>
    public enum Play
    {
        Collect,
        DoubleWatched,
        DoubleClosedEarly,
        DoubleWithoutAd,
    }

    /// <summary>
    /// Crosses both panels with the four plays, eight cases in all, each with the amount it must
    /// pay.
    /// </summary>
    public static TheoryData<bool, Play, int> EveryPath()
    {
        var cases = new TheoryData<bool, Play, int>();
        foreach (bool big in new[] { true, false })
        {
            cases.Add(big, Play.Collect, Win);
            cases.Add(big, Play.DoubleWatched, 2 * Win);
            // An ad closed with the back key before its reward earns nothing: the panel returns to choosing.
            cases.Add(big, Play.DoubleClosedEarly, Win);
            cases.Add(big, Play.DoubleWithoutAd, Win);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryPath))]
    public void AWinIsPaidExactlyOnceWhateverThePlayerDoes(bool big, Play play, int paid)
    {
        // The ad must run 3 seconds to earn its reward, so the 3.2 s stepped below is enough and
        // the 1 s is not.
        using var game = new OverlayTestBed(settings: new() { ["Ads:Max:Rewarded:ShowSeconds"] = "3" });
        game.Ads.LoadAndFill(AdsTestBed.Config(None, play == Play.DoubleWithoutAd ? None : ["max:R"]), interstitial: false,
            rewarded: play != Play.DoubleWithoutAd);
        WinPanel panel = Open(game, big);
        (View collect, View twice) = Buttons(panel);

        switch (play)
        {
            case Play.Collect:
                game.Bed.Host.Click(collect);
                // The second click comes before any time is stepped and must not pay again.
                game.Bed.Host.Click(collect);
                break;
            case Play.DoubleWatched:
                DoubleClick(game, twice);
                Assert.NotNull(game.Bed.Host.FindByText(SampleAdOverlay.Label));
                game.Bed.StepSeconds(3.2f);
                // The reward is earned by now, but the ad stays up until the player closes it.
                game.Bed.Host.Click(Assert.IsType<View>(game.Bed.Host.FindByText(SampleAdOverlay.CloseText)));
                break;
            case Play.DoubleClosedEarly:
                DoubleClick(game, twice);
                // Too short for the reward. The panel goes back to Choosing, and the first collect
                // click in the loop below then pays the plain win.
                game.Bed.StepSeconds(1f);
                game.Bed.Host.PressKey(Key.Escape);
                break;
            case Play.DoubleWithoutAd:
                // Two refused ads in a row leave the panel choosing; then the player collects.
                game.Bed.Host.Click(twice);
                Assert.Equal(WinPanelState.Choosing, panel.State);
                game.Bed.Host.Click(twice);
                Assert.Empty(game.Issued);
                game.Bed.Host.Click(collect);
                break;
        }
        // Taps on the panel during the count-up, the wait and the close pay nothing more.
        for (int i = 0; i < 12; i++)
        {
            game.Bed.Host.Click(collect);
            game.Bed.Host.Click(twice);
            game.Bed.StepSeconds(0.25f);
        }
        // Gives the count-up, the close animation and the flying effects time to end before the
        // final state is read.
        game.Bed.StepSeconds(5f);

        Assert.Equal([paid], game.Issued);
        Assert.Equal(paid, game.Data.CurrentDollar);
        Assert.Equal(1, game.Closes);
        Assert.Equal(WinPanelState.Hidden, panel.State);
        Assert.False(panel.View.ActiveSelf);
        Assert.Equal(0, game.Effects.InFlightCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRewardChannelCountsOnlyWhileThePanelWaitsForIt(bool big)
    {
        using var game = new OverlayTestBed();
        game.Ads.LoadAndFill(AdsTestBed.Config(None, ["max:R"]), interstitial: false);
        WinPanel panel = Open(game, big);
        // Both panels use the same channel, so the offer type is all that tells a panel which
        // answer is its own.
        RewardAdsType own = big ? RewardAdsType.BigWin : RewardAdsType.CashWinn;
        RewardAdsType other = big ? RewardAdsType.CashWinn : RewardAdsType.BigWin;

        // An answer nobody asked for, and answers meant for another offer, pay nothing.
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, own, true);
        Assert.Equal(WinPanelState.Choosing, panel.State);
        game.Bed.Host.Click(Buttons(panel).Twice);
        Assert.Equal(WinPanelState.WaitingForAd, panel.State);
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, other, true);
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, RewardAdsType.Bubble, true);
        Assert.Equal(WinPanelState.WaitingForAd, panel.State);
        Assert.Empty(game.Issued);

        game.Bed.WatchAdToItsEnd();
        // A late second answer for the same offer finds the panel paying already.
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, own, true);
        game.Bed.StepSeconds(6f);

        Assert.Equal([2 * Win], game.Issued);
        Assert.Equal(2 * Win, game.Data.CurrentDollar);
    }

    [Fact]
    public void TheBigWinCountsUpToTwiceTheWinBeforeItPays()
    {
        using var game = new OverlayTestBed();
        game.Ads.LoadAndFill(AdsTestBed.Config(None, ["max:R"]), interstitial: false);
        BigWinPanel panel = (BigWinPanel)Open(game, big: true);
        Assert.Equal("$15.00", Amount(panel));
        game.Bed.Host.Click(panel._collectx2Btn.View);
        game.Bed.WatchAdToItsEnd();
        // 0.4 s after the ad the amount is still climbing and nothing is paid. At 0.85 s the climb
        // is over and the win is paid, but the panel is still open; within another 0.6 s it has
        // closed.
        game.Bed.StepSeconds(0.4f);
        Assert.Empty(game.Issued);
        // The range leaves out both $15.00 and $30.00, so the count must really be under way;
        // [1..] drops the dollar sign.
        Assert.InRange(decimal.Parse(Amount(panel)[1..], System.Globalization.CultureInfo.InvariantCulture), 15.01m, 29.99m);

        game.Bed.StepSeconds(0.45f);
        Assert.Equal("$30.00", Amount(panel));
        Assert.Equal([3000], game.Issued);
        Assert.Equal(0, game.Closes);
        game.Bed.StepSeconds(0.6f);
        Assert.Equal(1, game.Closes);
    }

    [Fact]
    public void TheCashWinShowsTheWinAndItsDoubleAndPaysBeforeItsCloseAnimation()
    {
        using var game = new OverlayTestBed();
        CashWinPanel panel = (CashWinPanel)Open(game, big: false);
        Assert.Equal(("$15.00", "$30.00"), (panel.BeforeValueText.Value, panel.AfterValueText.Value));

        game.Bed.Host.Click(panel._claimBtn.View);
        // Paid within the click itself, with no time stepped, while the close is reported only
        // after the animation.
        Assert.Equal([Win], game.Issued);
        Assert.Equal(0, game.Closes);
        game.Bed.StepSeconds(0.7f);

        Assert.Equal(1, game.Closes);
        // Closing empties both texts, so the next win does not open on old amounts.
        Assert.Equal(("", ""), (panel.BeforeValueText.Value, panel.AfterValueText.Value));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AClosedPanelAndARefusedAdOfferTheCloseWindowInterstitial(bool big, bool refused)
    {
        // A fail rate of 1 makes the rewarded ad fail, so the double button leads back to Choosing
        // without a payment.
        using var game = new OverlayTestBed(settings: new() { ["Ads:Admob:Rewarded:FailRate"] = "1" });
        game.Ads.LoadAndFill(AdsTestBed.Config(["max:I"], ["admob:R"]));
        // Every close-window chance is taken.
        game.Data.adsOpen = new() { insertCardScratch = [10], closeRetainRateScratch = [1001], cardRetainRateScratch = [0], cardCountScratch = 1 };
        WinPanel panel = Open(game, big);
        (View collect, View twice) = Buttons(panel);
        // Drops what loading and opening logged, so a look:True found below comes from the refusal
        // or the close.
        game.Ads.ClearEvents();

        if (refused)
        {
            game.Bed.Host.Click(twice);
            Assert.True(game.Bed.StepUntil(() => panel.State == WinPanelState.Choosing, 3f), "the refused ad leaves the panel choosing");
            Assert.Empty(game.Issued);
        }
        else
        {
            game.Bed.Host.Click(collect);
            // The interstitial must wait for the close; it may not cover the panel as soon as the
            // player collects.
            Assert.DoesNotContain("look:True", game.Ads.Events);
            game.Bed.StepSeconds(0.7f);
            Assert.Equal(1, game.Closes);
        }

        game.Bed.Step(2);
        Assert.Contains("look:True", game.Ads.Events);
        Assert.NotNull(game.Bed.Host.FindByText("max - Interstitial"));
    }

    /// <summary>
    /// Sends the win's event, proves that a click during the pop-in pays nothing, and returns the
    /// panel once it is in Choosing, so the caller can click at once.
    /// </summary>
    private static WinPanel Open(OverlayTestBed game, bool big)
    {
        EventCenter.SendEvent(big ? EventType.IsTriggerBigWin : EventType.IsTriggerCashWin, Win);
        WinPanel panel = big ? game.BigWin : game.CashWin;
        // Until the pop-in ends the mask takes every tap.
        game.Bed.Host.Click(Buttons(panel).Collect);
        Assert.Empty(game.Issued);
        Assert.True(game.Bed.StepUntil(() => panel.State == WinPanelState.Choosing, 1f));
        return panel;
    }

    /// <summary>
    /// Gives the two panels' differently named buttons one shape, so each test can run on both;
    /// another panel type throws.
    /// </summary>
    private static (View Collect, View Twice) Buttons(WinPanel panel) => panel switch
    {
        BigWinPanel b => (b._collectBtn.View, b._collectx2Btn.View),
        CashWinPanel c => (c._claimBtn.View, c._claimx2Btn.View),
        _ => throw new ArgumentOutOfRangeException(nameof(panel)),
    };

    /// <summary>
    /// The second click finds the panel already waiting for the ad and must neither ask for another
    /// nor pay.
    /// </summary>
    private static void DoubleClick(OverlayTestBed game, View button)
    {
        game.Bed.Host.Click(button);
        game.Bed.Host.Click(button);
    }

    /// <summary>
    /// Read from the Text widget on the view, which is what the player sees.
    /// </summary>
    private static string Amount(BigWinPanel panel) => panel.ValueText.View.GetComponent<ScratchCards.Engine.Widgets.Text>()!.Value;
}
