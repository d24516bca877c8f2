using BenchmarkDotNet.Attributes;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Benchmarks;

/// <summary>
/// The distinct prize draw of one card (a card's twelve winners) over prize lists of growing length, one with the
/// weight spread evenly and one with nearly all of it on the first entry: the time grows with the list's length, once.
/// </summary>
[MemoryDiagnoser]
public class PrizeDrawBenchmarks
{
    private const int Winners = 12;

    private readonly DistinctPrizeDraw _draw = new();
    private List<RewardItem> _prizes = [];

    [Params(9, 1_000, 1_000_000)]
    public int Entries { get; set; }

    [Params(false, true)]
    public bool HeavyFirst { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(7);
        _prizes = [.. Enumerable.Range(0, Entries).Select(i => new RewardItem(RewardsType.Coin, i % 4 + 1, i == 0 && HeavyFirst ? 2_000_000_000 : 1))];
    }

    [Benchmark]
    public int DrawACardsWinners()
    {
        _draw.Reset(_prizes);
        int last = 0;
        for (int k = 0; k < Winners && k < _draw.Positive; k++) last = _draw.Draw();
        return last;
    }
}
