using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Theme 4's mapped tables; numbers are drawn from 1 to <c>NumberLimite</c>. Lists are null until the configuration
/// is mapped.
/// </summary>
public struct Theme4 : ITheme
{
    public int top;
    public int NumberLimite;
    public List<RewardItem> rewardItemsList;
    public List<RewardCount> rewardCountsList;

    readonly int ITheme.Top => top;
}
