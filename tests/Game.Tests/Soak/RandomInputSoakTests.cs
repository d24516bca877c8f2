using System.Globalization;
using Xunit.Abstractions;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// Seeded random play over every tab and panel in both modes, the rules checked after each step. A failing seed is
/// replayed alone with SCRATCHCARDS_SOAK_SEED=&lt;seed&gt;; SCRATCHCARDS_SOAK_STEPS sets the steps of
/// each sequence.
/// </summary>
public sealed class RandomInputSoakTests(ITestOutputHelper output)
{
    public const string SeedVariable = "SCRATCHCARDS_SOAK_SEED";
    public const string StepsVariable = "SCRATCHCARDS_SOAK_STEPS";
    public const string FirstSeedVariable = "SCRATCHCARDS_SOAK_FIRST_SEED";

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
    public void RandomPlayKeepsEveryRule(int batch) => AssertRulesHold(batch);

    /// <summary>The long job: many sequences, their figures printed (sequences, steps, checks, failures by kind).</summary>
    [SoakJobFact]
    public void ManySequencesPrintTheirFigures()
    {
        int sequences = int.Parse(Environment.GetEnvironmentVariable(SoakJobFactAttribute.SequencesVariable)!, CultureInfo.InvariantCulture);
        int first = int.TryParse(Environment.GetEnvironmentVariable(FirstSeedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed) ? seed : 1;
        var figures = new SoakFigures();
        for (int s = first; s < first + sequences; s++) figures.Add(SoakDriver.Run(s, Steps));
        string text = $"seeds {first} to {first + sequences - 1}, {Steps} steps each{Environment.NewLine}{figures}";
        output.WriteLine(text);
        Console.WriteLine(text);
    }

    private static void AssertRulesHold(int batch)
    {
        IEnumerable<int> seeds = batch < 0
            ? [int.Parse(Environment.GetEnvironmentVariable(SeedVariable)!, CultureInfo.InvariantCulture)]
            : Enumerable.Range(batch * SeedsPerBatch + 1, SeedsPerBatch);
        string[] failed = [.. seeds
            .Select(seed => SoakDriver.Run(seed, Steps))
            .Where(run => !run.Passed)
            .Select(run => run.Report())];
        Assert.True(failed.Length == 0, string.Join(Environment.NewLine + Environment.NewLine, failed));
    }

    private static int Steps =>
        int.TryParse(Environment.GetEnvironmentVariable(StepsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int steps) && steps > 0
            ? steps
            : SoakDriver.DefaultSteps;
}
