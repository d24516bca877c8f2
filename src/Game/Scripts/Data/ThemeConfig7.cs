namespace ScratchCards.Scripts.Data;

/// <summary>Theme 7's prize table and one count table per row (rows pay once, twice and five times).</summary>
public sealed class ThemeConfig7
{
    public List<int> topList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];
    public List<int> countValueList1 { get; set; } = [];
    public List<int> countWeightList1 { get; set; } = [];
    public List<int> countValueList2 { get; set; } = [];
    public List<int> countWeightList2 { get; set; } = [];
    public List<int> countValueList3 { get; set; } = [];
    public List<int> countWeightList3 { get; set; } = [];
}
