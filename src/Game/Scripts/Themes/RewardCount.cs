namespace ScratchCards.Scripts.Themes;

/// <summary>One entry of a theme's count table: how many cells of a card win, and how likely that is.</summary>
public record struct RewardCount
{
    /// <summary>Number of winning cells (0 = a losing card).</summary>
    public int count;

    /// <summary>Relative weight when the entry is drawn.</summary>
    public int weight;

    public RewardCount(int count, int weight)
    {
        this.count = count;
        this.weight = weight;
    }
}
