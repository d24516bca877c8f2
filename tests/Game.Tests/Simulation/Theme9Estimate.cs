using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// Theme 9: single and double winners counted apart, every winning prize drawn by weight on its own; a double winner
/// pays twice, scissors included. The gate keeps every winner on a cell.
/// </summary>
public sealed class Theme9Estimate : IThemeEstimate
{
    public int Theme => 9;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ThemeConfig9 theme = config.theme9Config;
        double total = theme.itemWeightList.Sum();
        double coins = 0, cents = 0, scissors = 0;
        for (int i = 0; i < theme.itemWeightList.Count; i++)
        {
            double chance = theme.itemWeightList[i] / total;
            ThemeExpectation pay = CardPayoutMath.EntryPay(theme, i);
            coins += chance * pay.Coins;
            cents += chance * pay.Cents;
            scissors += chance * pay.Scissors;
        }
        double paidCells = CardPayoutMath.MeanCount(theme.countValueList, theme.countWeightList)
            + (2 * CardPayoutMath.MeanCount(theme.doubleCountValueList, theme.doubleCountWeightList));
        double hit = 1 - (CardPayoutMath.ChanceOfNone(theme.countValueList, theme.countWeightList)
            * CardPayoutMath.ChanceOfNone(theme.doubleCountValueList, theme.doubleCountWeightList));
        return new ThemeExpectation(coins * paidCells, cents * paidCells, scissors * paidCells, hit);
    }
}
