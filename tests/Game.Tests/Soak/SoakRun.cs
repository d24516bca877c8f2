namespace ScratchCards.Game.Tests.Soak;

/// <summary>A broken rule: which, about what (a panel, or nothing in particular), at which step, and what was seen.</summary>
internal readonly record struct SoakFailure(string Kind, string Subject, int Step, string Detail)
{
    /// <summary>The rule and its subject: a run reports each once.</summary>
    public string Key => Subject.Length == 0 ? Kind : $"{Kind}: {Subject}";

    public override string ToString() => $"step {Step}: [{Key}] {Detail}";
}

/// <summary>What one seeded sequence did and found; its text names the seed and the steps that replay it.</summary>
internal sealed record SoakRun(SoakSetup Setup, IReadOnlyList<string> Steps, long Checks, IReadOnlyList<SoakFailure> Failures, double LongestMaskSeconds, int Cards, IReadOnlySet<string> Modals)
{
    public bool Passed => Failures.Count == 0;

    /// <summary>The seed, what broke, and the steps up to the last failure (the latest <paramref name="lastSteps"/>).</summary>
    public string Report(int lastSteps = 50)
    {
        var lines = new List<string>
        {
            $"Soak {Setup} failed; replay with SCRATCHCARDS_SOAK_SEED={Setup.Seed}.",
        };
        lines.AddRange(Failures.Take(10).Select(f => "  " + f));
        int until = Failures.Count > 0 ? Math.Min(Steps.Count, Failures.Max(f => f.Step) + 1) : Steps.Count;
        int first = Math.Max(0, until - lastSteps);
        lines.Add($"  steps {first} to {until - 1}:");
        for (int i = first; i < until; i++) lines.Add($"    {i}: {Steps[i]}");
        return string.Join(Environment.NewLine, lines);
    }
}
