namespace ScratchCards.Scripts.Data;

/// <summary>Theme 9's tables: single winners and double winners are counted separately.</summary>
public sealed class ThemeConfig9
{
    public List<int> topList { get; set; } = [];
    public List<int> numberLimitList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];
    public List<int> doubleCountValueList { get; set; } = [];
    public List<int> doubleCountWeightList { get; set; } = [];
}
