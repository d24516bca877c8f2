namespace ScratchCards.Scripts.Data;

/// <summary>
/// One bubble tier: from a balance of <c>holdingDollars</c> cents a bubble is worth <c>bubbleDollars</c> cents.
/// </summary>
public record struct BubbleDataItem
{
    public int holdingDollars;
    public int bubbleDollars;

    public BubbleDataItem(int holdingDollars, int bubbleDollars)
    {
        this.holdingDollars = holdingDollars;
        this.bubbleDollars = bubbleDollars;
    }
}
