namespace ScratchCards.Scripts.Data;

/// <summary>
/// The tables of a theme whose card draws a count of winning cells and then that many different prizes.
/// </summary>
public abstract class PlainThemeConfig : ThemeConfig
{
    private protected PlainThemeConfig()
    {
    }

    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];

    internal ThemeCountLists Counts => new("countValueList", countValueList, "countWeightList", countWeightList, Prizes);

    internal override IEnumerable<ThemeCountLists> CountTables() => [Counts];
}
