namespace ScratchCards.Scripts.Ads;

/// <summary>Which offer asked for a rewarded ad; it comes back with the answer so the right panel pays.</summary>
public enum RewardAdsType
{
    Null = 0,
    CashWinn = 1,
    BigWin = 2,
    Bubble = 3,
}
