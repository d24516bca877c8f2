/*
 * Sends reward events to the effect overlay and steps the scene to see what flies, where it goes
 * and when the callback pays. A reward counts as in flight from its event until it is credited,
 * and the tests use InFlightCount and the recorded calls to show that it is credited once. That
 * must hold for overlapping rewards, reduced motion, an overlay that is switched off and a closing
 * game. Issue sends the event, while Items and Rising find the icons and the text to inspect.
 */
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Effect;
using UIEvent;

namespace ScratchCards.Game.Tests.Effect;

/// <summary>The reward fly animation: icons fly to the counter being paid, and the reward's callback runs once, at its fixed moment.</summary>
public sealed class EffectPanelTests
{
    /// <summary>
    /// One frame at 60 per second, used to stop just short of the moment of payment.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Dollar icons fly only for a dollar reward in dollar mode; the other rows use coins. The
    /// value 150 is cents in the first case, giving "+$1.50", and a plain count in the rest.
    /// </summary>
    public static TheoryData<bool, RewardsType, string, string, string> FlyingRewards() => new()
    {
        // dollar mode, reward, the icons that fly, the counter they fly to, the rising text
        { true, RewardsType.Dollar, "Dollars", "DollarCounter", "+$1.50" },
        { false, RewardsType.Dollar, "Coins", "CoinCounter", "+150" },
        { true, RewardsType.Coin, "Coins", "CoinCounter", "+150" },
        { false, RewardsType.Coin, "Coins", "CoinCounter", "+150" },
    };

    [Theory]
    [MemberData(nameof(FlyingRewards))]
    public void IconsFlyToTheirCounterAndTheCallbackRunsOnceAsTheTextRises(bool dollar, RewardsType type, string icons, string counter, string text)
    {
        using var game = new OverlayTestBed(dollar);
        // The frame number is kept with the call, so the moment of payment can be checked as well
        // as the arguments.
        var calls = new List<(RewardsType, int, long Frame)>();
        View flying = game.Effects.View.Child(icons)!;
        View target = game.Lobby.Child(counter)!;
        Text rising = Rising(game, counter);

        Issue(type, 150, (t, v) => calls.Add((t, v, game.Bed.Scene.Clock.FrameCount)));
        long start = game.Bed.Scene.Clock.FrameCount;
        // Stops two frames before the payment is due; the three frames stepped afterwards cross
        // that moment.
        game.Bed.StepSeconds(EffectPanel.IssueSeconds - 2 * Frame);

        Assert.Empty(calls);
        Assert.All(Items(flying), item => Assert.True(item.View.ActiveSelf));
        Assert.Equal("", rising.Value);
        game.Bed.Step(3);

        (RewardsType paidType, int paidValue, long paidFrame) = Assert.Single(calls);
        Assert.Equal((type, 150), (paidType, paidValue));
        // 108 frames are 1.8 s at 60 per second, with one frame of tolerance on either side.
        Assert.InRange(paidFrame - start, 107, 109);
        Assert.Equal(text, rising.Value);
        // Under the counter, moved in from the edge just enough to stay whole on screen.
        float half = rising.View.Rect.Size.X / 2f;
        // The canvas is 1080 wide. A text 200 wide under a counter at x = 60 would be centred at
        // 100, so that its left edge meets the screen's.
        Assert.Equal(Math.Clamp(target.Rect.WorldPosition.X, half, 1080f - half), rising.View.Rect.WorldPosition.X, 1f);
        // The text has only just begun to rise, so it may be at most 5 units above its start.
        Assert.InRange(rising.View.Rect.AnchoredPosition.Y, EffectPanel.TextStartY, EffectPanel.TextStartY + 5f);

        // After the rise the text is emptied but stays at its end position.
        game.Bed.StepSeconds(EffectPanel.TextRiseSeconds);
        Assert.Equal("", rising.Value);
        Assert.Equal(EffectPanel.TextEndY, rising.View.Rect.AnchoredPosition.Y, 0.01f);
        // Every icon has arrived, hidden and put back for the next reward; nothing is paid twice.
        game.Bed.StepSeconds(2f);
        Assert.All(Items(flying), item => Assert.False(item.View.ActiveSelf));
        Assert.Single(calls);
        Assert.Equal(0, game.Effects.InFlightCount);
    }

