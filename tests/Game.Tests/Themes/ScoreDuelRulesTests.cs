/*
 * Deals many seeded cards of theme 3 and reads both scores of a cell back from the texts it shows.
 * One test checks each cell against its prize, one pins the smallest maximum scores, and one
 * counts scores over thousands of cards and compares them with odds worked out from the weights.
 * Where a test changes the tables or the maximum score, it does so before Open; after that it
 * deals straight into the item and never plays the card.
 */
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The score duel: a cell wins exactly when the player's score beats the opponent's, and the scores follow their weights.</summary>
public sealed class ScoreDuelRulesTests
{
    private static readonly RewardItem Coin = new(RewardsType.Coin, 1, 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACellBeatsTheOpponentExactlyWhenItWinsAndALosingCardBeatsNoOne(bool dollar)
    {
        using var table = new CardTableBed(3, dollar);
        table.Open();
        var deals = new SeededDeals(dollar ? 31 : 30);
        var item = (ScratchItem3)table.Item;
        int max = table.Data.theme3.MaxScore;
        int losingCards = 0;
        for (int card = 0; card < 400; card++)
        {
            deals.Deal(item);
            if (!item.isWin) losingCards++;
            foreach ((SymbolsType3 cell, RewardItemValue prize) in item.symbolsType3s.Zip(item.currRewardItemList))
            {
                int yours = CardReading.Number(cell._yoursValueText!), theirs = CardReading.Number(cell._theirsValueText!);
                Assert.Equal(prize.isBingo, yours > theirs);
                Assert.True(item.isWin || yours < theirs, "A losing card shows a beaten score.");
                // A losing cell falls exactly one point short; score M weighs 0, so a winner scores below M.
                if (!prize.isBingo) Assert.Equal(yours + 1, theirs);
                // The player's score stops at max - 1, so an opponent one point above a losing
                // cell can reach max itself.
                Assert.InRange(theirs, 0, max);
                Assert.InRange(yours, 0, max - 1);
                Assert.Equal(prize.isBingo ? SymbolsType3.WinColor : SymbolsType3.LoseColor, cell._yoursValueText!.Color);
            }
        }
        // Between 40 and 75 percent of the 400 cards must lose, so the loop has checked plenty of
        // both kinds.
        Assert.InRange(losingCards, 160, 300);
    }

    /// <summary>
    /// With a maximum of 1 a winner can only show 1 to 0 and a loser 0 to 1. With a maximum of 0
    /// there is no score below the winner's, so it shows 0 to 0, and a loser's opponent stands at
    /// 1, above the maximum.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1, 0)]
    [InlineData(1, false, 0, 1)]
    [InlineData(0, true, 0, 0)]
    [InlineData(0, false, 0, 1)]
    public void TheSmallestMaximumScoresGiveTheirOnlyPossibleDuel(int max, bool wins, int yours, int theirs)
    {
        using var table = new CardTableBed(3, dollar: false);
        table.SetTheme(3, table.Data.theme3 with { MaxScore = max });
        // A count of 6 with six prizes makes every cell win, and 0 makes every cell lose, so one
        // expected pair fits the whole card.
        table.UseTables([new RewardCount(wins ? 6 : 0, 1)], [Coin, Coin, Coin, Coin, Coin, Coin]);
        table.Open();
        var deals = new SeededDeals(max);
        for (int card = 0; card < 20; card++)
        {
            deals.Deal(table.Item);
            Assert.All(((ScratchItem3)table.Item).symbolsType3s, cell =>
                Assert.Equal((yours, theirs), (CardReading.Number(cell._yoursValueText!), CardReading.Number(cell._theirsValueText!))));
        }
    }

    [Fact]
    public void ScoresFollowTheirWeightsAndTheOpponentOfAWinnerIsUniformlyBelow()
    {
        using var table = new CardTableBed(3, dollar: false);
        // Three winners on each card keep both tallies below filling.
        table.UseTables([new RewardCount(3, 1)], [Coin, Coin, Coin, Coin, Coin, Coin]);
        table.Open();
        var deals = new SeededDeals(33);
        var item = (ScratchItem3)table.Item;
        int m = table.Data.theme3.MaxScore;
        // Winner (yours, theirs) pairs and losing scores, as counts.
        int[,] pairs = new int[m + 1, m + 1];
        int[] losing = new int[m + 1];
        for (int card = 0; card < 6000; card++)
        {
            deals.Deal(item);
            foreach ((SymbolsType3 cell, RewardItemValue prize) in item.symbolsType3s.Zip(item.currRewardItemList))
            {
                int yours = CardReading.Number(cell._yoursValueText!);
                if (prize.isBingo) pairs[yours, CardReading.Number(cell._theirsValueText!)]++;
                else losing[yours]++;
            }
        }

        // Score k weighs m − k, drawn by a uniform of 0 … the weight sum: the draw 0 falls on the first score too.
        double winSum = Enumerable.Range(1, m).Sum(k => m - k) + 1;
        var seenPairs = new List<int>();
        var expectedWeights = new List<double>();
        for (int yours = 0; yours <= m; yours++)
            for (int theirs = 0; theirs <= m; theirs++)
            {
                seenPairs.Add(pairs[yours, theirs]);
                // For m = 10 the sum is 46: score 1 has the chance (9 + 1) / 46, score 2 has 8 /
                // 46 and score 10 has none.
                double pYours = yours < 1 ? 0 : (m - yours + (yours == 1 ? 1 : 0)) / winSum;
                // The opponent is spread evenly over 0 to yours - 1, so a winner with 4 gives each
                // of 0, 1, 2 and 3 a quarter of its chance. Pairs that must not occur get weight
                // 0.
                expectedWeights.Add(theirs < yours ? pYours / yours : 0);
            }
        ChiSquare.AssertFitsWeights(seenPairs, expectedWeights);
        // A loser may score 0, so here the extra draw belongs to 0 instead of 1: for m = 10 the
        // weights run 11, 9, 8 and so on down to 1, then 0.
        ChiSquare.AssertFitsWeights(losing, [.. Enumerable.Range(0, m + 1).Select(k => k == m ? 0.0 : m - k + (k == 0 ? 1.0 : 0.0))]);
    }
}
