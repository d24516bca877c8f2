namespace ScratchCards.Platform.Ads;

/// <summary>A loaded rewarded ad of the second network.</summary>
public sealed class SecondAdRewarded : SecondAd
{
    internal SecondAdRewarded(string adUnit, AdFormatSettings settings)
        : base(adUnit, AdFormat.Rewarded, settings)
    {
    }

    /// <summary>Shows the ad; <paramref name="userRewardEarned"/> is called when it has run to its end.</summary>
    public void Show(Action<AdReward> userRewardEarned)
    {
        ArgumentNullException.ThrowIfNull(userRewardEarned);
        Present(userRewardEarned);
    }
}
