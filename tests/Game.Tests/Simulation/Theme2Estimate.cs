using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// Theme 2 from its weights: two lucky rows drawing their winners apart from each other from the single tables, and
/// a big box that, when its count is above 0, pays one prize drawn by weight from the plural table.
/// </summary>
public sealed class Theme2Estimate : IThemeEstimate
{
    public int Theme => 2;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ThemeConfig2 t = config.theme2Config;
        int top = t.topList[0];
        double coins = 0, cents = 0, scissors = 0;
        foreach (var (_, cells) in CardFaces.Theme2.BandCells().Take(2))
        {
            var paid = PrizeOdds.Group(t.singleItemTypeList, t.singleItemCountList, t.singleItemWeightList, top,
                t.singleCountValueList, t.singleCountWeightList, cells, 1);
            coins += paid.Coins;
            cents += paid.Cents;
            scissors += paid.Scissors;
        }

        double pluralWins = 1 - PrizeOdds.Loses(t.countValueList, t.countWeightList);
        double weight = t.itemWeightList.Sum();
        double[] shared = [.. t.itemWeightList.Select(w => pluralWins * w / weight)];
        var plural = PrizeOdds.Paid(t.itemTypeList, t.itemCountList, top, shared, 1);
        coins += plural.Coins;
        cents += plural.Cents;
        scissors += plural.Scissors;

        double singleLoses = PrizeOdds.Loses(t.singleCountValueList, t.singleCountWeightList);
        return new ThemeExpectation(coins, cents, scissors, 1 - ((1 - pluralWins) * singleLoses * singleLoses));
    }
}
