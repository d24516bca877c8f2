namespace ScratchCards.Scripts.Data;

/// <summary>Theme 2's tables: the single-group lists first, then the plural group's plain lists.</summary>
public sealed class ThemeConfig2
{
    public List<int> topList { get; set; } = [];
    public List<int> singleItemTypeList { get; set; } = [];
    public List<int> singleItemCountList { get; set; } = [];
    public List<int> singleItemWeightList { get; set; } = [];
    public List<int> singleCountValueList { get; set; } = [];
    public List<int> singleCountWeightList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];
}
