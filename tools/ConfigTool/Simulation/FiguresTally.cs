using ScratchCards.Scripts.Themes;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>Adds up settled cards of one theme: what each paid, whether it won, whether it was a big win, its best tier.</summary>
internal sealed class FiguresTally(int theme, int top, float bigWinProbability)
{
    private readonly long[] _tiers = new long[ThemeFigures.Tiers];
    private readonly AmountTally _cents = new();
    private readonly AmountTally _coins = new();
    private readonly AmountTally _scissors = new();
    private long _cards;
    private long _hits;
    private long _bigWins;
    private CellLists? _cellLists;

    /// <summary>Takes the totals of a card the item has just settled.</summary>
    public void Add(ScratchItemBase item)
    {
        _cards++;
        _cents.Add(item.dollarValue);
        _coins.Add(item.coinValue);
        _scissors.Add(item.scissorsValue);
        if (item.dollarValue > 0 || item.coinValue > 0 || item.scissorsValue > 0) _hits++;
        if (ScratchItemBase.IsBigWin(item.dollarValue, bigWinProbability, top)) _bigWins++;
        _cellLists ??= new CellLists(item.GetType());
        int best = _cellLists.BestMoneyTier(item);
        if (best > 0) _tiers[best - 1]++;
    }

    public ThemeFigures ToFigures() => new(theme, top, _cards, _hits, _bigWins,
        _cents.ToFigures(_cards), _coins.ToFigures(_cards), _scissors.ToFigures(_cards), [.. _tiers]);
}
