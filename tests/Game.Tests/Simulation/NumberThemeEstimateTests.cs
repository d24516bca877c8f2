using ScratchCards.Game.Tests.Themes;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// The paper estimates of the number and score themes against cards dealt by the game's own rules with the bundled
/// tuning (dollar mode, fixed seed): every mean within a few standard errors of what the cards promise.
/// </summary>
public sealed class NumberThemeEstimateTests
{
    private const int Cards = 20000;

    // Four and a half standard errors: a right estimate passes practically always, a wrong table or rule fails.
    private const double Errors = 4.5;

    public static TheoryData<IThemeEstimate> Estimates => new() { new Theme3Estimate(), new Theme4Estimate(), new Theme6Estimate(), new Theme9Estimate() };

    [Theory]
    [MemberData(nameof(Estimates))]
    public void TheEstimateAgreesWithTheCardsTheRulesDeal(IThemeEstimate estimate)
    {
        using var table = new CardTableBed(estimate.Theme, dollar: true);
        lottery config = GameConfigGate.Check(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "lottery.json"))).Config!;
        ThemeExpectation expected = estimate.Expect(config);
        table.Open();
        var deals = new SeededDeals(estimate.Theme * 1000);

        double[] coins = new double[Cards];
        double[] cents = new double[Cards];
        double[] scissors = new double[Cards];
        double[] hits = new double[Cards];
        for (int card = 0; card < Cards; card++)
        {
            // What the dealt card promises, read from its cells; the play tests show that a card pays what it promises.
            deals.Deal(table.Item);
            List<CardReading.ReadCell> winners = [.. CardReading.Cells(table.Item).Where(c => c.Wins)];
            coins[card] = winners.Where(c => c.Type == RewardsType.Coin).Sum(c => c.Amount * c.Times);
            cents[card] = winners.Where(c => c.Type == RewardsType.Dollar).Sum(c => c.Amount * c.Times);
            scissors[card] = winners.Where(c => c.Type == RewardsType.Scissors).Sum(c => c.Times);
            hits[card] = winners.Count > 0 ? 1 : 0;
        }

        AssertNear("coins", expected.Coins, coins);
        AssertNear("cents", expected.Cents, cents);
        AssertNear("scissors", expected.Scissors, scissors);
        AssertNear("hit rate", expected.HitRate, hits);
        Assert.InRange(expected.HitRate, 0.3, 0.5);
    }

    [Theory]
    [InlineData(1, 1000, 104.5)] // 10 … 200: a mean of 105, less half a unit cut off on average
    [InlineData(2, 100, 34.5)]
    [InlineData(3, 10, 6.0)]
    [InlineData(1, 50, 45 / 9.5)] // 0.5 … 10: the first half unit is worth nothing
    [InlineData(4, 2500, 2500)]
    [InlineData(0, 2500, 0)]
    public void TheWholePartOfATierAmountAveragesOverItsRange(int tier, int top, double expected) =>
        Assert.Equal(expected, PrizeTableEstimate.TruncatedAmount(tier, top), 9);

    private static void AssertNear(string what, double expected, double[] seen)
    {
        double mean = seen.Average();
        double sd = Math.Sqrt(seen.Sum(v => (v - mean) * (v - mean)) / (seen.Length - 1));
        double bound = Errors * Math.Max(sd, 1e-9) / Math.Sqrt(seen.Length);
        Assert.True(Math.Abs(mean - expected) <= bound, $"{what}: the cards promised {mean:F4} a card, the estimate says {expected:F4} (± {bound:F4}).");
    }
}
