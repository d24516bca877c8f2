using BenchmarkDotNet.Attributes;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Benchmarks;

/// <summary>
/// What a card's own stream costs at the deal: a card's worth of draws (about a hundred, the largest card takes fewer)
/// from a fresh seeded stream against the same draws from the shared generator, and the commitment.
/// </summary>
[MemoryDiagnoser]
public class CardDrawBenchmarks
{
    private const int DrawsPerCard = 100;
    private static readonly byte[] Seed = [.. Enumerable.Range(0, SeededDraws.SeedBytes).Select(i => (byte)i)];
    private static readonly string SeedHex = Convert.ToHexStringLower(Seed);
    private static readonly string ConfigHash = CardCommitment.ConfigHash("{}");
    private readonly Random _shared = new(1);

    [Benchmark(Baseline = true)]
    public int SharedGenerator()
    {
        int sum = 0;
        for (int i = 0; i < DrawsPerCard; i++) sum += (int)_shared.NextInt64(0, 1000);
        return sum;
    }

    [Benchmark]
    public int SeededStream()
    {
        var draws = new SeededDraws(Seed);
        int sum = 0;
        for (int i = 0; i < DrawsPerCard; i++) sum += draws.Next(0, 1000);
        return sum;
    }

    [Benchmark]
    public string Commitment() => CardCommitment.Compute(SeedHex, 3, 12, ConfigHash);
}
