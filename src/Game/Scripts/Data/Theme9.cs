using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 9's mapped tables: counts of single and of double winning cells. Lists are null until the configuration is
/// mapped.
/// </summary>
public struct Theme9 : ITheme
{
    public int top;
    public int NumberLimit;
    public List<RewardItem> rewardItemsList;
    public List<RewardCount> singleRewardCountsList;
    public List<RewardCount> doubleRewardCountsList;

    readonly int ITheme.Top => top;
}
