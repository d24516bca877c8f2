/*
 * Folds one finished run after another into running totals and renders them as the text the long
 * soak job prints. Only counts, one maximum and seed numbers are kept, so a run can be dropped
 * once added.
 */
using System.Globalization;
using System.Text;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>The totals of many sequences: how much was played and checked, and which rules broke, by kind.</summary>
internal sealed class SoakFigures
{
    /// <summary>
    /// Rule key to the seeds that broke it, in the order added; ordinal sorting keeps the printed
    /// order independent of culture and seed order.
    /// </summary>
    private readonly SortedDictionary<string, List<int>> _failures = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _modals = new(StringComparer.Ordinal);

    public int Sequences { get; private set; }

    /// <summary>Steps drawn, the settling at the end of each sequence not counted.</summary>
    public long Steps { get; private set; }

    public long Checks { get; private set; }

    public long Cards { get; private set; }

    public int FailedSequences { get; private set; }

    public double LongestMaskSeconds { get; private set; }

    public void Add(SoakRun run)
    {
        Sequences++;
        // The driver logs one extra "settle" entry: 80 steps give 81 entries and add 80 here.
        Steps += run.Steps.Count - 1;
        Checks += run.Checks;
        Cards += run.Cards;
        LongestMaskSeconds = Math.Max(LongestMaskSeconds, run.LongestMaskSeconds);
        if (!run.Passed) FailedSequences++;
        foreach (SoakFailure failure in run.Failures)
        {
            // The list's length is printed as a number of sequences, which holds only while a run
            // lists each key once.
            if (!_failures.TryGetValue(failure.Key, out List<int>? seeds)) _failures[failure.Key] = seeds = [];
            seeds.Add(run.Setup.Seed);
        }
        // Modals is a set, so a run adds at most one per panel, however often it was shown.
        foreach (string modal in run.Modals) _modals[modal] = _modals.GetValueOrDefault(modal) + 1;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        CultureInfo c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"sequences {Sequences}, steps {Steps}, invariant checks {Checks}, cards finished {Cards}");
        text.AppendLine(c, $"sequences with a failure {FailedSequences}; longest unexcused mask {LongestMaskSeconds:0.0} s");
        text.AppendLine("failures by kind (sequences, first seeds):");
        if (_failures.Count == 0) text.AppendLine("  none");
        foreach ((string kind, List<int> seeds) in _failures)
            text.AppendLine(c, $"  {kind}: {seeds.Count} ({string.Join(", ", seeds.Take(8))})");
        text.AppendLine("sequences that reached each panel:");
        foreach ((string modal, int count) in _modals) text.AppendLine(c, $"  {modal}: {count}");
        return text.ToString();
    }
}
