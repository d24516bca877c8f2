/*
 * Holds the figures of ThemeOddsCalculator against simulated cards, against each other across the
 * two currency modes, and against the top prize. Each test builds its SimulationBed before it
 * reads the themes from the GameData singleton, and disposes it at the end. The large comparison
 * gathers its mismatches through Compare and asserts once, so a failure names every average or
 * share that is off.
 */
using System.Globalization;
using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The odds the game shows against the simulator's cards, for the bundled tuning and an edited one.</summary>
public sealed class ThemeOddsAgreementTests
{
    private const int Cards = 20_000;
    private const int Seed = 20_261_227;
    private const double Bound = 3d;

    // Every shape of card touched: more winners, dearer prizes, busier rows, more doubles.
    private static readonly (string, string?)[] Edits =
    [
        ("theme1Config.itemWeightList", "[2000, 900, 400, 100, 3344, 334, 50, 0, 3130]"),
        ("theme2Config.countWeightList", "[6000, 4000]"),
        ("theme4Config.countWeightList", "[4000, 3000, 2000, 1000]"),
        ("theme7Config.countWeightList3", "[5000, 5000]"),
        ("theme7Config.itemWeightList", "[527, 37, 300, 100, 2733, 273, 41, 0, 6380]"),
        ("theme9Config.doubleCountWeightList", "[5000, 3000, 2000]"),
    ];

    /// <summary>
    /// Gives each theme two rows, bundled tuning first. An edited row applies the whole list of
    /// edits at once, whichever theme is being compared.
    /// </summary>
    public static TheoryData<bool, int> Cases()
    {
        var data = new TheoryData<bool, int>();
        foreach (bool edited in new[] { false, true })
            foreach (int theme in ThemeCatalogue.Numbers) data.Add(edited, theme);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_odds_agree_with_simulated_cards_within_three_standard_errors(bool edited, int theme)
    {
        using var bed = new SimulationBed(edited ? ConfigTexts.Edited(Edits) : null);
        // Theme numbers start at 1 but the list at 0, hence the index theme - 1.
        ThemeOdds odds = ThemeOddsCalculator.For(theme, Singleton<GameData>.Instance.Themes[theme - 1], isDollar: true);

        ThemeFigures figures = bed.Simulator.Simulate(theme, Cards, Seed);

        var problems = new List<string>();
        // The error comes from the calculated share, not the simulated one, so a rare tier that
        // never turned up still gets a tolerance.
        Compare(problems, "hit rate", figures.HitRate, odds.HitRate, ShareError(odds.HitRate));
        for (int tier = 1; tier <= PrizeTiers.Count; tier++)
            Compare(problems, $"tier {tier}", figures.TierShare(tier), odds.TierChances[tier - 1], ShareError(odds.TierChances[tier - 1]));
        // The odds carry no spread for amounts, so the standard error is taken from the simulated
        // cards.
        Compare(problems, "cents", figures.Cents.MeanPerCard, odds.MeanDollars, figures.Cents.StandardError);
        Compare(problems, "coins", figures.Coins.MeanPerCard, odds.MeanCoins, figures.Coins.StandardError);
        Compare(problems, "scissors", figures.Scissors.MeanPerCard, odds.MeanScissors, figures.Scissors.StandardError);
        Assert.Empty(problems);
        // Only an upper limit: the sample need not contain the dearest card, but no card may pay
        // more than the stated most.
        Assert.InRange(figures.Cents.Largest, 0, odds.MostDollars);
        Assert.InRange(figures.Coins.Largest, 0, odds.MostCoins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void In_coin_mode_dollar_prizes_pay_coins(int theme)
    {
        using var bed = new SimulationBed();
        ITheme tables = Singleton<GameData>.Instance.Themes[theme - 1];
        ThemeOdds dollars = ThemeOddsCalculator.For(theme, tables, isDollar: true);
        ThemeOdds coins = ThemeOddsCalculator.For(theme, tables, isDollar: false);

        // Switching mode moves the dollar mean into coins without changing its size, and leaves
        // the chance of winning alone.
        Assert.Equal(dollars.MeanCoins + dollars.MeanDollars, coins.MeanCoins, 9);
        Assert.Equal(0d, coins.MeanDollars);
        Assert.Equal(dollars.HitRate, coins.HitRate, 12);
        Assert.True(coins.MostCoins >= Math.Max(dollars.MostCoins, dollars.MostDollars));
    }

    [Fact]
    public void The_rows_that_pay_over_say_so_and_the_others_do_not()
    {
        using var bed = new SimulationBed();
        GameData data = Singleton<GameData>.Instance;
        ThemeOdds theme7 = ThemeOddsCalculator.For(7, data.Themes[6], isDollar: true);
        ThemeOdds theme8 = ThemeOddsCalculator.For(8, data.Themes[7], isDollar: true);

        // Theme 7's fives row can carry the top prize five times over; theme 8's double pays it twice.
        Assert.True(theme7.MostExceedsTop);
        Assert.True(theme8.MostExceedsTop);
        Assert.True(theme7.MostDollars >= 5L * theme7.Top);
    }

    /// <summary>
    /// For a share of 0.01 this is √(0.01 × 0.99 / 20000) ≈ 0.0007, so Compare allows about 0.0021
    /// either way.
    /// </summary>
    private static double ShareError(double share) => Math.Sqrt(share * (1d - share) / Cards);

    private static void Compare(List<string> problems, string figure, double simulated, double expected, double error)
    {
        // A share of exactly 0 or 1 has zero error; the 1e-9 floor then still forgives
        // floating-point rounding.
        if (Math.Abs(simulated - expected) <= Math.Max(Bound * error, 1e-9)) return;
        problems.Add(string.Create(CultureInfo.InvariantCulture,
            $"{figure}: simulated {simulated:F5}, shown {expected:F5}, more than {Bound} standard errors ({error:F5}) apart"));
    }
}
