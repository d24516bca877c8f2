namespace ScratchCards.ConfigTool.Simulation;

/// <summary>The cards that paid some, running total, sum of squares and largest of one currency's amounts per card.</summary>
internal sealed class AmountTally
{
    private long _paying;
    private long _total;
    private double _squares;
    private int _largest;

    public void Add(int amount)
    {
        if (amount > 0) _paying++;
        _total += amount;
        _squares += (double)amount * amount;
        _largest = Math.Max(_largest, amount);
    }

    public AmountFigures ToFigures(long cards) => new(cards, _paying, _total, _squares, _largest);
}
