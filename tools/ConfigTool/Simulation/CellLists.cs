using System.Reflection;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>
/// The cell lists a theme's item keeps for the card on show, found by their type, so that every theme's card
/// (one list, rows, groups, double cells) is read alike without naming its fields.
/// </summary>
internal sealed class CellLists(Type itemType)
{
    private readonly FieldInfo[] _values = Fields(itemType, typeof(List<RewardItemValue>));
    private readonly FieldInfo[] _doubles = Fields(itemType, typeof(List<DoubleReward>));

    public int BestMoneyTier(ScratchItemBase item)
    {
        int best = 0;
        foreach (FieldInfo field in _values)
        {
            foreach (RewardItemValue cell in (List<RewardItemValue>)field.GetValue(item)!) best = Math.Max(best, MoneyTier(cell));
        }
        foreach (FieldInfo field in _doubles)
        {
            foreach (DoubleReward cell in (List<DoubleReward>)field.GetValue(item)!) best = Math.Max(best, MoneyTier(cell.rewardItemValue));
        }
        return best;
    }

    private static int MoneyTier(RewardItemValue cell) =>
        cell.isBingo && cell.rewardItem.rewardsType is RewardsType.Coin or RewardsType.Dollar
            && cell.rewardItem.count is >= 1 and <= ThemeFigures.Tiers
            ? cell.rewardItem.count
            : 0;

    private static FieldInfo[] Fields(Type type, Type fieldType) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == fieldType)];
}
