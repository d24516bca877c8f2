namespace ScratchCards.Scripts.Data;

/// <summary>Bubble timings (seconds) and value tiers (cents).</summary>
public sealed class BubbleConfig
{
    public List<int> bubbleIntervalList { get; set; } = [];
    public List<int> bubbleHoldTimeList { get; set; } = [];
    public List<int> holdingDollarsList { get; set; } = [];
    public List<int> bubbleDollarsList { get; set; } = [];
}
