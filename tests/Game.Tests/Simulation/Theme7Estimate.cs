/*
 * Sums the expected pay of three rows that share one prize table and top amount but draw their
 * winner counts separately, using PrizeOdds for each row.
 */
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 7 from its weights: three rows of their own, each with its count table, paying once, twice and five times.</summary>
public sealed class Theme7Estimate : IThemeEstimate
{
    /// <summary>
    /// Matched by index to the rows in Expect, so both must keep the same order.
    /// </summary>
    private static readonly int[] RowTimes = [1, 2, 5];

    public int Theme => 7;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ThemeConfig7 t = config.theme7Config;
        (List<int> Values, List<int> Weights)[] rows =
            [(t.countValueList1, t.countWeightList1), (t.countValueList2, t.countWeightList2), (t.countValueList3, t.countWeightList3)];
        int cells = CardFaces.Theme7.Columns;
        double coins = 0, cents = 0, scissors = 0, loses = 1;
        for (int r = 0; r < rows.Length; r++)
        {
            // The multiplier scales scissors as well as amounts: a 0.1 chance in the last row adds
            // 0.5 scissors.
            var paid = PrizeOdds.Group(t.itemTypeList, t.itemCountList, t.itemWeightList, t.topList[0], rows[r].Values, rows[r].Weights, cells, RowTimes[r]);
            coins += paid.Coins;
            cents += paid.Cents;
            scissors += paid.Scissors;
            // The card misses only if every row does: row losses of 0.5 each leave 0.125, a hit
            // rate of 0.875.
            loses *= PrizeOdds.Loses(rows[r].Values, rows[r].Weights);
        }
        return new ThemeExpectation(coins, cents, scissors, 1 - loses);
    }
}
