namespace ScratchCards.Scripts.Data;

/// <summary>
/// Interstitial trigger tables. The two unused lists are carried by the text but read by nothing, so they may be
/// absent.
/// </summary>
public sealed class InterstitialConfig
{
    public List<int>? unusedList1 { get; set; }
    public List<int>? unusedList2 { get; set; }
    public List<int> insertCardList { get; set; } = [];
    public List<int> cardCountList { get; set; } = [];
    public List<int> cardRetainRateList { get; set; } = [];
    public List<int> closeRetainRateList { get; set; } = [];
}
