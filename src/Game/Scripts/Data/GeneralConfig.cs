namespace ScratchCards.Scripts.Data;

/// <summary>
/// Cards per level, rating-prompt threshold and big-win share (thousandths of a theme's top prize).
/// The unused lists are carried by the text but read by nothing, so they may be absent.
/// </summary>
public sealed class GeneralConfig
{
    public List<int> levelCardsList { get; set; } = [];
    public List<int>? unusedList1 { get; set; }
    public List<int>? unusedList2 { get; set; }
    public List<int>? unusedList3 { get; set; }
    public List<int>? unusedList4 { get; set; }
    public List<int> submitCardsList { get; set; } = [];
    public List<int> bigWinRateList { get; set; } = [];
    public List<int>? unusedList5 { get; set; }
    public List<int>? unusedList6 { get; set; }
    public List<int>? unusedList7 { get; set; }
    public List<int>? unusedList8 { get; set; }
}
