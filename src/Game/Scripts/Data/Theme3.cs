using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 3's mapped tables and the highest score a cell can show. Lists are null until the configuration is mapped.
/// </summary>
public struct Theme3 : ITheme
{
    public int top;
    public int MaxScore;
    public List<RewardItem> rewardItemsList;
    public List<RewardCount> rewardCountsList;

    readonly int ITheme.Top => top;
}
