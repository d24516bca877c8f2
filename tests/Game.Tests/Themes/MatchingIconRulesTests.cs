/*
 * Deals 300 cards per theme and currency mode from a seeded stream onto one open table, then
 * checks what each cell displays against the draw behind it. Cells and draws are paired by index,
 * so the component order has to match the order of currRewardItemList. Totals over the whole run,
 * the losing cards and the pictures seen, are checked after the loop.
 */
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>What a player sees on many dealt cards of the bundled tuning: the pictures tell the truth about the prizes.</summary>
public sealed class MatchingIconRulesTests
{
    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(1, true, 5)]
    [InlineData(5, false, 7)]
    [InlineData(5, true, 7)]
    public void ACellShowsOnePictureThriceExactlyWhenItWinsAndItsLabelIsItsPrize(int theme, bool dollar, int pictures)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Open();
        // Each case gets its own repeatable seed: theme 5 with dollars uses 501, theme 1 without
        // uses 100.
        var deals = new SeededDeals(theme * 100 + (dollar ? 1 : 0));
        var used = new HashSet<string>();
        int losingCards = 0;
        for (int card = 0; card < 300; card++)
        {
            deals.Deal(table.Item);
            var cells = table.Item.View.GetComponentsInChildren<SymbolsType1>();
            Assert.Equal(table.Item.currRewardItemList.Count, cells.Count);
            if (!table.Item.isWin) losingCards++;
            for (int i = 0; i < cells.Count; i++)
            {
                RewardItemValue drawn = table.Item.currRewardItemList[i];
                string[] names = [.. cells[i]._icons.Select(icon => icon.Sprite!.Name)];
                used.UnionWith(names);
                bool allAlike = names.Distinct().Count() == 1;
                Assert.Equal(drawn.isBingo, allAlike);
                Assert.True(table.Item.isWin || !allAlike, "A losing card shows a winning cell.");
                // Neighbouring pictures of a losing cell always differ.
                if (!drawn.isBingo) Assert.All(names.Zip(names.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

                PrizeItem label = cells[i]._prizeItem!;
                Assert.Equal(CellLabels.Expected(drawn, dollar), CellLabels.Shown(label));
                // A dollar prize outside dollar mode falls through to the coin picture.
                Assert.Equal(drawn.rewardItem.rewardsType == RewardsType.Dollar && dollar ? "ui_banner_qian"
                    : drawn.rewardItem.rewardsType == RewardsType.Scissors ? "ui_common_jiandao" : "ui_common_gold2", label._image!.Sprite!.Name);
            }
        }
        // Between a third and five sixths of the 300 cards must lose, so both outcomes are
        // exercised.
        Assert.InRange(losingCards, 100, 250);
        // The sets must be equal: a picture that never turns up fails just like one outside the
        // theme.
        Assert.Equal(Enumerable.Range(0, pictures).Select(p => $"ui_level_{theme}_{p}").Order(), used.Order());
    }
}
