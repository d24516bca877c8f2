using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// One prize entry of a theme's prize table. A value record: lists hold copies, and the default value
/// (type 0, tier 0, weight 0) is the "no prize" a draw from an empty table yields.
/// </summary>
public record struct RewardItem
{
    /// <summary>What the prize pays.</summary>
    public RewardsType rewardsType;

    /// <summary>Prize tier 1 to 4 (a <see cref="TopPrize"/> value); any other tier pays 0.</summary>
    public int count;

    /// <summary>Relative weight when the entry is drawn.</summary>
    public int weight;

    public RewardItem(RewardsType rewardsType, int count, int weight)
    {
        this.rewardsType = rewardsType;
        this.count = count;
        this.weight = weight;
    }
}
