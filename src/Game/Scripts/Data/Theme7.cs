using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 7's mapped tables: one prize table shared by the three rows, one count table per row. Lists are null until
/// the configuration is mapped.
/// </summary>
public struct Theme7 : ITheme
{
    public int top;
    public List<RewardItem> rewardItemsList;
    public List<RewardCount> rewardCountsList1;
    public List<RewardCount> rewardCountsList2;
    public List<RewardCount> rewardCountsList3;

    readonly int ITheme.Top => top;
}
