/*
 * Plays a bubble on a BubbleBed from the tap to the credit and checks the balance on the way. A
 * test waits for the bubble, taps it, steps game time until the rewarded ad has answered, waits
 * until the WOW panel can collect, and taps collect; the value reaches CurrentDollar some time
 * after that tap. Two tests use no ad network and open the panel by sending its value through
 * EventCenter, so they cover collecting alone.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Effect;
using UIEvent;

namespace ScratchCards.Game.Tests.Bubble;

/// <summary>
/// A bubble tapped through the pointer, its rewarded ad answered by the real stand-in networks, and the WOW panel
/// collected: whatever the player does, a bubble pays its value once after a successful ad, and nothing otherwise.
/// </summary>
public sealed class BubblePaymentTests
{
    /// <summary>
    /// In hundredths: 25 adds 25 to CurrentDollar and shows as "0.25" on the WOW panel.
    /// </summary>
    private const int Value = 25;
    /// <summary>
    /// Pairs of the balance a tier starts at and the bubble's value there. The tests expect 25 from
    /// the opening balance, so it must lie from 10000 to below 20000; at 20000 a new bubble is
    /// worth 50.
    /// </summary>
    private static readonly (int, int)[] Tiers = [(0, 10), (10000, Value), (20000, 50)];
    private static readonly string[] Rewarded = ["max:R"];

    /// <summary>
    /// Watched and ClosedEarly put an ad on the screen; the other two are refused at the tap, which
    /// changes how many requests a double tap makes.
    /// </summary>
    public enum Answer
    {
        Watched,
        // The back key before the reward: the ad is closed, the reward not earned.
        ClosedEarly,
        FailedToShow,
        NoAdLoaded,
    }

    [Theory]
    [InlineData(Answer.Watched, Value)]
    [InlineData(Answer.ClosedEarly, 0)]
    [InlineData(Answer.FailedToShow, 0)]
    [InlineData(Answer.NoAdLoaded, 0)]
    public void ABubblePaysItsValueOnceAfterASuccessfulAdAndNothingOtherwise(Answer answer, int paid)
    {
        var settings = new Dictionary<string, string?> { ["Ads:Max:Rewarded:ShowSeconds"] = "3" };
        if (answer == Answer.FailedToShow) settings["Ads:Max:Rewarded:FailRate"] = "1";
        using var game = new BubbleBed(answer == Answer.NoAdLoaded ? [] : Rewarded, 1, 30, Tiers, settings);
        game.WaitForBubble();

        // A double tap: while the ad is out the second asks nothing more; a refusal comes at once, so each tap asks.
        game.Bed.Host.Click(game.Item.Button.View);
        game.Bed.Host.Click(game.Item.Button.View);
        game.Bed.Step();
        int asked = answer is Answer.Watched or Answer.ClosedEarly ? 1 : 2;
        Assert.Equal(asked, game.Requests);
        switch (answer)
        {
            case Answer.Watched:
                // The ad shows for 3 seconds, so 3.2 takes it past its end. IsType fails if the
                // close text cannot be found.
                game.Bed.StepSeconds(3.2f);
                game.Bed.Host.Click(Assert.IsType<View>(game.Find(SampleAdOverlay.CloseText)));
                break;
            case Answer.ClosedEarly:
                game.Bed.StepSeconds(1f);
                game.Bed.Host.PressKey(Key.Escape);
                break;
        }
        game.Bed.Step(2);
        Assert.Null(game.Find(SampleAdOverlay.Label));
        Assert.False(game.Item.IsWaitingForAd);

        if (paid > 0)
        {
            Assert.True(game.Bed.StepUntil(() => game.Wow.CanCollect, 2f), "The WOW panel did not open for collecting.");
            Assert.Equal("0.25", game.Wow.ValueText.Value);
            // Opening the panel credits nothing yet; the balance moves only after the collect.
            Assert.Equal(BubbleBed.Balance, game.Data.CurrentDollar);
            // Four rounds of taps on the collect button and on the bubble try to be paid again;
            // the single entry in Wows and the single credit checked below show that repeats add
            // nothing.
            for (int i = 0; i < 4; i++)
            {
                game.TapCollect();
                game.TapBubble();
            }
        }
        else
        {
            // Nothing is masked: the bubble stays and a new tap asks again.
            Assert.True(game.Shown);
            game.TapBubble();
            // One request more than before: 2 after an ad closed early, 3 after two refusals.
            Assert.Equal(asked + 1, game.Requests);
        }
        // Leaves time for the credit to land and its effect to finish, so that a late or second
        // payment would show in the checks that follow.
        game.Bed.StepSeconds(2f);

        Assert.Equal(paid > 0 ? [paid] : [], game.Wows);
        Assert.Equal(BubbleBed.Balance + paid, game.Data.CurrentDollar);
        Assert.False(game.Wow.View.ActiveSelf);
        Assert.False(game.Lobby.Panel._mask.ActiveSelf);
        Assert.Equal(0, game.Lobby.Panel._effectPanel.InFlightCount);
    }

    /// <summary>
    /// Places the credit between 0.4 and 0.8 seconds after the collect tap: at 0.4 the panel is
    /// still up and the balance unchanged, at 0.8 the value is added and the panel gone.
    /// </summary>
    [Fact]
    public void TheCreditComesAfterTheCollectAnimationAndANewIntervalIsRunning()
    {
        using var game = new BubbleBed(Rewarded, 1, 30, Tiers, new() { ["Ads:Max:Rewarded:ShowSeconds"] = "1" });
        game.WaitForBubble();
        game.TapBubble();
        game.Bed.StepSeconds(1.2f);
        game.Bed.Host.Click(Assert.IsType<View>(game.Find(SampleAdOverlay.CloseText)));
        Assert.True(game.Bed.StepUntil(() => game.Wow.CanCollect, 2f));

        game.TapCollect();
        game.Bed.StepSeconds(0.4f);
        Assert.Equal(BubbleBed.Balance, game.Data.CurrentDollar);
        Assert.True(game.Wow.View.ActiveSelf);
        game.Bed.StepSeconds(0.4f);

        Assert.Equal(BubbleBed.Balance + Value, game.Data.CurrentDollar);
        Assert.False(game.Wow.View.ActiveSelf);
        Assert.False(game.Shown);
        Assert.True(game.Bubble.IsCountingDown);
    }

    /// <summary>
    /// With an interval of 1 second, a hold of 2 and an ad of 5, the tapped bubble ends and one
    /// worth 50 stands in its place before the ad closes. The payment is still 25, so 20000 becomes
    /// 20025.
    /// </summary>
    [Fact]
    public void TheValueCapturedAtTheTapIsPaidThoughTheBubbleWentAndANewOneCameDuringTheAd()
    {
        using var game = new BubbleBed(Rewarded, 1, 2, Tiers, new() { ["Ads:Max:Rewarded:ShowSeconds"] = "5" });
        game.WaitForBubble();
        game.TapBubble();
        // The balance reaches the next tier while the ad plays; the hold time ends and the next bubble comes.
        game.Data.CurrentDollar = 20000f;
        game.Bed.StepSeconds(5.2f);
        Assert.True(game.Shown);
        Assert.Equal(50, game.Item.value);

        game.Bed.Host.Click(Assert.IsType<View>(game.Find(SampleAdOverlay.CloseText)));
        Assert.True(game.Bed.StepUntil(() => game.Wow.CanCollect, 2f));
        Assert.Equal("0.25", game.Wow.ValueText.Value);
        game.TapCollect();
        game.Bed.StepSeconds(1f);

        Assert.Equal([Value], game.Wows);
        Assert.Equal(20000f + Value, game.Data.CurrentDollar);
    }

    /// <summary>
    /// Sends closing events by hand: a Bubble success before any tap, then successes of other ad
    /// types during the wait. None may announce a value or end the wait, and a Bubble success
    /// repeated after the real answer must not announce a second one.
    /// </summary>
    [Fact]
    public void OnlyTheAnswerToTheBubblesOwnRequestCountsAndOnlyOnce()
    {
        using var game = new BubbleBed(Rewarded, 1, 30, Tiers, new() { ["Ads:Max:Rewarded:ShowSeconds"] = "3" });
        game.WaitForBubble();

        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, RewardAdsType.Bubble, true);
        game.TapBubble();
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, RewardAdsType.BigWin, true);
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, RewardAdsType.CashWinn, true);
        Assert.Empty(game.Wows);
        Assert.True(game.Item.IsWaitingForAd);

        game.Bed.WatchAdToItsEnd();
        game.Bed.Step();
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, RewardAdsType.Bubble, true);

        Assert.Equal([Value], game.Wows);
    }

    /// <summary>
    /// The two times lie on either side of the credit: at 0.3 seconds the value is still in flight
    /// and CreditInFlight has to pay it, at 1 second it has been paid and CreditInFlight must add
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void ACollectIsCreditedOnceWhenTheGameClosesAfterIt(float closeAfter)
    {
        using var game = new BubbleBed([], 1, 30, Tiers);
        EventCenter.SendEvent(EventType.WOWPanelValue, Value);
        Assert.True(game.Bed.StepUntil(() => game.Wow.CanCollect, 2f));
        game.TapCollect();
        game.Bed.StepSeconds(closeAfter);

        // What the game does as its window closes.
        EffectPanel.CreditInFlight(game.Bed.Scene);
        Assert.Equal(BubbleBed.Balance + Value, game.Data.CurrentDollar);
        // Lets whatever is left of the collect animation run out, which must not credit the value
        // again.
        game.Bed.StepSeconds(3f);
        Assert.Equal(BubbleBed.Balance + Value, game.Data.CurrentDollar);
    }

    /// <summary>
    /// The opening balance is below 20000, so taking 20000 away would leave it negative. The panel
    /// must close even though no credit arrives, and the balance must stay as it was.
    /// </summary>
    [Fact]
    public void TheWowPanelClosesWhenTheCreditIsRefused()
    {
        using var game = new BubbleBed([], 1, 30, Tiers);
        // An amount the balance cannot give: the credit is refused.
        EventCenter.SendEvent(EventType.WOWPanelValue, -20000);
        Assert.True(game.Bed.StepUntil(() => game.Wow.CanCollect, 2f));
        game.TapCollect();
        game.Bed.StepSeconds(1f);

        Assert.False(game.Wow.View.ActiveSelf);
        Assert.Equal(BubbleBed.Balance, game.Data.CurrentDollar);
    }
}
