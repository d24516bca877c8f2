/*
 * Computes the average payout and win chance of a theme 9 card straight from the config's weights,
 * without dealing any. Expect averages what one drawn prize is worth, then scales that by the mean
 * number of prizes a card pays. The hit rate comes only from the two winner-count tables, through
 * ChanceOfNone.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// Theme 9: single and double winners counted apart, every winning prize drawn by weight on its own (repeats
/// allowed); a double winner pays twice, scissors included. The gate keeps every winner on one of the twelve cells.
/// </summary>
public sealed class Theme9Estimate : IThemeEstimate
{
    private const int Dollar = 3001, Coin = 3002, Scissors = 3003;

    public int Theme => 9;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ThemeConfig9 theme = config.theme9Config;
        double total = theme.itemWeightList.Sum(w => (double)w);
        double coins = 0, cents = 0, scissors = 0;
        for (int i = 0; i < theme.itemWeightList.Count; i++)
        {
            // A type outside the three cases pays nothing here, yet its weight stays in the total
            // and lowers the other chances.
            double chance = theme.itemWeightList[i] / total;
            double amount = PrizeTableEstimate.TruncatedAmount(theme.itemCountList[i], theme.topList[0]);
            switch (theme.itemTypeList[i])
            {
                case Dollar:
                    cents += chance * amount;
                    break;
                case Coin:
                    coins += chance * amount;
                    break;
                case Scissors:
                    scissors += chance;
                    break;
            }
        }
        // Means of 1.5 single and 0.2 double winners give 1.5 + 2 × 0.2 = 1.9 paid prizes.
        double paidCells = Mean(theme.countValueList, theme.countWeightList) + (2 * Mean(theme.doubleCountValueList, theme.doubleCountWeightList));
        double hit = 1 - (ChanceOfNone(theme.countValueList, theme.countWeightList) * ChanceOfNone(theme.doubleCountValueList, theme.doubleCountWeightList));
        return new ThemeExpectation(coins * paidCells, cents * paidCells, scissors * paidCells, hit);
    }

    /// <summary>
    /// Zip pairs by index and stops at the shorter list while the divisor sums all weights, so both
    /// lists need equal length.
    /// </summary>
    private static double Mean(IReadOnlyList<int> counts, IReadOnlyList<int> weights) =>
        counts.Zip(weights).Sum(p => (double)p.First * p.Second) / weights.Sum(w => (double)w);

    private static double ChanceOfNone(IReadOnlyList<int> counts, IReadOnlyList<int> weights) =>
        counts.Zip(weights).Where(p => p.First <= 0).Sum(p => (double)p.Second) / weights.Sum(w => (double)w);
}
