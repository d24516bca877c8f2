using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>A prize table as the text carries it: type, tier and weight lists, driven by the type list.</summary>
internal sealed record ThemePrizeLists(
    string TypeList, List<int> Types, string TierList, List<int> Tiers, string WeightList, List<int> Weights)
{
    public List<RewardItem> ToRewardItems()
    {
        var items = new List<RewardItem>(Types.Count);
        for (int i = 0; i < Types.Count; i++)
        {
            items.Add(new RewardItem((RewardsType)Types[i], Tiers[i], Weights[i]));
        }
        return items;
    }
}
