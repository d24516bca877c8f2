/*
 * Follows a settled card of theme 1 through its timed result, first under a full-screen ad and
 * then with a tap. The table's Order log records payments and the level check, so an empty log
 * means the result has not got that far. Release scratches the card and lets it settle. Play runs
 * a whole card from a fixed seed, with or without a tap, so that two runs can be compared entry by
 * entry.
 */
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>A card's result waits for the player: it stands still under a full-screen ad, and a tap hurries it.</summary>
public sealed class ResultHoldTests
{
    /// <summary>
    /// Fixes both the general random draws and the card's own seed, so the two runs of Play deal
    /// the same card.
    /// </summary>
    private const int Seed = 11;
    private static readonly RewardItem CoinPrize = new(RewardsType.Coin, 1, 1);
    private static readonly RewardItem DollarPrize = new(RewardsType.Dollar, 1, 1);
    private static readonly RewardItem ScissorsPrize = new(RewardsType.Scissors, 1, 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheResultHoldsUnderTheCardsInterstitialAndGoesOnWhenItCloses(bool win)
    {
        using var table = new CardTableBed(1, dollar: false);
        string bundled = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "adsJson.json"));
        Assert.True(table.Ads.LoadAdsJsonData(bundled));
        // Loading the ad takes some frames. It must be ready, with isCDFinish set, before the card
        // is released.
        Assert.True(table.Bed.StepUntil(() => table.Ads.isLoadedInterstitialAds), "No interstitial loaded.");
        table.Ads.isCDFinish = true;
        // Two winners from two entries make both prizes win; a count of zero makes a losing card.
        table.UseTables([new RewardCount(win ? 2 : 0, 1)], [CoinPrize, ScissorsPrize]);
        table.Open();
        FadeGroup overlay = table.Item._loseOrWin!.GetComponent<FadeGroup>()!;

        Release(table);
        Assert.True(table.Ads.IsShowingAd, "The card offered no interstitial.");
        Assert.True(table.Item._callout!.View.ActiveInHierarchy, "The call-out waits for the ad instead of the card.");
        // Far longer than the whole result: under the ad nothing moves on and nothing is paid.
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);
        // The overlay is still fully transparent and nothing is logged, although enough time has
        // passed for a whole result.
        Assert.Equal((0f, 0), (overlay.Alpha, table.Order.Count));

        table.Bed.WatchAdToItsEnd();
        Assert.Null(table.Bed.Host.FindByText(SampleAdOverlay.Label));
        table.Bed.StepSeconds(0.3f);
        // Still nothing shortly after the ad closes: the time spent under the ad must not count
        // towards the waits, or the result would jump ahead at once.
        Assert.Equal((0f, 0), (overlay.Alpha, table.Order.Count));
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);
        // A winning card logs coins, then scissors, then the level check; a losing card logs the
        // level check alone. The coin entry has to carry the balance as it stands after payment.
        Assert.Equal(win ? ["issue:Coin:" + table.Data.CurrentCoin, "issue:Scissors:1", "level:1"] : ["level:1"], table.Order);
        Assert.Empty(table.Bed.Scene.Faults);
    }

    /// <summary>
    /// Times are seconds after release, spread from just after settling to late in the result, so
    /// the tap lands in different waits.
    /// </summary>
    public static TheoryData<bool, float> ModesAndTapTimes => new()
    {
        { false, 0.1f }, { true, 0.1f }, { true, 4.2f }, { true, 5.2f }, { false, 6f },
    };

    /// <summary>The same card played twice from the same draw: once left to its waits, once hurried by a tap.</summary>
    [Theory]
    [MemberData(nameof(ModesAndTapTimes))]
    public void ATapSkipsTheWaitsAndKeepsTheOrderAndTheOnePayout(bool dollar, float tapAfter)
    {
        (List<string> waited, (int, float, int) waitedBalances, _) = Play(dollar, tapAfter: null);
        (List<string> hurried, (int, float, int) hurriedBalances, float seconds) = Play(dollar, tapAfter);

        Assert.Equal(waited, hurried);
        Assert.Equal(waitedBalances, hurriedBalances);
        // Makes sure the compared logs contain a payment; two empty logs would also be equal.
        Assert.Contains(waited, e => e.StartsWith("issue:Coin:", StringComparison.Ordinal));
        // The tenth of a second allows for the frames needed to finish: a tap at 4.2 seconds must
        // bring the level check by 4.3.
        Assert.True(seconds <= tapAfter + 0.1f, $"The card's result still ran {seconds - tapAfter:0.0} s after the tap.");
    }

    /// <summary>
    /// Returns the log, the balances and the seconds until the level check. With a null tapAfter
    /// the card is left to its own waits.
    /// </summary>
    private static (List<string> Order, (int, float, int) Balances, float Seconds) Play(bool dollar, float? tapAfter)
    {
        using var table = new CardTableBed(1, dollar);
        table.UseTables([new RewardCount(3, 1)], [CoinPrize, DollarPrize, ScissorsPrize]);
        // The same card both times: its seed, and the draws around it.
        GameRandom.Seed(Seed);
        // Set before Open, which deals the card; any later and the first card would not come from
        // this seed.
        Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(Seed).NextSeed;
        table.Open();
        Release(table);
        float seconds = 0f;
        // The level check is the last entry of a result, so it ends the timing. The second
        // condition stops the loop if that entry never comes.
        while (!table.Order.Exists(e => e.StartsWith("level:", StringComparison.Ordinal)) && seconds < CardTableBed.ResultSeconds)
        {
            if (tapAfter is { } at && seconds >= at)
            {
                table.Bed.Host.Click(table.Table._content);
                // Cleared after the click, so the card gets one tap and not one in each later
                // frame.
                tapAfter = null;
            }
            table.Bed.Step();
            seconds += table.Bed.Host.FrameTime;
        }
        // Nothing comes later: the card was paid once.
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);
        Assert.Empty(table.Bed.Scene.Faults);
        // The log and balances are read after the extra wait, so a late second payment would show
        // in them, while seconds stopped at the level check.
        return (table.Order, (table.Data.CurrentCoin, table.Data.CurrentDollar, table.Data.CurrentScissors), seconds);
    }

    /// <summary>
    /// Scratches each surface, lifts the pointer and runs two frames, so that the ad and the
    /// call-out are already up when the caller looks.
    /// </summary>
    private static void Release(CardTableBed table)
    {
        foreach (ScratchSurface surface in table.Table._scratchs) table.ScratchOff(surface);
        table.Bed.Host.PointerUp();
        table.Bed.Step(2);
    }
}
