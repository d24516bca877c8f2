namespace ScratchCards.Scripts.Data;

/// <summary>
/// Bubble timings (seconds) and value tiers, in rising order of balance. Lists are null until the configuration is
/// mapped.
/// </summary>
public struct BubbleData
{
    public int intervalScratch;
    public int holdTimeScratch;
    public List<BubbleDataItem> bubbleDataItems;
}
