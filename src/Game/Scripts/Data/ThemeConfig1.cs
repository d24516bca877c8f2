namespace ScratchCards.Scripts.Data;

/// <summary>Prize and count tables of theme 1, as the configuration text carries them.</summary>
public sealed class ThemeConfig1
{
    public List<int> topList { get; set; } = [];
    public List<int> itemTypeList { get; set; } = [];
    public List<int> itemCountList { get; set; } = [];
    public List<int> itemWeightList { get; set; } = [];
    public List<int> countValueList { get; set; } = [];
    public List<int> countWeightList { get; set; } = [];
}
