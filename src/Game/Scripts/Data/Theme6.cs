using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 6's mapped tables; numbers are drawn from 1 to <c>NumberLimit</c>. Lists are null until the configuration is
/// mapped.
/// </summary>
public struct Theme6 : ITheme
{
    public int top;
    public int NumberLimit;
    public List<RewardItem> rewardItemsList;
    public List<RewardCount> rewardCountsList;

    readonly int ITheme.Top => top;
}
