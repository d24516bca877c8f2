using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The simulator's figures for the bundled tuning against every theme's estimate from the weights alone.</summary>
public sealed class SimulatorEstimateTests
{
    private const int Cards = 20_000;
    private const int Seed = 20_261_224;

    public static TheoryData<string> Estimates()
    {
        var data = new TheoryData<string>();
        foreach (Type type in typeof(SimulatorEstimateTests).Assembly.GetTypes()
                     .Where(t => typeof(IThemeEstimate).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
                     .OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            data.Add(type.FullName!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Estimates))]
    public void The_simulated_cards_agree_with_the_estimate_from_the_weights(string estimateType)
    {
        var estimate = (IThemeEstimate)Activator.CreateInstance(typeof(SimulatorEstimateTests).Assembly.GetType(estimateType)!)!;
        using var bed = new SimulationBed();

        ThemeFigures figures = bed.Simulator.Simulate(estimate.Theme, Cards, Seed);

        Assert.Equal(Cards, figures.Cards);
        Assert.Empty(EstimateAgreement.Disagreements(figures, estimate.Expect(bed.Config)));
    }

    /// <summary>The check has the power to see a wrong weight: the estimate of the bundled tables fails cards played on edited ones.</summary>
    [Theory]
    [InlineData("theme1Config.itemWeightList", "[3000, 115, 25, 2, 3344, 334, 50, 0, 3130]")] // small dollar prizes for scissors
    [InlineData("theme1Config.countWeightList", "[5300, 3600, 900, 200]")] // more one-cell winners
    [InlineData("theme1Config.itemCountList", "[1, 2, 3, 4, 1, 3, 3, 4, 1]")] // a coin tier raised
    public void An_edited_table_fails_the_estimate_of_the_bundled_one(string list, string json)
    {
        var bundled = new Theme1Estimate().Expect(GameConfigGate.Check(ConfigTexts.Bundled).Config!);
        using var bed = new SimulationBed(ConfigTexts.Edited((list, json)));

        ThemeFigures figures = bed.Simulator.Simulate(1, Cards, Seed);

        Assert.NotEmpty(EstimateAgreement.Disagreements(figures, bundled));
        Assert.Empty(EstimateAgreement.Disagreements(figures, new Theme1Estimate().Expect(bed.Config)));
    }
}
