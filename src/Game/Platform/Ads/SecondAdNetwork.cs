using ScratchCards.Engine.Configuration;

namespace ScratchCards.Platform.Ads;

/// <summary>
/// Stand-in of the second ad network ("admob"): a load hands back an ad object (or an error) to its completion;
/// the object is then asked whether it can be shown, shown, and destroyed, and raises its own events.
/// </summary>
public sealed class SecondAdNetwork
{
    public const string Name = "admob";

    private const string SettingsName = "Admob";

    private readonly AdFormatSettings _interstitial;
    private readonly AdFormatSettings _rewarded;

    public SecondAdNetwork(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _interstitial = new AdFormatSettings(settings, SettingsName, AdFormat.Interstitial);
        _rewarded = new AdFormatSettings(settings, SettingsName, AdFormat.Rewarded);
    }

    /// <summary>Starts the network; <paramref name="onComplete"/> follows on a later frame.</summary>
    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        SdkDriver.Current.After(0f, onComplete);
    }

    public void LoadInterstitial(string adUnit, Action<SecondAdInterstitial?, AdError?> completion) =>
        Load(adUnit, _interstitial, completion, static (unit, settings) => new SecondAdInterstitial(unit, settings));

    public void LoadRewarded(string adUnit, Action<SecondAdRewarded?, AdError?> completion) =>
        Load(adUnit, _rewarded, completion, static (unit, settings) => new SecondAdRewarded(unit, settings));

    private static void Load<T>(string adUnit, AdFormatSettings settings, Action<T?, AdError?> completion, Func<string, AdFormatSettings, T> create)
        where T : SecondAd
    {
        ArgumentNullException.ThrowIfNull(adUnit);
        ArgumentNullException.ThrowIfNull(completion);
        SdkDriver.Current.After(settings.LoadSeconds, () =>
        {
            if (settings.Fills(adUnit)) completion(create(adUnit, settings), null);
            else completion(null, AdError.NoFill);
        });
    }
}
