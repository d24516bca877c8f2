/*
 * Compares the pictures and labels printed on theme 2's cards with the prizes drawn for them, then
 * plays whole cards to check what is paid. The statistical tests open one table and deal onto it
 * again and again; the others force an outcome by leaving a single count in a table. Tables are
 * replaced before Open, so the opened card already draws from them. Picture turns a cell's icon
 * into its number, and AssertLabel checks the prize text of winning and losing cells alike.
 */
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>
/// Theme 2, the group card, as a player checks it: a clover in a lucky row wins that cell's prize; three alike in the
/// big box win one prize, paid once; a losing card shows neither. The draws the theme adds against their odds, and
/// whole cards through the pointer.
/// </summary>
public sealed class GroupCardTests
{
    /// <summary>
    /// The picture number that wins in a lucky row. The losing pictures run from 0 to 6, so this
    /// also serves as the length of the arrays that count them.
    /// </summary>
    private const int Clover = 7;

    /// <summary>
    /// The last argument is the weight: this prize and the next are equally likely when they share
    /// a table.
    /// </summary>
    private static readonly RewardItem CoinPrize = new(RewardsType.Coin, 2, 1);
    private static readonly RewardItem DollarPrize = new(RewardsType.Dollar, 1, 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CloversAndThreeAlikeShowExactlyWhereTheCardWins(bool dollar)
    {
        using var table = new CardTableBed(2, dollar);
        table.Open();
        var deals = new SeededDeals(dollar ? 21 : 20);
        var item = (ScratchItem2)table.Item;
        int losingCards = 0, pluralWins = 0;
        for (int card = 0; card < 400; card++)
        {
            deals.Deal(item);
            if (!item.isWin) losingCards++;
            foreach (var (cells, drawn) in new[] { (item.singleSymbolsItems01, item.singleRewardItemList01), (item.singleSymbolsItems02, item.singleRewardItemList02) })
            {
                Assert.Equal(4, drawn.Count);
                for (int i = 0; i < cells.Length; i++)
                {
                    // Equality checks both directions: a winning cell must show the clover and a
                    // losing one must not.
                    Assert.Equal(drawn[i].isBingo, Picture(cells[i]) == Clover);
                    AssertLabel(dollar, cells[i], drawn[i]);
                }
            }

            int[] plural = [.. item.pluralSymbolsItems.Select(Picture)];
            Assert.Equal(12, plural.Length);
            Assert.DoesNotContain(Clover, plural);
            // Pairs are allowed on any card; only a picture seen three times or more counts as a
            // win to the player.
            var triples = plural.GroupBy(p => p).Where(g => g.Count() >= 3).ToList();
            if (item.pluralRewardCount <= 0)
            {
                Assert.Empty(triples);
                Assert.DoesNotContain(item.pluralRewardItemList, c => c.isBingo);
            }
            else
            {
                pluralWins++;
                int winning = Assert.Single(triples).Key;
                Assert.Equal(3, triples[0].Count());
                RewardItemValue[] winners = [.. item.pluralRewardItemList.Where(c => c.isBingo)];
                Assert.Equal(3, winners.Length);
                // The three cells must hold equal values, since they stand for one prize drawn
                // once.
                Assert.Single(winners.Distinct());
                Assert.All(Enumerable.Range(0, plural.Length), i => Assert.Equal(item.pluralRewardItemList[i].isBingo, plural[i] == winning));
            }
            for (int i = 0; i < plural.Length; i++) AssertLabel(dollar, item.pluralSymbolsItems[i], item.pluralRewardItemList[i]);
            Assert.Equal(item.pluralRewardCount > 0 || item.singleRewardCount01 > 0 || item.singleRewardCount02 > 0, item.isWin);
        }
        // Wide limits on 400 cards: between 37.5 % and 75 % must lose, and between 5 % and 22.5 %
        // must win in the big box.
        Assert.InRange(losingCards, 150, 300);
        Assert.InRange(pluralWins, 20, 90);
    }

    /// <summary>
    /// Replaces the tables with small ones of known odds, deals 5000 cards and tests each draw with
    /// chi-square.
    /// </summary>
    [Fact]
    public void TheGroupCardsOwnDrawsFollowTheirOdds()
    {
        using var table = new CardTableBed(2, dollar: false);
        var theme = table.Data.theme2;
        // One clover in each row of four leaves six losing pictures per card, so 30,000 in all, or
        // about 4,286 for each of the seven.
        CardTableBed.Replace(theme.singleRewardCountsList, new RewardCount(1, 1));
        CardTableBed.Replace(theme.pluralRewardCountsList, new RewardCount(0, 1), new RewardCount(1, 1));
        int[] weights = [1, 2, 3, 4];
        // The values run 1, 2, 3, 1, so the first and last prize differ only in weight and must
        // still be told apart when counted.
        CardTableBed.Replace(theme.pluralRewardItemsList, [.. weights.Select((w, i) => new RewardItem(RewardsType.Coin, 1 + (i % 3), w))]);
        table.Open();
        var deals = new SeededDeals(202);
        var item = (ScratchItem2)table.Item;
        int[] singleLosers = new int[Clover];
        int[] pluralWinning = new int[Clover];
        int[] pluralPrizes = new int[weights.Length];
        int pluralCount = 0;
        for (int card = 0; card < 5000; card++)
        {
            deals.Deal(item);
            foreach (var cell in item.singleSymbolsItems01.Concat(item.singleSymbolsItems02))
            {
                int picture = Picture(cell);
                if (picture != Clover) singleLosers[picture]++;
            }
            // Each plural prize (the shared one once, every losing one) is drawn by weight.
            foreach (var cell in item.pluralRewardItemList.Where(c => !c.isBingo)) pluralPrizes[theme.pluralRewardItemsList.IndexOf(cell.rewardItem)]++;
            if (item.pluralRewardCount > 0)
            {
                pluralCount++;
                // Single throws unless exactly one picture appears exactly three times, so a badly
                // printed win stops the test here.
                pluralWinning[item.pluralSymbolsItems.Select(Picture).GroupBy(p => p).Single(g => g.Count() == 3).Key]++;
                pluralPrizes[theme.pluralRewardItemsList.IndexOf(item.reward.rewardItem)]++;
            }
        }
        ChiSquare.AssertUniform(singleLosers);
        ChiSquare.AssertUniform(pluralWinning);
        ChiSquare.AssertFits([pluralCount, 5000 - pluralCount], [2500.0, 2500.0]);
        // The number of draws varies by card: twelve for a losing box, but nine losing cells and
        // one shared prize, ten in all, for a winning one. The expected shares are therefore taken
        // from the total seen, with the weights adding up to 10.
        ChiSquare.AssertFits(pluralPrizes, [.. weights.Select(w => pluralPrizes.Sum() * w / 10.0)]);
    }

    /// <summary>
    /// Plural counts above 1 are included to show that they pay like 1: the three alike still give
    /// a single prize.
    /// </summary>
    public static TheoryData<bool, int, int> PluralCases => new()
    {
        // mode, drawn plural count, winning cells of each lucky row
        { false, 1, 0 },
        { true, 2, 0 },
        { false, 5, 0 },
        { true, 1, 1 },
        { false, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(PluralCases))]
    public void ThreeAlikePayTheirPrizeOnceBesideEveryCloverOfTheLuckyRows(bool dollar, int plural, int singles)
    {
        using var table = new CardTableBed(2, dollar);
        var theme = table.Data.theme2;
        CardTableBed.Replace(theme.pluralRewardCountsList, new RewardCount(plural, 1));
        CardTableBed.Replace(theme.pluralRewardItemsList, CoinPrize);
        CardTableBed.Replace(theme.singleRewardCountsList, new RewardCount(singles, 1));
        CardTableBed.Replace(theme.singleRewardItemsList, DollarPrize, CoinPrize);
        table.Open();
        var item = (ScratchItem2)table.Item;
        // The expected amounts are read from the dealt card before it is played, then compared
        // with the balances afterwards.
        int shared = (int)item.reward.value;
        var clovers = item.singleRewardItemList01.Concat(item.singleRewardItemList02).Where(c => c.isBingo).ToList();
        // Both lucky rows draw from the same count table, so a count of 2 gives four clovers.
        Assert.Equal(2 * singles, clovers.Count);
        int singleCoins = clovers.Where(c => c.rewardItem.rewardsType == RewardsType.Coin).Sum(c => (int)c.value);
        int singleCents = clovers.Where(c => c.rewardItem.rewardsType == RewardsType.Dollar).Sum(c => (int)c.value);
        table.PlayCard();

        // Outside dollar mode the Dollar prizes are paid as coins, so they join the coin total; in
        // dollar mode they go to the dollar balance.
        Assert.Equal(shared + singleCoins + (dollar ? 0 : singleCents), table.Data.CurrentCoin);
        Assert.Equal(dollar ? singleCents : 0f, table.Data.CurrentDollar);
        // All coin prizes are added into one payout, and the shared prize is always coins, so
        // exactly one is issued in every case.
        Assert.Equal(1, table.Issued.Count(i => i.Type == RewardsType.Coin));
        Assert.Equal(dollar && singleCents > 0 ? 1 : 0, table.Panels.Count);
        Assert.All(item.pluralSymbolsItems.Where((_, i) => item.pluralRewardItemList[i].isBingo), c => Assert.Equal(c._targetColor, c._icon!.Color));
        // However many prizes were paid, the card asks for a level check once.
        Assert.Equal([(1, 2)], table.LevelChecks);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)] // an empty big-box table: the card counts as won, but its three alike carry nothing
    public void ACardWithoutPrizesPaysNothing(int plural, bool pluralPrizes)
    {
        using var table = new CardTableBed(2, dollar: true);
        var theme = table.Data.theme2;
        CardTableBed.Replace(theme.pluralRewardCountsList, new RewardCount(plural, 1));
        // Called without entries, Replace just empties the list, so the winning cells have no
        // prize to draw.
        if (!pluralPrizes) CardTableBed.Replace(theme.pluralRewardItemsList);
        CardTableBed.Replace(theme.singleRewardCountsList, new RewardCount(0, 1));
        table.Open();
        var item = (ScratchItem2)table.Item;
        // Whether the card counts as won follows the drawn count, not whether a prize came with
        // it.
        Assert.Equal(plural > 0, item.isWin);
        if (!pluralPrizes) Assert.All(item.pluralRewardItemList, c => Assert.Equal(default, c));
        table.PlayCard();
        Assert.Equal((0, 0f, 0), (table.Data.CurrentCoin, table.Data.CurrentDollar, table.Data.CurrentScissors));
        Assert.Empty(table.Issued);
        Assert.Empty(table.Panels);
        // A card that pays nothing must still reach the end of its result and ask for its level
        // check.
        Assert.Equal([(1, 2)], table.LevelChecks);
    }

    private static int Picture(SymbolsType7 cell) => WinningSymbolCardTests.Picture(cell._icon!, 2);

    private static void AssertLabel(bool dollar, SymbolsType7 cell, RewardItemValue drawn) =>
        Assert.Equal(CellLabels.Expected(drawn, dollar), CellLabels.Shown(cell._prizeItem!));
}