    [Fact]
    public void ACoinModeSpillIsMadeOfCoinsWhateverTheLayoutGaveIt()
    {
        // The "Dollars" group exists in coin mode too, so its icons must carry the coin sprite
        // there.
        using var game = new OverlayTestBed(dollar: false);
        Assert.All(Items(game.Effects.View.Child("Dollars")!), item =>
            Assert.Equal(AnimationItem.CoinIcon, item.View.GetComponent<Image>()!.Sprite!.Name));
    }

    /// <summary>
    /// Samples the scissors animation at 0.25, 0.55, 1.25 and 1.45 seconds: growing, showing the
    /// count, at the counter but unpaid, then paid and hidden.
    /// </summary>
    [Fact]
    public void ScissorsGrowShowTheirCountFlyToTheCounterAndPayAfterTheyShrink()
    {
        using var game = new OverlayTestBed(dollar: false);
        View scissors = game.Effects.View.Child("Scissors")!;
        Text count = scissors.Child("Count")!.GetComponent<Text>()!;
        int calls = 0;

        // A correct call adds 1 and a wrong one 100, so a total of 1 proves both the arguments and
        // the number of calls.
        Issue(RewardsType.Scissors, 2, (t, v) => calls += t == RewardsType.Scissors && v == 2 ? 1 : 100);
        game.Bed.StepSeconds(0.25f);
        Assert.True(scissors.ActiveSelf);
        Assert.InRange(scissors.Rect.LocalScale.X, 0.1f, 1.2f);
        game.Bed.StepSeconds(0.3f);
        Assert.Equal("x2", count.Value);

        game.Bed.StepSeconds(0.7f);
        // Arrival alone must not pay; the callback waits for the scissors to shrink.
        Assert.True(Vector2.Distance(game.ScissorsTarget.Rect.WorldPosition, scissors.Rect.WorldPosition) < 1f);
        Assert.Equal(0, calls);
        game.Bed.StepSeconds(0.2f);

        Assert.Equal(1, calls);
        Assert.False(scissors.ActiveSelf);
        game.Bed.StepSeconds(3f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(RewardsType.Dollar)]
    [InlineData(RewardsType.Coin)]
    [InlineData(RewardsType.Scissors)]
    public void RewardsThatShareTheIconsAreEachCreditedOnce(RewardsType type)
    {
        using var game = new OverlayTestBed();
        var paid = new List<int>();
        Issue(type, 7, (_, v) => paid.Add(v));
        game.Bed.StepSeconds(0.3f);
        // The second reward starts 0.3 s into the first and needs the same icons. It must neither
        // swallow the first nor pay it again, and the payments keep the order of the events.
        Issue(type, 9, (_, v) => paid.Add(v));
        game.Bed.StepSeconds(5f);

        Assert.Equal([7, 9], paid);
        Assert.Equal(0, game.Effects.InFlightCount);
    }

    [Theory]
    [InlineData(true, RewardsType.Dollar)]
    [InlineData(false, RewardsType.Dollar)]
    [InlineData(true, RewardsType.Coin)]
    [InlineData(true, RewardsType.Scissors)]
    public void WithCalmMotionNothingFliesAndEveryRewardIsCreditedOnceAtOnce(bool dollar, RewardsType type)
    {
        using var game = new OverlayTestBed(dollar);
        game.Bed.Scene.ReducedMotion = true;
        var paid = new List<int>();

        Issue(type, 7, (_, v) => paid.Add(v));
        Issue(type, 9, (_, v) => paid.Add(v));
        // No frame has been stepped yet, so the callbacks must have run inside the sending of the
        // events. The 5 s that follow would expose a late second payment.
        Assert.Equal([7, 9], paid);
        game.Bed.StepSeconds(5f);

        Assert.Equal([7, 9], paid);
        Assert.Equal(0, game.Effects.InFlightCount);
        foreach (string icons in (string[])["Dollars", "Coins"])
            Assert.All(Items(game.Effects.View.Child(icons)!), item => Assert.False(item.View.ActiveSelf));
    }

    [Theory]
    [InlineData(RewardsType.Dollar)]
    [InlineData(RewardsType.Scissors)]
    public void ARewardInFlightIsCreditedOnceWhenTheOverlayGoesDown(RewardsType type)
    {
        using var game = new OverlayTestBed();
        int calls = 0;
        Issue(type, 40, (_, _) => calls++);
        // Half a second is before the payment for both types, so the reward is still owed when the
        // lobby is switched off.
        game.Bed.StepSeconds(0.5f);
        Assert.Equal(1, game.Effects.InFlightCount);

        game.Lobby.SetActive(false);
        game.Bed.Step();
        Assert.Equal(1, calls);
        game.Lobby.SetActive(true);
        // Long enough for a whole flight, so an animation that resumed after the lobby's return
        // would show up as a second call.
        game.Bed.StepSeconds(4f);

        Assert.Equal(1, calls);
        Assert.Equal(0, game.Effects.InFlightCount);
    }

    [Fact]
    public void ClosingTheGameCreditsEveryRewardStillInFlightBeforeItsAnimationEnds()
    {
        using var game = new OverlayTestBed();
        Issue(RewardsType.Dollar, 250, (_, v) => game.Data.CurrentDollar += v);
        Issue(RewardsType.Dollar, 250, (_, v) => game.Data.CurrentDollar += v);
        game.Bed.StepSeconds(1f);

        // Neither reward is due after 1 s, so this call makes both payments: 250 + 250 = 500. The
        // frames stepped next show that the animations do not pay them again.
        EffectPanel.CreditInFlight(game.Bed.Scene);
        Assert.Equal(500f, game.Data.CurrentDollar);
        game.Bed.StepSeconds(3f);
        Assert.Equal(500f, game.Data.CurrentDollar);
    }

    [Fact]
    public void TheFingersFollowTheirEvents()
    {
        using var game = new OverlayTestBed();
        View bonus = game.Effects.View.Child("Finger01")!, cashOut = game.Effects.View.Child("Finger02")!;
        Assert.False(bonus.ActiveSelf || cashOut.ActiveSelf);

        // The bool carried by the event is the visibility the finger takes.
        EventCenter.SendEvent(EventType.ShowFinger01, true);
        EventCenter.SendEvent(EventType.ShowFinger02, true);
        Assert.True(bonus.ActiveSelf && cashOut.ActiveSelf);
        EventCenter.SendEvent(EventType.ShowFinger01, false);
        Assert.False(bonus.ActiveSelf);
    }

    private static void Issue(RewardsType type, int value, CallBack<RewardsType, int> callBack) =>
        EventCenter.SendEvent<RewardsType, int, CallBack<RewardsType, int>?>(EventType.PlayIssueBonusAnimation, type, value, callBack);

    /// <summary>
    /// Children without an AnimationItem yield null, which OfType drops.
    /// </summary>
    private static IEnumerable<AnimationItem> Items(View group) =>
        group.Children.Select(c => c.GetComponent<AnimationItem>()).OfType<AnimationItem>();

    /// <summary>
    /// The rising text belongs to the counter being paid: DollarText for "DollarCounter", CoinText
    /// for other names.
    /// </summary>
    private static Text Rising(OverlayTestBed game, string counter) =>
        game.Effects.View.FindDescendant(counter == "DollarCounter" ? "DollarText" : "CoinText")!.GetComponent<Text>()!;
}
