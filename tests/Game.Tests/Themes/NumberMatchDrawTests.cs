/*
 * Tallies thousands of seeded draws into histograms and hands each to a chi-square check with the
 * relative weights it should follow. Most tests deal whole cards through SeededDeals and read the
 * result from the item or its cells, while the crown prize test calls GetDoubleReward directly.
 * Numbers on a card start at 1, so a tally slot is the number minus one. Relations between two
 * numbers are tallied as a distance round the limit or as a rank, which turns a dependency between
 * them into a visible skew.
 */
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The draws the number themes add to the base, against their laws, on many cards of a fixed seed.</summary>
public sealed class NumberMatchDrawTests
{
    /// <summary>
    /// Used both as the number of cards dealt and as the number of direct prize draws. Fewer
    /// samples would make the chi-square checks weaker.
    /// </summary>
    private const int Cards = 6000;

    [Fact]
    public void TheLuckyNumberIsUniformAndALosingNumberIsUniformOverTheOthers()
    {
        using var table = new CardTableBed(6, dollar: false);
        table.Open();
        var deals = new SeededDeals(61);
        int limit = table.Data.theme6.NumberLimit;
        int[] lucky = new int[limit];
        // A losing number as its distance above the lucky number, round the limit: 1 … limit − 1, all alike.
        int[] above = new int[limit];
        int[] losing = new int[limit];
        var item = (ScratchItem6)table.Item;
        for (int card = 0; card < Cards; card++)
        {
            deals.Deal(item);
            lucky[item.rewardNum - 1]++;
            foreach ((SymbolsType6 cell, RewardItemValue prize) in item.symbolsType6s.Zip(item.currRewardItemList))
            {
                // A winning cell repeats the lucky number and would only fill distance 0, so just
                // the losing cells are tallied.
                if (prize.isBingo) continue;
                int number = CardReading.Number(cell._valueText!);
                // Adding the limit keeps the remainder from going negative. With a limit of 30,
                // lucky number 28 and losing number 3, this gives (3 - 28 + 30) % 30 = 5.
                above[(number - item.rewardNum + limit) % limit]++;
                losing[number - 1]++;
            }
        }
        ChiSquare.AssertFitsWeights(lucky, [.. Enumerable.Repeat(1.0, limit)]);
        // Distance 0 has weight 0, because a losing cell may not show the lucky number.
        ChiSquare.AssertFitsWeights(above, [0.0, .. Enumerable.Repeat(1.0, limit - 1)]);
        // The lucky number is uniform and a losing one is uniform over the rest, so over many
        // cards each number must lose equally often.
        ChiSquare.AssertFitsWeights(losing, [.. Enumerable.Repeat(1.0, limit)]);
    }

    [Fact]
    public void WinningNumbersAreIndependentAndUniformAndAWinningCellShowsEitherAlike()
    {
        using var table = new CardTableBed(4, dollar: false);
        // Three winners need three prize entries, since this draw does not repeat an entry. The
        // amounts do not matter here, only which cells win.
        table.UseTables([new RewardCount(3, 1)], [new RewardItem(RewardsType.Coin, 1, 1), new RewardItem(RewardsType.Coin, 2, 1), new RewardItem(RewardsType.Coin, 3, 1)]);
        table.Open();
        var deals = new SeededDeals(41);
        int limit = table.Data.theme4.NumberLimite;
        int[] first = new int[limit];
        // The second number as its distance above the first: uniform too when the two are drawn independently.
        int[] gap = new int[limit];
        int[] shows = new int[2];
        // A losing number as its rank among the numbers that win nothing on that card (two distinct winning numbers).
        int[] rank = new int[limit - 2];
        var item = (ScratchItem4)table.Item;
        for (int card = 0; card < Cards; card++)
        {
            deals.Deal(item);
            first[item.numbers[0] - 1]++;
            // Distance 0 is a legal outcome with the same weight as the others: the two winning
            // numbers may be equal.
            gap[(item.numbers[1] - item.numbers[0] + limit) % limit]++;
            // With equal winning numbers a cell cannot tell which of the two it shows, and the
            // losing numbers would be limit - 1 instead of limit - 2, so such cards are left out
            // of both tallies below.
            if (item.numbers[0] == item.numbers[1]) continue;
            foreach ((SymbolsType4 cell, RewardItemValue prize) in item.symbolsType4s.Zip(item.currRewardItemList))
            {
                int number = CardReading.Number(cell._valueText!);
                if (prize.isBingo) shows[number == item.numbers[0] ? 0 : 1]++;
                else rank[number - 1 - item.numbers.Count(w => w < number)]++;
            }
        }
        ChiSquare.AssertFitsWeights(first, [.. Enumerable.Repeat(1.0, limit)]);
        ChiSquare.AssertFitsWeights(gap, [.. Enumerable.Repeat(1.0, limit)]);
        ChiSquare.AssertFitsWeights(shows, [1.0, 1.0]);
        ChiSquare.AssertFitsWeights(rank, [.. Enumerable.Repeat(1.0, limit - 2)]);
    }

