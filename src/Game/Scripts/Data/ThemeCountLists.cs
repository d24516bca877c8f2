using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// A count table as the text carries it: winning-cell counts and their weights, driven by the count list.
/// <paramref name="DistinctFrom"/> is the prize table from which that many different prizes are drawn, if any.
/// </summary>
internal sealed record ThemeCountLists(
    string ValueList, List<int> Values, string WeightList, List<int> Weights, ThemePrizeLists? DistinctFrom)
{
    public List<RewardCount> ToRewardCounts()
    {
        var counts = new List<RewardCount>(Values.Count);
        for (int i = 0; i < Values.Count; i++)
        {
            counts.Add(new RewardCount(Values[i], Weights[i]));
        }
        return counts;
    }
}
