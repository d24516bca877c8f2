using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// Theme 8 from its weights: one field of cells; a winning cell pays double one time in eleven (the badge is among
/// the three winning symbols of eleven pictures three times in eleven, and then a winning cell shows it one time in three).
/// </summary>
public sealed class Theme8Estimate : IThemeEstimate
{
    private const double DoubleChance = 3.0 / 11 / 3;

    public int Theme => 8;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ThemeConfig8 t = config.theme8Config;
        var paid = PrizeOdds.Group(t.itemTypeList, t.itemCountList, t.itemWeightList, t.topList[0], t.countValueList, t.countWeightList,
            CardFaces.Theme8.CellCount, 1 + DoubleChance);
        return new ThemeExpectation(paid.Coins, paid.Cents, paid.Scissors, 1 - PrizeOdds.Loses(t.countValueList, t.countWeightList));
    }
}
