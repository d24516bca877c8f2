using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The two weighted draws that decide a card, against their weights, and the big-win compare.</summary>
public sealed class OutcomeDrawTests
{
    private const int Draws = 20000;

    public static TheoryData<int[]> CountWeights => new() { new[] { 1, 2, 3, 4 }, new[] { 5600, 3300, 900, 200 }, new[] { 0, 7, 0, 3 } };

    [Theory]
    [MemberData(nameof(CountWeights))]
    public void TheWinningCellCountFollowsItsWeights(int[] weights)
    {
        using var table = new CardTableBed(1, dollar: false);
        using GameRandom.DrawScope draws = GameRandom.DrawFrom(SeededDeals.Stream(11));
        List<RewardCount> list = [.. weights.Select((w, i) => new RewardCount(i, w))];
        int[] seen = new int[weights.Length];
        for (int i = 0; i < Draws; i++) seen[table.Item.GetRewardCount(list)]++;

        double total = weights.Sum();
        double[] expected = [.. weights.Select(w => Draws * w / total)];
        ChiSquare.AssertFits(seen, expected);
    }

    [Fact]
    public void AnEmptyCountListGivesALosingCard()
    {
        using var table = new CardTableBed(1, dollar: false);
        Assert.Equal(0, table.Item.GetRewardCount([]));
    }

    public static TheoryData<int, int[]> DistinctDraws => new()
    {
        { 1, new[] { 1, 2, 3, 4 } },
        { 2, new[] { 1, 2, 3, 4 } },
        // Entries of weight 0 are never drawn; an odd length walks every branch of the running sums.
        { 2, new[] { 0, 5, 0, 1, 3, 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(DistinctDraws))]
    public void TheDistinctPrizeDrawFollowsTheWeightsWithoutRepeats(int winners, int[] weights)
    {
        using var table = new CardTableBed(1, dollar: false);
        using GameRandom.DrawScope draws = GameRandom.DrawFrom(SeededDeals.Stream(23));
        List<RewardItem> prizes = [.. weights.Select((w, i) => new RewardItem(RewardsType.Coin, i + 1, w))];
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < Draws; i++)
        {
            List<RewardItemValue> cells = table.Item.GetRewardItemShuffleList(prizes, winners, 6, 1000);
            Assert.Equal(6, cells.Count);
            int[] won = [.. cells.Where(c => c.isBingo).Select(c => c.rewardItem.count - 1).Order()];
            Assert.Equal(winners, won.Distinct().Count());
            string key = string.Join(",", won);
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }

        // The chance of a set is the chance of drawing it in either order, each pick by weight among the rest.
        double total = weights.Sum();
        var expected = new Dictionary<string, double>();
        for (int a = 0; a < weights.Length; a++)
        {
            if (winners == 1)
            {
                expected[$"{a}"] = Draws * weights[a] / total;
                continue;
            }
            for (int b = a + 1; b < weights.Length; b++)
                expected[$"{a},{b}"] = Draws * (weights[a] / total * weights[b] / (total - weights[a]) + weights[b] / total * weights[a] / (total - weights[b]));
        }
        foreach (string key in expected.Where(e => e.Value == 0).Select(e => e.Key).ToList()) expected.Remove(key);
        Assert.Empty(seen.Keys.Except(expected.Keys));
        ChiSquare.AssertFits([.. expected.Keys.Select(k => seen.GetValueOrDefault(k))], [.. expected.Values]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // nearly all the weight on the first entry: a redraw of a held entry would come almost every time
    public void AMillionEntryPrizeListDealsItsDistinctWinnersAtOnce(bool heavyFirst)
    {
        using var table = new CardTableBed(1, dollar: false);
        GameRandom.Seed(31);
        const int Entries = 1_000_000;
        List<RewardItem> prizes = [.. Enumerable.Range(0, Entries).Select(i => new RewardItem(RewardsType.Coin, i % 4 + 1, i == 0 && heavyFirst ? 2_000_000_000 : 1))];

        // Far more winners than the card has cells: only the cells' worth are drawn.
        List<RewardItemValue> cells = table.Item.GetRewardItemShuffleList(prizes, Entries - 1, 12, 1000);

        Assert.Equal(12, cells.Count);
        Assert.All(cells, c => Assert.True(c.isBingo));
        // The heavy entry wins once (almost surely), never twice.
        if (heavyFirst) Assert.Single(cells, c => c.rewardItem.weight > 1);
    }

    [Fact]
    public void AsManyWinnersAsPrizeEntriesMakeEveryEntryWinOnce()
    {
        using var table = new CardTableBed(1, dollar: false);
        List<RewardItem> prizes = [new(RewardsType.Coin, 1, 5), new(RewardsType.Dollar, 2, 0), new(RewardsType.Scissors, 1, 9)];
        List<RewardItemValue> cells = table.Item.GetRewardItemShuffleList(prizes, 5, 6, 1000);
        Assert.Equal(prizes.OrderBy(p => p.rewardsType), cells.Where(c => c.isBingo).Select(c => c.rewardItem).OrderBy(p => p.rewardsType));
        Assert.Equal(3, cells.Count(c => !c.isBingo));
    }

    [Theory]
    [InlineData(150, 150, 1000, true)] // 150 × 0.001 is 0.15000001 as a float: a float compare misses this one
    [InlineData(149, 150, 1000, false)]
    [InlineData(1500, 150, 10000, true)]
    [InlineData(1499, 150, 10000, false)]
    [InlineData(0, 0, 1000, false)] // a threshold of 0 opens no panel for a card without dollars
    [InlineData(1, 0, 1000, true)]
    [InlineData(int.MaxValue, 1000, int.MaxValue, true)]
    public void ABigWinIsDollarsReachingTheConfiguredShareOfTheTopPrize(int dollars, int thousandths, int top, bool big) =>
        Assert.Equal(big, ScratchItemBase.IsBigWin(dollars, thousandths * 0.001f, top));
}
