namespace ScratchCards.Scripts.Data;

/// <summary>Theme 3's tables plus its maximum score.</summary>
public sealed class ThemeConfig3
{
    public List<int> topList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];
    public List<int> maxScoreList { get; set; } = [];
}
