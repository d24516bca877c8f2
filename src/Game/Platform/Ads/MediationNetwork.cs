using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Platform.Ads;

/// <summary>
/// Stand-in of the ad mediation network ("max"): ads are named by ad-unit text. It must be given a user id and its
/// 86-character key, then initialised; it reports <see cref="Initialized"/> on a later frame. Loads and shows are
/// per format (<see cref="Interstitial"/>, <see cref="Rewarded"/>), their fill and failure rates are settings.
/// </summary>
public sealed class MediationNetwork
{
    public const string Name = "max";
    public const int SdkKeyLength = 86;

    /// <summary>The network that won the (sample) auction, as ad-info records name it.</summary>
    public const string ServingNetworkName = "Sample Exchange";

    private const string SettingsName = "Max";

    private string _sdkKey = "";

    public MediationNetwork(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Interstitial = new MediationAdFormat(this, AdFormat.Interstitial, new AdFormatSettings(settings, SettingsName, AdFormat.Interstitial));
        Rewarded = new MediationAdFormat(this, AdFormat.Rewarded, new AdFormatSettings(settings, SettingsName, AdFormat.Rewarded));
    }

    /// <summary>The network is ready: the only moment from which loads can fill.</summary>
    public event Action? Initialized;

    public MediationAdFormat Interstitial { get; }

    public MediationAdFormat Rewarded { get; }

    public bool IsInitialized { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>When on, loads and shows are logged (ad units only; never the key).</summary>
    public bool VerboseLogging { get; private set; }

    /// <summary>When on, the sample ad shows its ad unit.</summary>
    public bool CreativeDebuggerEnabled { get; private set; }

    public void SetUserId(string userId)
    {
        ArgumentNullException.ThrowIfNull(userId);
        UserId = userId;
    }

    public void SetSdkKey(string sdkKey)
    {
        ArgumentNullException.ThrowIfNull(sdkKey);
        _sdkKey = sdkKey;
    }

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void SetCreativeDebuggerEnabled(bool enabled) => CreativeDebuggerEnabled = enabled;

    /// <summary>Starts the network; without a well-formed key it stays uninitialised (logged, the key itself never).</summary>
    public void Initialize()
    {
        if (_sdkKey.Length != SdkKeyLength)
        {
            Log.Error($"{Name}: the SDK key must be {SdkKeyLength} characters (it has {_sdkKey.Length}); the network is not initialised.");
            return;
        }
        // Like the real network, a second initialisation reports again.
        SdkDriver.Current.After(0f, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }
}
