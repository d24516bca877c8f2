using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 2's mapped tables: the single groups' prizes and counts, and the plural group's. Lists are null until the
/// configuration is mapped.
/// </summary>
public struct Theme2 : ITheme
{
    public int top;
    public List<RewardItem> singleRewardItemsList;
    public List<RewardCount> singleRewardCountsList;
    public List<RewardItem> pluralRewardItemsList;
    public List<RewardCount> pluralRewardCountsList;

    readonly int ITheme.Top => top;
}
