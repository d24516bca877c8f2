namespace ScratchCards.Scripts.Data;

/// <summary>Theme 2's tables: the single groups' lists, and the plural group's in the plain lists.</summary>
public sealed class ThemeConfig2 : ThemeConfig
{
    // Two lucky rows of four and the big box of twelve, each cell counted once.
    internal override int TopsOnRichestCard => 20;

    public List<int> singleItemTypeList { get; set; } = [];
    public List<int> singleItemCountList { get; set; } = [];
    public List<int> singleItemWeightList { get; set; } = [];
    public List<int> singleCountValueList { get; set; } = [];
    public List<int> singleCountWeightList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];

    private ThemePrizeLists SinglePrizes => new("singleItemTypeList", singleItemTypeList, "singleItemCountList",
        singleItemCountList, "singleItemWeightList", singleItemWeightList);

    private ThemeCountLists SingleCounts => new("singleCountValueList", singleCountValueList, "singleCountWeightList",
        singleCountWeightList, SinglePrizes);

    // The plural group draws its one prize by weight; only whether its count is above 0 matters.
    private ThemeCountLists PluralCounts => new("countValueList", countValueList, "countWeightList", countWeightList, null);

    internal override IEnumerable<ThemePrizeLists> PrizeTables() => [SinglePrizes, Prizes];

    internal override IEnumerable<ThemeCountLists> CountTables() => [SingleCounts, PluralCounts];

    internal override ITheme Unmapped() => new Theme2();

    internal override ITheme ToTheme() => new Theme2
    {
        top = topList[0],
        pluralRewardItemsList = Prizes.ToRewardItems(),
        pluralRewardCountsList = PluralCounts.ToRewardCounts(),
        singleRewardItemsList = SinglePrizes.ToRewardItems(),
        singleRewardCountsList = SingleCounts.ToRewardCounts(),
    };
}
