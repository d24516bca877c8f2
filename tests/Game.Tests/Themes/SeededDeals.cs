using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>Deals cards as the table does, each from a seed of its own; the seeds follow from one number, so a run replays.</summary>
internal sealed class SeededDeals(int seed)
{
    private static readonly string AnyConfig = CardCommitment.ConfigHash("");
    private readonly Random _seeds = new(seed);
    private long _serial;

    public DealtCard Deal(ScratchItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var card = new DealtCard(item.Theme, ++_serial, NextSeed(), AnyConfig, 0);
        item.Deal(card);
        return card;
    }

    /// <summary>One card's stream of draws, for tests that call a single draw many times.</summary>
    public static SeededDraws Stream(int seed) => new(Convert.FromHexString(new SeededDeals(seed).NextSeed()));

    public string NextSeed()
    {
        byte[] bytes = new byte[SeededDraws.SeedBytes];
        _seeds.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }
}
