/*
 * Plays cards on a CardTableBed, which supplies the table, the pointer host, the simulated clock
 * and the recorded payouts, panels, level checks and reports. Each test loads its prize tables
 * before the deal they govern, then scratches, releases and steps time until the result has run.
 * Winnings depend on the deal, so tests that need the amounts read them from the cells with
 * WinningCells before playing and compare them with balances and payouts afterwards. SendRestGame
 * deals the next card on the same bed, where counters and recordings carry on from the previous
 * card.
 */
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>Whole cards played through the pointer: deal, scratch every area, release, result, payout, counters.</summary>
public sealed class CardPlayTests
{
    /// <summary>
    /// The second argument separates the two dollar entries: 2 gives the middle-tier prize, 4 the
    /// top prize, which pays 1000 cents in the threshold test.
    /// </summary>
    private static readonly RewardItem CoinPrize = new(RewardsType.Coin, 1, 1);
    private static readonly RewardItem DollarPrize = new(RewardsType.Dollar, 2, 1);
    private static readonly RewardItem ScissorsPrize = new(RewardsType.Scissors, 1, 1);
    private static readonly RewardItem TopDollarPrize = new(RewardsType.Dollar, 4, 1);

    /// <summary>
    /// The flag is dollar mode. It changes the expected payout as well as the setup: with false, a
    /// dollar prize is credited as coins.
    /// </summary>
    public static TheoryData<int, bool> ThemesAndModes => new() { { 1, false }, { 1, true }, { 5, false }, { 5, true } };

    [Theory]
    [MemberData(nameof(ThemesAndModes))]
    public void ALosingCardThenAWinningCardAreCountedReportedAndPaidOnce(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);

        // A losing card: nothing is paid, the card still counts and asks for the level check.
        table.UseTables([new RewardCount(0, 1)], [CoinPrize, DollarPrize, ScissorsPrize]);
        table.Open();
        table.PlayCard();
        Assert.Equal((0, 0f, 0), Balances(table));
        Assert.Empty(table.Issued);
        Assert.Empty(table.Panels);
        // Each entry pairs the running card count with the theme, so the next card must add (2,
        // theme) and leave this entry alone.
        Assert.Equal([(1, theme)], table.LevelChecks);
        Assert.Equal(1, table.ThemeCounter);
        Assert.Equal(1, table.Data.ScratchCountTotal);
        // The interstitial opportunity comes after the card's reports; with no ad loaded it reports no fill.
        Assert.Equal(["start_1_stage:start_1_stage", "scratch:1", "finish_1_stage:finish_1_stage", "scratch:1", "show_fail:no_fill"], table.Reports);
        // The bed starts with this flag set and an interstitial opportunity clears it, so false
        // shows that the card reached that step even though no ad was loaded.
        Assert.False(table.Ads.isCDFinish, "The card offered no interstitial opportunity.");

        // A winning card: the three prize entries win once each; what the cells show is what is paid.
        table.Ads.isCDFinish = true;
        // Only the reports are cleared. Level checks, the theme counter and the card total keep
        // the first card, which is why they are expected to reach two below.
        table.Reports.Clear();
        // The first number is how many prize entries win: 0 above made a losing card, 3 lets each
        // of the three entries win.
        table.UseTables([new RewardCount(3, 1)], [CoinPrize, DollarPrize, ScissorsPrize]);
        SendRestGame(table);
        // The cells must be read after the deal and before play, because the expected amounts come
        // from what this card shows.
        var winners = WinningCells(table);
        Assert.Equal(3, winners.Count);
        int coins = winners.Where(w => w.Type == RewardsType.Coin).Sum(w => w.Amount);
        int cents = winners.Where(w => w.Type == RewardsType.Dollar).Sum(w => w.Amount);
        table.PlayCard();

