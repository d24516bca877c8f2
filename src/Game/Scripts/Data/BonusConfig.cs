namespace ScratchCards.Scripts.Data;

/// <summary>Gift base amounts (cents) of the first and later gift cycles, and the random range around them.</summary>
public sealed class BonusConfig
{
    public List<int> bonusFirstDollarList { get; set; } = [];
    public List<int> bonusDollarList { get; set; } = [];
    public List<int> bonusCoinList { get; set; } = [];
    public List<int> bonusRangeList { get; set; } = [];
}
