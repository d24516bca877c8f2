using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 5's mapped tables: top prize (cents), prize entries, winning-cell counts. Lists are null until the
/// configuration is mapped.
/// </summary>
public struct Theme5 : ITheme
{
    public int top;
    public List<RewardItem> rewardItemsList;
    public List<RewardCount> rewardCountsList;

    readonly int ITheme.Top => top;
}