    [Fact]
    public void CrownPrizesAreDrawnByWeightEachOnItsOwnSoOnePrizeMayRepeat()
    {
        using var table = new CardTableBed(9, dollar: false);
        table.Open();
        using GameRandom.DrawScope draws = GameRandom.DrawFrom(SeededDeals.Stream(91));
        var item = (ScratchItem9)table.Item;
        int[] weights = [1, 2, 3, 4];
        // The coin count doubles as the entry's identity: count 1 is the first weight, count 4 the
        // last.
        List<RewardItem> prizes = [.. weights.Select((w, i) => new RewardItem(RewardsType.Coin, i + 1, w))];
        int[] pairs = new int[weights.Length * weights.Length];
        for (int i = 0; i < Cards; i++)
        {
            List<DoubleReward> drawn = item.GetDoubleReward(prizes, 2, true, true, 1000);
            Assert.Equal(2, drawn.Count);
            Assert.All(drawn, d => Assert.True(d.isDouble && d.rewardItemValue.isBingo));
            // One slot for each ordered pair, row by first prize. Counts 2 and 4 land in (2 - 1) *
            // 4 + 4 - 1 = 7.
            pairs[(drawn[0].rewardItemValue.rewardItem.count - 1) * weights.Length + drawn[1].rewardItemValue.rewardItem.count - 1]++;
        }
        // Independent draws multiply their weights, so slot 7 expects 2 * 4 = 8. Pairs of the same
        // prize keep their full weight, such as 16 for the last entry twice, so a draw without
        // repeats would fail. The nested order matches the slot formula above.
        ChiSquare.AssertFitsWeights(pairs, [.. from a in weights from b in weights select (double)a * b]);
        // With no prizes to draw from the result is empty, even though three were asked for.
        Assert.Empty(item.GetDoubleReward([], 3, false, true, 1000));
    }

    [Fact]
    public void TheCrownCardDrawsItsCountsFromTheirOwnTablesAndPlacesCrownsAndLosingNumbersUniformly()
    {
        using var table = new CardTableBed(9, dollar: false);
        table.Open();
        var deals = new SeededDeals(92);
        var item = (ScratchItem9)table.Item;
        List<RewardCount> singles = table.Data.theme9.singleRewardCountsList, doubles = table.Data.theme9.doubleRewardCountsList;
        int[] single = new int[singles.Count];
        int[] twice = new int[doubles.Count];
        int limit = table.Data.theme9.NumberLimit;
        int[] numbers = new int[limit];
        int[] winningCells = new int[item.symbolsType9s.Length];
        for (int card = 0; card < Cards; card++)
        {
            deals.Deal(item);
            // The index in allRewardItemList is the position on the card, so this counts how often
            // each position wins.
            for (int i = 0; i < winningCells.Length; i++)
                if (item.allRewardItemList[i].rewardItemValue.isBingo) winningCells[i]++;
            // FindIndex gives -1 for a count the table does not list, and the array access then
            // throws, so a stray count fails the test. A count listed twice would be tallied under
            // its first entry alone.
            single[singles.FindIndex(c => c.count == item.singleRewardCount)]++;
            twice[doubles.FindIndex(c => c.count == item.doubleRewardCount)]++;
            // Winning cells show no number, so these are the numbers of losing cells only.
            foreach (int n in CardReading.ShownNumbers(item)) numbers[n - 1]++;
        }
        ChiSquare.AssertFitsWeights(single, [.. singles.Select(c => (double)c.weight)]);
        ChiSquare.AssertFitsWeights(twice, [.. doubles.Select(c => (double)c.weight)]);
        ChiSquare.AssertFitsWeights(numbers, [.. Enumerable.Repeat(1.0, limit)]);
        // The shuffle puts the crowns on any cell alike.
        ChiSquare.AssertFitsWeights(winningCells, [.. Enumerable.Repeat(1.0, winningCells.Length)]);
    }
}