        // Outside dollar mode the cents are added to the coins one for one: 300 coins and 250
        // cents would give 550 coins and a dollar balance of 0.
        int expectedCoins = dollar ? coins : coins + cents;
        Assert.Equal((expectedCoins, dollar ? cents : 0f, 1), Balances(table));
        // The comparison is ordered: coins are issued first, then scissors, then dollars, and the
        // dollar entry exists only in dollar mode.
        var expectedIssued = new List<(RewardsType, int)> { (RewardsType.Coin, expectedCoins), (RewardsType.Scissors, 1) };
        if (dollar) expectedIssued.Add((RewardsType.Dollar, cents));
        Assert.Equal(expectedIssued, table.Issued);
        // A middle-tier dollar prize is at least a quarter of the top prize: past the 15 % big-win share.
        Assert.Equal(dollar ? [$"big:{cents}"] : [], table.Panels);
        Assert.Equal([(1, theme), (2, theme)], table.LevelChecks);
        Assert.Equal(2, table.ThemeCounter);
        Assert.Equal(2, table.Data.ScratchCountTotal);
        // The balance's own milestone report (dollar mode) is the economy's, not the card's.
        Assert.Equal(["scratch:2", "scratch:2", "show_fail:no_fill"], table.Reports.Where(r => !r.StartsWith("reward:", StringComparison.Ordinal)));
        Assert.False(table.Ads.isCDFinish, "The second card offered no interstitial opportunity.");
        Assert.Empty(table.Bed.Scene.Faults);
    }

    /// <summary>
    /// 1000 thousandths make a share of 1.0, so the threshold equals the 1000-cent prize and the
    /// big panel opens. 1001 make 1.001, a threshold of 1001 cents, which the same prize misses, so
    /// the cash panel opens.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void ADollarWinOpensTheBigWinPanelFromExactlyItsThreshold(int thousandths, bool big)
    {
        using var table = new CardTableBed(1, dollar: true);
        // One top prize of $10.00 against a threshold of exactly, or just above, that much.
        table.UseTables([new RewardCount(1, 1)], [TopDollarPrize]);
        table.Data.bigWinProbability = thousandths * 0.001f;
        table.Open();
        table.PlayCard();

        Assert.Equal([big ? "big:1000" : "cash:1000"], table.Panels);
        Assert.Equal(1000f, table.Data.CurrentDollar);
        Assert.Equal([(RewardsType.Dollar, 1000)], table.Issued);
    }

    /// <summary>
    /// The card must need both things: every area scratched off and a release after that. The test
    /// withholds one, then the other.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void AReleaseBeforeTheLastAreaIsScratchedOffDoesNothing(int theme)
    {
        using var table = new CardTableBed(theme, dollar: false);
        table.UseTables([new RewardCount(0, 1)], [CoinPrize]);
        table.Open();
        ScratchSurface[] areas = table.Table._scratchs;

        // Half of the first area, release; then every area but the last, release.
        table.ScratchOff(areas[0], 0.4f);
        table.Bed.Host.PointerUp();
        // The last area is left out on purpose. On a table with a single area this loop runs zero
        // times, and the 40 % stroke above is the whole partial attempt.
        for (int i = 0; i < areas.Length - 1; i++) table.ScratchOff(areas[i]);
        table.Bed.Host.PointerUp();
        // A full result time passes before the checks, so a result started by mistake would have
        // reached the counters by now.
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);
        Assert.Equal(0, table.Data.ScratchCountTotal);
        Assert.Empty(table.LevelChecks);
        Assert.DoesNotContain(true, table.Masks);

        table.ScratchOff(areas[^1]);
        // The last mask turns true while the finger is still down, yet the total stays 0: only the
        // release below starts the result.
        Assert.True(table.Masks[^1]);
        Assert.Equal(0, table.Data.ScratchCountTotal);
        table.Bed.Host.PointerUp();
        Assert.All(areas, a => Assert.True(a.IsCompleted));
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);
        Assert.Equal(1, table.Data.ScratchCountTotal);
        Assert.Equal([(1, theme)], table.LevelChecks);
    }

    /// <summary>
    /// The expectations are the same for each of these moments, so how far the old result had got
    /// must not change what is paid.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    [InlineData(7f)]
    public void ACardDealtBeforeTheLastResultEndedPaysThatResultOnceFirst(float secondsIntoResult)
    {
        using var table = new CardTableBed(1, dollar: true);
        table.UseTables([new RewardCount(3, 1)], [CoinPrize, ScissorsPrize, DollarPrize]);
        table.Open();
        var winners = WinningCells(table);
        int coins = winners.Where(w => w.Type == RewardsType.Coin).Sum(w => w.Amount);
        int cents = winners.Where(w => w.Type == RewardsType.Dollar).Sum(w => w.Amount);
        // Scratched and released by hand, since PlayCard leaves the result finished and this test
        // has to stop partway through it.
        foreach (ScratchSurface surface in table.Table._scratchs) table.ScratchOff(surface);
        table.Bed.Host.PointerUp();
        table.Bed.StepSeconds(secondsIntoResult);

        // The theme is opened again while the result still plays: a new card, and the old one's winnings once.
        table.UseTables([new RewardCount(0, 1)], [CoinPrize]);
        // The tables now hold a losing card, so anything paid from here on can only belong to the
        // old one.
        table.Table.ShowOrHide(true, 0);
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);

        Assert.Equal((coins, (float)cents, 1), Balances(table));
        // The balance shows the sum; these counts also show that each currency was issued in one
        // payment and not split or repeated.
        Assert.Equal(1, table.Issued.Count(i => i.Type == RewardsType.Coin));
        Assert.Equal(1, table.Issued.Count(i => i.Type == RewardsType.Scissors));
        Assert.Equal([$"big:{cents}"], table.Panels);
        Assert.True(table.Table.IsDealt);
        Assert.False(table.Item._loseOrWin!.View.ActiveSelf, "The old card's result still shows over the new card.");
    }

    [Fact]
    public void TheScratchSoundPlaysOnceACardAtItsFirstTenthAndTheFirstStageIsReportedUntilACardIsDone()
    {
        using var table = new CardTableBed(5, dollar: false);
        table.UseTables([new RewardCount(0, 1)], [CoinPrize]);
        table.Open();
        // Counts over the bed's whole life, so the second card is expected to raise it from 1 to
        // 2.
        int Scratches() => table.Bed.AudioDevice.OneShots.Count(s => s.Clip.Name == "scratch");

        ScratchSurface first = table.Table._scratchs[0];
        System.Numerics.Vector2 middle = first.View.Rect.CanvasBounds.Center;
        table.Bed.Host.Drag(middle, middle + new System.Numerics.Vector2(120f, 0f));
        // Guards the setup: the short drag did scratch something, but less than a tenth, so the
        // silence checked next is due to the limit and not to a missed stroke.
        Assert.InRange(first.Progress, 0.01f, 0.099f);
        Assert.Equal(0, Scratches());
        table.ScratchOff(table.Table._scratchs[0], 0.5f);
        Assert.Equal(1, Scratches());
        Assert.Equal(["start_1_stage:start_1_stage"], table.Reports);
        table.PlayCard();
        Assert.Equal(1, Scratches());

        // Cleared so that the last check sees the second card's reports only; the first card did
        // report the stage.
        table.Reports.Clear();
        SendRestGame(table);
        table.PlayCard();
        Assert.Equal(2, Scratches());
        Assert.DoesNotContain("start_1_stage:start_1_stage", table.Reports);
    }

    [Fact]
    public void EveryCardOffersTheInterstitialItsCountSinceStart()
    {
        // An opportunity on every second card: the first card passes none, the second one does.
        using var table = new CardTableBed(1, dollar: false, cardStep: 2);
        table.UseTables([new RewardCount(0, 1)], [CoinPrize]);
        table.Open();
        table.PlayCard();
        // Still true means that no opportunity came with card one. With a step of 2, card two
        // brings the count to 2 and clears the flag.
        Assert.True(table.Ads.isCDFinish);
        Assert.Equal(1, table.Data.ScratchMaxTotal);

        SendRestGame(table);
        table.PlayCard();
        Assert.False(table.Ads.isCDFinish);
        Assert.Equal(2, table.Data.ScratchMaxTotal);
    }

    /// <summary>
    /// Scratching 40 % passes a threshold of 0.3 and finishes the card; 75 % stays under 0.9, so
    /// the release does nothing.
    /// </summary>
    [Theory]
    [InlineData("0.3", 0.4f, true)]
    [InlineData("0.9", 0.75f, false)]
    public void TheCompletionThresholdIsTheSetting(string threshold, float scratched, bool finishes)
    {
        using var table = new CardTableBed(1, dollar: false, settings: new() { ["Scratch:CompleteThreshold"] = threshold });
        table.UseTables([new RewardCount(0, 1)], [CoinPrize]);
        table.Open();
        table.ScratchOff(table.Table._scratchs[0], scratched);
        table.Bed.Host.PointerUp();
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);
        Assert.Equal(finishes ? 1 : 0, table.Data.ScratchCountTotal);
    }

    [Fact]
    public void AnOverlayWithoutItsClipStillEndsTheCardWithOneError()
    {
        using var table = new CardTableBed(1, dollar: false);
        table.UseTables([new RewardCount(1, 1)], [CoinPrize]);
        // The table's own cells and call-out, under an overlay that has no clips.
        var printed = (ScratchItem1)table.Item;
        var bare = new CardResultViews(table.Bed.Panel.AddChild("Bare").AddComponent<Engine.Skeletal.SkeletonAnimation>(), printed._callout);
        // The new item shares the dealt cells and the call-out with the table's own, so it settles
        // the winning card already dealt, with only the overlay replaced.
        var item = new ScratchItem1(new CardRulesViews<SymbolsType1>([printed.symbolsType1s], bare)) { Theme = printed.Theme };
        table.Bed.Panel.AddChild("Rules").AddComponent(item);
        // The item is driven directly, without a pointer: StartPlay has to come before Settle,
        // which runs the result.
        item.StartPlay();
        item.Settle();
        table.Bed.StepSeconds(CardTableBed.ResultSeconds);

        // Exactly one error may name the clip. The level check and the single payout below show
        // that the result went on without the animation.
        Assert.Single(table.Bed.LogsAt(Engine.Diagnostics.LogLevel.Error), l => l.Contains("spine_win", StringComparison.Ordinal));
        Assert.Equal([(1, 1)], table.LevelChecks);
        Assert.Single(table.Issued);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    public void BothResultClipsArePaintedOnEveryTableWithABadgePerCurrency(int theme)
    {
        using var table = new CardTableBed(theme, dollar: true);
        Engine.Skeletal.SkeletonAnimation overlay = table.Item._loseOrWin!;
        ResultCallout callout = table.Item._callout!;
        var badges = new HashSet<Engine.Graphics.Sprite>();
        foreach ((string clip, int coins, int cents, int scissors) in new[]
        {
            (ScratchItemBase.WinAnimation, 5, 0, 0), (ScratchItemBase.WinAnimation, 5, 250, 1),
            (ScratchItemBase.WinAnimation, 0, 0, 1), (ScratchItemBase.LoseAnimation, 0, 0, 0),
        })
        {
            Assert.True(overlay.HasAnimation(clip), $"No \"{clip}\" on theme {theme}.");
            // The amounts are set before the clip starts, and the sprite is read after both, so
            // each case captures the picture for its own currencies.
            callout.Show(coins, cents, scissors);
            overlay.SetAnimation(0, clip, false);
            Assert.NotNull(overlay.Pose.Sprite);
            badges.Add(overlay.Pose.Sprite!);
        }
        // Coins alone, all three currencies, scissors alone and the losing clip must give four
        // different sprites; two cases sharing one would leave three in the set.
        Assert.Equal(4, badges.Count);
    }

    /// <summary>
    /// Deals the next card from the tables loaded last, so UseTables has to come before it. The
    /// second of stepping lets the deal finish, and the assertion stops a test that would play an
    /// undealt card.
    /// </summary>
    private static void SendRestGame(CardTableBed table)
    {
        EventCenter.SendEvent(EventType.RestGame);
        table.Bed.StepSeconds(1f);
        Assert.True(table.Table.IsDealt);
    }

    /// <summary>
    /// The dollar balance is kept in cents: a $10.00 prize reads 1000.
    /// </summary>
    private static (int Coins, float Cents, int Scissors) Balances(CardTableBed table) =>
        (table.Data.CurrentCoin, table.Data.CurrentDollar, table.Data.CurrentScissors);

    /// <summary>The winning cells as a player reads them: all icons alike, the prize kind and the amount shown.</summary>
    internal static List<(RewardsType Type, int Amount, string Shown)> WinningCells(CardTableBed table)
    {
        var winners = new List<(RewardsType, int, string)>();
        foreach (SymbolsType1 cell in table.Item.View.GetComponentsInChildren<SymbolsType1>())
        {
            // A cell wins when its icons show one sprite: three alike give a distinct count of 1,
            // two alike and one odd give 2 and are skipped.
            if (cell._icons.Select(i => i.Sprite).Distinct().Count() != 1) continue;
            PrizeItem prize = cell._prizeItem!;
            // Scissors count as 1 whatever the prize value says; other values are cut to whole
            // numbers. The shown text is returned beside the amount so that a test can compare the
            // two.
            winners.Add((prize.type, prize.type == RewardsType.Scissors ? 1 : (int)prize.value, prize._value!.GetComponent<Text>()!.Value));
        }
        return winners;
    }
}
