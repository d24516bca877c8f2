/*
 * Steps game time through the bubble's cycle of shrinking away, waiting the interval and staying
 * for the hold time, and checks visibility and worth at chosen moments. BubbleBed restarts that
 * cycle with the test's own tuning, so times count from its construction; the shipped tuning is
 * tested on a plain LobbyBed instead.
 */
using ScratchCards.Engine;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Bubble;

/// <summary>When the bubble shows, for how long, and what it is worth; all on game time.</summary>
public sealed class BubbleCycleTests
{
    /// <summary>
    /// Slack on either side of an expected change, short enough to fit inside the 0.5 s shrink.
    /// </summary>
    private const float Margin = 0.25f;
    private static readonly string[] NoAds = [];

    [Theory]
    [InlineData(30, 10)]
    [InlineData(3, 2)]
    // No interval: the next bubble shows as the last one has shrunk away, and stays its hold time.
    [InlineData(0, 4)]
    public void ABubbleShowsAnIntervalAfterTheLastOneHasGoneAndStaysItsHoldTime(int interval, int hold)
    {
        using var game = new BubbleBed(NoAds, interval, hold, [(0, 10)]);
        float now = 0f;
        // Takes times since the restart and steps only the difference, so calls must go forward in
        // time.
        void At(float time, bool shown)
        {
            game.Bed.StepSeconds(time - now);
            now = time;
            Assert.True(shown == game.Shown, $"At {time} s the bubble should {(shown ? "" : "not ")}be shown.");
        }

        // The restart shrinks the bubble away first (0.5 s); the interval runs from there.
        float firstShown = BubbleItem.PopSeconds + interval;
        if (interval > 0) At(firstShown - Margin, false);
        At(firstShown + Margin, true);
        At(firstShown + hold - Margin, true);
        // With interval 30 and hold 10 the bubble shows at 30.5 s, starts to go at 40.5 s and
        // shows again at 71 s.
        float nextShown = firstShown + hold + BubbleItem.PopSeconds + interval;
        // Without an interval the next bubble follows the shrink directly, leaving no hidden
        // moment to check.
        if (interval > 0) At(firstShown + hold + BubbleItem.PopSeconds + Margin, false);
        if (interval > 0) At(nextShown - Margin, false);
        At(nextShown + Margin, true);
        Assert.True(game.Bubble.IsCountingDown == false, "no interval runs while a bubble is shown");
    }

    /// <summary>
    /// Amounts are in cents, and a tier applies from its exact holding upwards. In the last row no
    /// tier is reached, so the bubble is worth 0 but can still be tapped.
    /// </summary>
    public static TheoryData<(int, int)[], float, int, string, bool> Tiers => new()
    {
        { [(0, 10), (20000, 50)], 19999f, 10, "$0.10", true },
        { [(0, 10), (20000, 50)], 20000f, 50, "$0.50", true },
        { [(0, 10), (20000, 50)], 75000f, 50, "$0.50", true },
        // Below $100.00 the bubble cycles but shows nothing to tap.
        { [(0, 10), (20000, 50)], 9999f, 10, "$0.10", false },
        { [(5000, 10)], 10000f, 10, "$0.10", true },
        { [(50000, 10)], 10000f, 0, "$0.00", true },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void ABubbleIsWorthTheHighestTierOfTheBalanceAsItShows((int, int)[] tiers, float balance, int value, string text, bool tappable)
    {
        using var game = new BubbleBed(NoAds, 1, 30, tiers);
        // Replaces the bed's own balance before the bubble shows, since the worth is taken at that
        // moment.
        game.Data.CurrentDollar = balance;
        game.WaitForBubble();

        Assert.Equal(value, game.Item.value);
        Assert.Equal(text, game.Item.ValueText.Value);
        Assert.Equal(tappable, game.Item.Button.View.ActiveSelf);
        Assert.Equal(tappable, game.Item.ValueText.View.ActiveSelf);
    }

    [Fact]
    public void TheFirstBubbleOfTheLobbyComesByTheShippedInterval()
    {
        // The stored balance is exactly the $100.00 from which a bubble can be tapped.
        using var game = new LobbyBed(dollar: true, prepare: () => AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, 10000f));
        BubbleItem item = game.Panel._bubble._bubbleItem;
        Assert.True(game.Start.Bed.StepUntil(() => item.View.ActiveSelf, 70f), "No bubble came.");
    }

    [Fact]
    public void InCoinModeNoBubbleEverShows()
    {
        using var game = new BubbleBed(NoAds, 1, 30, [(0, 10)], dollar: false);
        // 70 s is many times the 1 s interval, so a running cycle would have shown a bubble.
        Assert.False(game.Bed.StepUntil(() => game.Shown, 70f));
        Assert.False(game.Bubble.IsCountingDown);
    }
}
