namespace ScratchCards.Scripts.Data;

/// <summary>One cash-out item: its amount in cents and, for a coin-priced item, its price in coins.</summary>
public record struct DepositItemValue
{
    public int value;
    public int coin;

    public DepositItemValue(int value, int coin)
    {
        this.value = value;
        this.coin = coin;
    }
}
