namespace ScratchCards.Scripts.Themes;

/// <summary>A cell's prize on a card where a winning cell may pay twice.</summary>
public record struct DoubleReward
{
    public RewardItemValue rewardItemValue;

    /// <summary>True: the winning cell pays twice.</summary>
    public bool isDouble;

    public DoubleReward(RewardItemValue rewardItemValue, bool isDouble)
    {
        this.rewardItemValue = rewardItemValue;
        this.isDouble = isDouble;
    }
}
