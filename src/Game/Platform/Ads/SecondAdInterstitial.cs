namespace ScratchCards.Platform.Ads;

/// <summary>A loaded interstitial of the second network.</summary>
public sealed class SecondAdInterstitial : SecondAd
{
    internal SecondAdInterstitial(string adUnit, AdFormatSettings settings)
        : base(adUnit, AdFormat.Interstitial, settings)
    {
    }

    public void Show() => Present(null);
}
