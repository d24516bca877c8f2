using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Platform.Ads;

/// <summary>
/// One format of the mediation network: load an ad unit, ask whether it is ready, show it. Every load ends in
/// exactly one <see cref="Loaded"/> or <see cref="LoadFailed"/>; every show in exactly one <see cref="Hidden"/> or
/// <see cref="DisplayFailed"/>, with <see cref="Displayed"/> and <see cref="Clicked"/> in between.
/// </summary>
public sealed class MediationAdFormat
{
    private readonly MediationNetwork _network;
    private readonly AdFormat _format;
    private readonly AdFormatSettings _settings;
    private readonly HashSet<string> _ready = [];

    internal MediationAdFormat(MediationNetwork network, AdFormat format, AdFormatSettings settings)
    {
        _network = network;
        _format = format;
        _settings = settings;
    }

    public event Action<string>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, MediationAdInfo>? Displayed;

    public event Action<string, MediationAdInfo>? Clicked;

    public event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>Rewarded format only: the ad ran to its end.</summary>
    public event Action<string, AdReward, MediationAdInfo>? ReceivedReward;

    public event Action<string, MediationAdInfo>? Hidden;

    public event Action<string, AdError, MediationAdInfo>? DisplayFailed;

    public void Load(string adUnit)
    {
        ArgumentNullException.ThrowIfNull(adUnit);
        Trace("load", adUnit);
        SdkDriver.Current.After(_settings.LoadSeconds, () =>
        {
            if (!_network.IsInitialized)
            {
                LoadFailed?.Invoke(adUnit, AdError.NotInitialized);
            }
            else if (_settings.Fills(adUnit))
            {
                _ready.Add(adUnit);
                Loaded?.Invoke(adUnit);
            }
            else
            {
                LoadFailed?.Invoke(adUnit, AdError.NoFill);
            }
        });
    }

    public bool IsReady(string adUnit) => adUnit is not null && _ready.Contains(adUnit);

    /// <summary>Shows a loaded unit once; a unit that is not ready, or a failed display, ends in <see cref="DisplayFailed"/>.</summary>
    public void Show(string adUnit)
    {
        ArgumentNullException.ThrowIfNull(adUnit);
        Trace("show", adUnit);
        var info = new MediationAdInfo(adUnit, MediationNetwork.ServingNetworkName, adUnit + "-placement", _settings.DrawRevenue());
        AdError? failure = !_ready.Remove(adUnit) ? AdError.NotReady : _settings.FailsToShow() ? AdError.ShowFailed : null;
        if (failure is not null)
        {
            SdkDriver.Current.After(0f, () => DisplayFailed?.Invoke(adUnit, failure, info));
            return;
        }

        SampleAdOverlay overlay = SampleAdOverlay.Open(
            new SampleAd(MediationNetwork.Name, _format, adUnit, _settings.ShowSeconds, _network.CreativeDebuggerEnabled));
        overlay.Shown += () =>
        {
            Displayed?.Invoke(adUnit, info);
            RevenuePaid?.Invoke(adUnit, info);
        };
        overlay.Clicked += () => Clicked?.Invoke(adUnit, info);
        overlay.Rewarded += () => ReceivedReward?.Invoke(adUnit, AdReward.Sample, info);
        overlay.Closed += () => Hidden?.Invoke(adUnit, info);
    }

    private void Trace(string action, string adUnit)
    {
        if (_network.VerboseLogging) Log.Info($"{MediationNetwork.Name}: {_format} {action} {OutsideText.ForLog(adUnit)}");
    }
}
