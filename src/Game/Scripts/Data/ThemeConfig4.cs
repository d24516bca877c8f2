namespace ScratchCards.Scripts.Data;

/// <summary>Theme 4's tables plus its number limit.</summary>
public sealed class ThemeConfig4
{
    public List<int> topList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];
    public List<int> numberLimitList { get; set; } = [];
}
