using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Layouts.Cards;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The figures of small theme-1 tables whose every card is known: what is counted as a hit, a big win, a tier.</summary>
public sealed class SimulatorFiguresTests
{
    private const int Cards = 200;

    [Theory]
    // One dollar prize of tier 3 on every card: 50-80 % of the top, always a big win.
    [InlineData("[3001]", "[3]", "[1]", 1, 1.0, 1.0, 3, 0.0, 0.50, 0.80, 0.0, 0.0)]
    // No winning cell: nothing paid, nothing counted, though every cell shows an amount.
    [InlineData("[3001]", "[3]", "[1]", 0, 0.0, 0.0, 0, 0.0, 0.0, 0.0, 0.0, 0.0)]
    // Scissors and coins win together: one scissors whatever its tier, coins of tier 2, no dollars so no big win.
    [InlineData("[3003, 3002]", "[1, 2]", "[1, 1]", 2, 1.0, 0.0, 2, 1.0, 0.0, 0.0, 0.25, 0.45)]
    // More winners than entries: each entry wins once, so the top prize is paid exactly once.
    [InlineData("[3001, 3003]", "[4, 1]", "[1, 1]", 3, 1.0, 1.0, 4, 1.0, 1.0, 1.0, 0.0, 0.0)]
    // Scissors alone are a hit without a tier.
    [InlineData("[3003]", "[4]", "[1]", 1, 1.0, 0.0, 0, 1.0, 0.0, 0.0, 0.0, 0.0)]
    public void Known_cards_give_known_figures(string types, string tiers, string weights, int winners, double hitRate,
        double bigWinRate, int bestTier, double scissors, double centsLow, double centsHigh, double coinsLow, double coinsHigh)
    {
        using var bed = new SimulationBed(ConfigTexts.Edited(
            ("theme1Config.itemTypeList", types), ("theme1Config.itemCountList", tiers), ("theme1Config.itemWeightList", weights),
            ("theme1Config.countValueList", $"[{winners}]"), ("theme1Config.countWeightList", "[1]")));
        int top = bed.Config.theme1Config.topList[0];

        ThemeFigures figures = bed.Simulator.Simulate(1, Cards, seed: 5);

        Assert.Equal((1, top, Cards), (figures.Theme, figures.Top, figures.Cards));
        Assert.Equal(hitRate, figures.HitRate);
        Assert.Equal(bigWinRate, figures.BigWinRate);
        for (int tier = 1; tier <= ThemeFigures.Tiers; tier++) Assert.Equal(tier == bestTier ? 1.0 : 0.0, figures.TierShare(tier));
        Assert.Equal(scissors, figures.Scissors.MeanPerCard);
        AssertWithin(figures.Cents, centsLow * top, centsHigh * top);
        AssertWithin(figures.Coins, coinsLow * top, coinsHigh * top);
    }

    [Fact]
    public void Every_theme_plays_and_leaves_nothing_behind()
    {
        foreach (int theme in ThemeCatalogue.Numbers)
        {
            using var bed = new SimulationBed();

            ThemeFigures figures = bed.Simulator.Simulate(theme, 3, seed: 1);

            Assert.Equal(3, figures.Cards);
            // Nothing of the table, played or half-built, is left behind in the scene.
            bed.Bed.Step();
            Assert.Empty(bed.Bed.Panel.Children);
        }
    }

    // Each paying card's amount (truncated per cell) lies in the band, so its mean and its largest card do; with a
    // band above 0 every card pays in that currency.
    private static void AssertWithin(AmountFigures amount, double low, double high)
    {
        Assert.Equal(high > 0 ? Cards : 0, amount.Paying);
        Assert.InRange(amount.MeanPerPayingCard, Math.Max(low - 1, 0), high);
        Assert.InRange(amount.MeanPerCard, Math.Max(low - 1, 0), high);
        Assert.InRange(amount.Largest, Math.Max(low - 1, 0), high);
    }
}
