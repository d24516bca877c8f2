namespace ScratchCards.Scripts.Data;

/// <summary>Cash-out amounts (cents) with their coin prices; a coin price below 1 marks a cash item.</summary>
public sealed class DepositConfig
{
    public List<int> depositCoinList { get; set; } = [];
    public List<int> depositValueList { get; set; } = [];
}
