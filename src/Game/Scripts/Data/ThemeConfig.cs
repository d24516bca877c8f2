namespace ScratchCards.Scripts.Data;

/// <summary>
/// What the theme tables of the configuration text share: the top prize and the prize table. Each theme adds
/// its count tables and limits and describes them, so that the gate and the mapping walk every theme alike.
/// </summary>
public abstract class ThemeConfig
{
    private protected ThemeConfig()
    {
    }

    public List<int> topList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];

    /// <summary>The number of the theme that the catalogue read these tables for.</summary>
    internal int Number { get; private set; }

    /// <summary>The text's member that holds these tables.</summary>
    internal string Section { get; private set; } = "";

    internal ThemePrizeLists Prizes => new("itemTypeList", itemTypeList, "itemCountList", itemCountList, "itemWeightList", itemWeightList);

    internal virtual IEnumerable<ThemePrizeLists> PrizeTables() => [Prizes];

    internal abstract IEnumerable<ThemeCountLists> CountTables();

    /// <summary>
    /// How many top prizes the richest card of the theme could pay: every cell at the top tier, times the most its cell
    /// multiplies (the printed card's cells, as the card rules settle them).
    /// </summary>
    internal abstract int TopsOnRichestCard { get; }

    /// <summary>The single values beside the tables that the theme's card rules need.</summary>
    internal virtual IEnumerable<ThemeLimit> Limits() => [];

    /// <summary>
    /// The cells that the winners of every count table share on one card; null when each table fills cells of its own.
    /// </summary>
    internal virtual int? SharedWinnerCells => null;

    /// <summary>The mapped tables; only for a configuration that passed the gate.</summary>
    internal abstract ITheme ToTheme();

    /// <summary>The mapped tables' shape before any configuration is mapped: every list null.</summary>
    internal abstract ITheme Unmapped();

    /// <summary>Names the theme and the text's member these tables were read from.</summary>
    internal ThemeConfig Place(int number, string section)
    {
        (Number, Section) = (number, section);
        return this;
    }
}
