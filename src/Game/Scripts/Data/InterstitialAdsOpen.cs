namespace ScratchCards.Scripts.Data;

/// <summary>
/// Interstitial trigger tables: card-count brackets, rates out of 1001 and the card step. Lists are null until the
/// configuration is mapped.
/// </summary>
public struct InterstitialAdsOpen
{
    public List<int> insertCardScratch;
    public int cardCountScratch;
    public List<int> cardRetainRateScratch;
    public List<int> closeRetainRateScratch;
}
