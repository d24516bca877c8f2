namespace ScratchCards.Scripts.Data;

/// <summary>
/// Gift tuning: amounts in cents; <c>bonusCount</c> is always 8 gifts per set. Lists are null until the configuration
/// is mapped.
/// </summary>
public struct BonusData
{
    public int range;
    public int bonusCount;
    public List<int> firstDollarValueList;
    public List<int> dollarValueList;
    public List<int> coinValueList;
}
