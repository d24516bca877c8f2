namespace ScratchCards.Scripts.Themes;

/// <summary>What one cell of a card carries: its prize entry, the amount it shows, and whether it wins.</summary>
public record struct RewardItemValue
{
    public RewardItem rewardItem;

    /// <summary>The cell's concrete amount (cents for a dollar prize in dollar mode).</summary>
    public float value;

    /// <summary>True: the cell wins its prize.</summary>
    public bool isBingo;

    public RewardItemValue(RewardItem rewardItem, float value, bool isBingo)
    {
        this.rewardItem = rewardItem;
        this.value = value;
        this.isBingo = isBingo;
    }
}
