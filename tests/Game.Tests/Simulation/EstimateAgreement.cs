using System.Globalization;
using ScratchCards.ConfigTool.Simulation;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Where simulated figures and an estimate part by more than the simulation's own noise allows.</summary>
internal static class EstimateAgreement
{
    /// <summary>Standard errors a figure may stray: a true estimate fails this about once in 16 000 figures.</summary>
    public const double Bound = 4d;

    /// <summary>One line per figure outside the bound; empty when they agree.</summary>
    public static IReadOnlyList<string> Disagreements(ThemeFigures figures, ThemeExpectation expected)
    {
        var problems = new List<string>();
        Compare(problems, "coins", figures.Coins.MeanPerCard, expected.Coins, figures.Coins.StandardError);
        Compare(problems, "cents", figures.Cents.MeanPerCard, expected.Cents, figures.Cents.StandardError);
        Compare(problems, "scissors", figures.Scissors.MeanPerCard, expected.Scissors, figures.Scissors.StandardError);
        // The error of a share from the expected share itself: a simulated rate of 0 or 1 has no spread of its own.
        double hitError = Math.Sqrt(expected.HitRate * (1d - expected.HitRate) / figures.Cards);
        Compare(problems, "hit rate", figures.HitRate, expected.HitRate, hitError);
        return problems;
    }

    private static void Compare(List<string> problems, string figure, double simulated, double expected, double error)
    {
        // An amount that never varies must match exactly (up to rounding).
        double allowed = Math.Max(Bound * error, 1e-9);
        if (Math.Abs(simulated - expected) <= allowed) return;
        problems.Add(string.Create(CultureInfo.InvariantCulture,
            $"{figure}: simulated {simulated:F4}, estimated {expected:F4}, more than {Bound} standard errors ({error:F4}) apart"));
    }
}
