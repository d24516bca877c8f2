namespace ScratchCards.Platform.Ads;

/// <summary>
/// A loaded ad of the second network. It can be shown once; after a show starts, exactly one of
/// <see cref="FullScreenClosed"/> or <see cref="FullScreenFailed"/> follows, with <see cref="FullScreenOpened"/>,
/// <see cref="ImpressionRecorded"/>, <see cref="Paid"/> and <see cref="Clicked"/> in between.
/// </summary>
public abstract class SecondAd
{
    private readonly AdFormat _format;
    private readonly AdFormatSettings _settings;
    private bool _shown;
    private bool _destroyed;

    private protected SecondAd(string adUnit, AdFormat format, AdFormatSettings settings)
    {
        AdUnit = adUnit;
        _format = format;
        _settings = settings;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public event Action<AdError>? FullScreenFailed;

    public string AdUnit { get; }

    /// <summary>Loaded, not shown yet and not destroyed.</summary>
    public bool CanShowAd() => !_shown && !_destroyed;

    /// <summary>Frees the ad; it can no longer be shown.</summary>
    public void Destroy() => _destroyed = true;

    public override string ToString() => $"{GetType().Name}({AdUnit})";

    private protected void Present(Action<AdReward>? onReward)
    {
        AdError? failure = !CanShowAd() ? AdError.NotReady : _settings.FailsToShow() ? AdError.ShowFailed : null;
        if (failure is not null)
        {
            SdkDriver.Current.After(0f, () => FullScreenFailed?.Invoke(failure));
            return;
        }

        _shown = true;
        long micros = (long)(_settings.DrawRevenue() * 1_000_000d);
        SampleAdOverlay overlay = SampleAdOverlay.Open(new SampleAd(SecondAdNetwork.Name, _format, AdUnit, _settings.ShowSeconds, false));
        overlay.Shown += () =>
        {
            FullScreenOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(micros, "USD"));
        };
        overlay.Clicked += () => Clicked?.Invoke();
        overlay.Rewarded += () => onReward?.Invoke(AdReward.Sample);
        overlay.Closed += () => FullScreenClosed?.Invoke();
    }
}
