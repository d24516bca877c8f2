namespace ScratchCards.Scripts.Data;

/// <summary>
/// Cash-out items: <c>ca</c> for the cash services, <c>coins</c> for the coin-priced items. Lists are null until the
/// configuration is mapped.
/// </summary>
public struct DepositData
{
    public List<DepositItemValue> ca;
    public List<DepositItemValue> coins;
}
