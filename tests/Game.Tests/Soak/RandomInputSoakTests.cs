using System.Globalization;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// Seeded random play over every tab and panel in both modes, the rules checked after each step. A failing seed is
/// replayed alone with SCRATCHCARDS_SOAK_SEED=&lt;seed&gt;; SCRATCHCARDS_SOAK_STEPS sets the steps of each sequence.
/// </summary>
public sealed class RandomInputSoakTests
{
    public const string SeedVariable = "SCRATCHCARDS_SOAK_SEED";
    public const string StepsVariable = "SCRATCHCARDS_SOAK_STEPS";

    /// <summary>Sequences a normal test run plays, in batches so that the runner shows progress.</summary>
    private const int Batches = 20, SeedsPerBatch = 15;

    public static TheoryData<int> SeedBatches()
    {
        var data = new TheoryData<int>();
        if (Environment.GetEnvironmentVariable(SeedVariable) is { Length: > 0 }) data.Add(-1);
        else for (int batch = 0; batch < Batches; batch++) data.Add(batch);
        return data;
    }

    [Theory]
    [MemberData(nameof(SeedBatches))]
    public void RandomPlayKeepsEveryRule(int batch)
    {
        IEnumerable<int> seeds = batch < 0
            ? [int.Parse(Environment.GetEnvironmentVariable(SeedVariable)!, CultureInfo.InvariantCulture)]
            : Enumerable.Range(batch * SeedsPerBatch + 1, SeedsPerBatch);
        string[] failed = [.. seeds.Select(seed => SoakDriver.Run(seed, Steps)).Where(run => !run.Passed).Select(run => run.Report())];
        Assert.True(failed.Length == 0, string.Join(Environment.NewLine + Environment.NewLine, failed));
    }

    [Fact]
    public void Probe()
    {
        foreach (int seed in Enumerable.Range(1, 12))
        {
            var run = SoakDriver.Run(seed, Steps);
            if (seed == 3) Console.WriteLine(string.Join("\n", run.Steps));
            Console.WriteLine($"{run.Setup}: cards {run.Cards}, mask {run.LongestMaskSeconds:0.0}, modals {string.Join(",", run.Modals)}, failures {run.Failures.Count}");
        }
    }

    internal static int Steps =>
        int.TryParse(Environment.GetEnvironmentVariable(StepsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int steps) && steps > 0
            ? steps
            : SoakDriver.DefaultSteps;
}
