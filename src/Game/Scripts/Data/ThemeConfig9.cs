namespace ScratchCards.Scripts.Data;

/// <summary>Theme 9's tables: single winners and double winners are counted separately.</summary>
public sealed class ThemeConfig9 : ThemeConfig
{
    // Twelve cells, a crown x2 paying double.
    internal override int TopsOnRichestCard => 24;

    public List<int> numberLimitList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];
    public List<int> doubleCountValueList { get; set; } = [];
    public List<int> doubleCountWeightList { get; set; } = [];

    // Winners are drawn independently by weight, so any positive-weight prize table will do.
    private ThemeCountLists SingleCounts => new("countValueList", countValueList, "countWeightList", countWeightList, null);

    private ThemeCountLists DoubleCounts => new("doubleCountValueList", doubleCountValueList, "doubleCountWeightList",
        doubleCountWeightList, null);

    internal override IEnumerable<ThemeCountLists> CountTables() => [SingleCounts, DoubleCounts];

    internal override IEnumerable<ThemeLimit> Limits() => [new("numberLimitList", numberLimitList)];

    // Every winner is settled on the cell at its position, so all of them must have a cell.
    internal override int? SharedWinnerCells => GameConfigGate.Theme9CellCount;

    internal override ITheme Unmapped() => new Theme9();

    internal override ITheme ToTheme() => new Theme9
    {
        top = topList[0],
        NumberLimit = numberLimitList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        singleRewardCountsList = SingleCounts.ToRewardCounts(),
        doubleRewardCountsList = DoubleCounts.ToRewardCounts(),
    };
}
