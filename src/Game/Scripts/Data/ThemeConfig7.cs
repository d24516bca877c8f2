namespace ScratchCards.Scripts.Data;

/// <summary>Theme 7's prize table and one count table per row (rows pay once, twice and five times).</summary>
public sealed class ThemeConfig7 : ThemeConfig
{
    // Three rows of three paying once, twice and five times.
    internal override int TopsOnRichestCard => 24;

    public List<int> countValueList1 { get; set; } = [];
    public List<int> countWeightList1 { get; set; } = [];
    public List<int> countValueList2 { get; set; } = [];
    public List<int> countWeightList2 { get; set; } = [];
    public List<int> countValueList3 { get; set; } = [];
    public List<int> countWeightList3 { get; set; } = [];

    private ThemeCountLists Row1 => new("countValueList1", countValueList1, "countWeightList1", countWeightList1, Prizes);

    private ThemeCountLists Row2 => new("countValueList2", countValueList2, "countWeightList2", countWeightList2, Prizes);

    private ThemeCountLists Row3 => new("countValueList3", countValueList3, "countWeightList3", countWeightList3, Prizes);

    internal override IEnumerable<ThemeCountLists> CountTables() => [Row1, Row2, Row3];

    internal override ITheme Unmapped() => new Theme7();

    internal override ITheme ToTheme() => new Theme7
    {
        top = topList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList1 = Row1.ToRewardCounts(),
        rewardCountsList2 = Row2.ToRewardCounts(),
        rewardCountsList3 = Row3.ToRewardCounts(),
    };
}
