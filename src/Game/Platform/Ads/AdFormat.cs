namespace ScratchCards.Platform.Ads;

/// <summary>The two full-screen ad formats the stand-in networks serve.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
