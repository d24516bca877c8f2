using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The estimates worked out from the weights against cards dealt and settled by the game's own rules.</summary>
public sealed class ThemeEstimateTests
{
    // Each settled card is counted in the preference file, so a few thousand cards keep the run short.
    private const int Cards = 2500;

    // Within 4.5 standard errors: a right estimate fails about once in 150 000 runs, per figure.
    private const double Errors = 4.5;

    public static TheoryData<IThemeEstimate> Estimates => [new Theme2Estimate(), new Theme7Estimate(), new Theme8Estimate()];

    [Theory]
    [MemberData(nameof(Estimates))]
    public void TheEstimateFromTheWeightsMatchesDealtCards(IThemeEstimate estimate)
    {
        ArgumentNullException.ThrowIfNull(estimate);
        using var table = new CardTableBed(estimate.Theme, dollar: true);
        lottery config = GameConfigGate.Check(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "lottery.json"))).Config!;
        ThemeExpectation expected = estimate.Expect(config);
        table.Open();
        GameRandom.Seed(estimate.Theme * 1000);
        var coins = new Moments();
        var cents = new Moments();
        var scissors = new Moments();
        var hits = new Moments();
        for (int card = 0; card < Cards; card++)
        {
            table.Item.StartPlay();
            table.Item.Settle();
            coins.Add(table.Item.coinValue);
            cents.Add(table.Item.dollarValue);
            scissors.Add(table.Item.scissorsValue);
            hits.Add(table.Item.isWin ? 1 : 0);
        }

        coins.AssertNear(expected.Coins, "coins");
        cents.AssertNear(expected.Cents, "cents");
        scissors.AssertNear(expected.Scissors, "scissors");
        hits.AssertNear(expected.HitRate, "hit rate");
    }

    [Fact]
    public void TheDistinctDrawOddsAddUpAsTheyShould()
    {
        // Weights 1, 2, 3, 4 and two winners: entry 0 is taken first with 1/10, or second after any other entry.
        double[] chance = PrizeOdds.Inclusion([1, 2, 3, 4], 2, 6);
        Assert.Equal(2, chance.Sum(), 9);
        Assert.Equal((1 / 10.0) + (2 / 10.0 * 1 / 8) + (3 / 10.0 * 1 / 7) + (4 / 10.0 * 1 / 6), chance[0], 9);
        // No more cells than winners: only the cells' worth of entries win.
        Assert.Equal([1, 1, 0], PrizeOdds.Inclusion([5, 0, 9], 5, 2));
        // A tier-1 prize of a 1000-cent top is uniform over 10 … 200 cents, paid in whole cents.
        Assert.Equal(104.5, PrizeOdds.Pay(1, 1000), 9);
    }

    private sealed class Moments
    {
        private double _sum;
        private double _squares;
        private int _count;

        public void Add(double x)
        {
            _sum += x;
            _squares += x * x;
            _count++;
        }

        public void AssertNear(double expected, string what)
        {
            double mean = _sum / _count;
            double error = Math.Sqrt(Math.Max((_squares / _count) - (mean * mean), 0) / _count);
            Assert.True(Math.Abs(mean - expected) <= (Errors * error) + 1e-9,
                $"{what}: dealt cards average {mean:F4} (± {error:F4}), the estimate is {expected:F4}.");
        }
    }
}
