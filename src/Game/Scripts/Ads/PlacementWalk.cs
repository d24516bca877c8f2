using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Events;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Scripts.Ads;

/// <summary>
/// One format's walk over its placement list, strictly in order, until one ad is loaded: the placement being
/// loaded, the ad that loaded (a mediation ad unit or a second-network ad object), the show in progress and its
/// completion. After a failure at the last placement it waits the configured time-out and starts again at the first.
/// </summary>
internal sealed class PlacementWalk<TAd>
    where TAd : SecondAd
{
    private readonly PlacementFormat<TAd> _format;
    private readonly AdShowReactions _reactions;
    private readonly Func<AdsJsonData?> _config;
    private readonly Action<TAd?, AdError?> _onSecondLoaded;
    private readonly Action _loadFirst;
    private bool _maxHandlersAttached;

    public PlacementWalk(PlacementFormat<TAd> format, AdShowReactions reactions, Func<AdsJsonData?> config)
    {
        _format = format;
        _reactions = reactions;
        _config = config;
        _onSecondLoaded = OnSecondLoaded;
        _loadFirst = () => Load(0);
    }

    /// <summary>The placement being loaded (or that loaded).</summary>
    public int Index { get; private set; }

    /// <summary>An ad is loaded, or was until its show ended.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>A show has started and neither its close nor its failure has arrived.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The loaded mediation ad unit; "" when none.</summary>
    public string MaxUnit { get; private set; } = "";

    /// <summary>The loaded second-network ad, or null.</summary>
    public TAd? SecondNetworkAd { get; private set; }

    /// <summary>Completion of a mediation ad being shown.</summary>
    public Action<bool>? MaxCompletion { get; private set; }

    /// <summary>Completion of a second-network ad being shown.</summary>
    public Action<bool>? SecondCompletion { get; private set; }

    private IReadOnlyList<JsonValueData>? Placements => _config() is { } config ? _format.Placements(config) : null;

    /// <summary>Forgets the loaded ad unit and the position, for a fresh start of the networks.</summary>
    public void Reset()
    {
        MaxUnit = "";
        IsLoaded = false;
        Index = 0;
    }

    public void Load(int id)
    {
        if (IsLoaded) return;
        IReadOnlyList<JsonValueData>? placements = Placements;
        // An empty list loads nothing (and reads no placement).
        if (placements is null || id >= placements.Count) return;
        Index = id;
        JsonValueData placement = placements[id];
        string adId = placement.ad_id ?? "";
        switch (placement.ad_source)
        {
            case MediationNetwork.Name:
                _format.Max.Load(adId);
                break;
            case SecondAdNetwork.Name:
                _format.LoadSecond(adId, _onSecondLoaded);
                break;
        }
    }

    /// <summary>The show ended: walk again from the first placement.</summary>
    public void Restart()
    {
        IsLoaded = false;
        Load(0);
    }

    /// <summary>Records a loaded ad: a mediation ad unit text or a second-network ad object.</summary>
    public void Hold<T>(T ad)
    {
        IsLoaded = true;
        switch (ad)
        {
            case string adUnit:
                // Ad unit ids come from the downloaded ad configuration.
                Log.Info(_format.MaxLoadedLog + OutsideText.ForLog(adUnit));
                MaxUnit = adUnit;
                break;
            case TAd secondAd:
                Log.Info(_format.SecondLoadedLog + OutsideText.ForLog(secondAd.ToString()));
                SecondNetworkAd = secondAd;
                break;
        }
    }

    /// <summary>Shows the held ad; false when none is held, so that the caller can take its fall-back.</summary>
    public bool Show(Action<bool>? completion)
    {
        if (SecondNetworkAd is { } ad)
        {
            ShowSecond(ad, completion);
            return true;
        }
        if (MaxUnit != "")
        {
            ShowMax(MaxUnit, completion);
            return true;
        }
        return false;
    }

    public void ShowSecond(TAd ad, Action<bool>? completion)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (!ad.CanShowAd())
        {
            DropSecondAd();
            Refuse(completion);
            return;
        }
        SecondCompletion = completion;
        IsShowing = true;
        _format.ShowSecond(ad);
    }

    public bool IsMaxReady(string adUnit) => !string.IsNullOrEmpty(adUnit) && _format.Max.IsReady(adUnit);

    public void ShowMax(string adUnit, Action<bool>? completion)
    {
        if (!IsMaxReady(adUnit))
        {
            MaxUnit = "";
            Refuse(completion);
            return;
        }
        MaxCompletion = completion;
        IsShowing = true;
        _format.Max.Show(adUnit);
    }

    public void DropSecondAd()
    {
        SecondNetworkAd?.Destroy();
        SecondNetworkAd = null;
    }

    /// <summary>Subscribes to the mediation network's events of this format, once however often it initialises.</summary>
    public void AttachMaxHandlers()
    {
        if (_maxHandlersAttached) return;
        _maxHandlersAttached = true;
        MediationAdFormat max = _format.Max;
        max.Loaded += adUnit => Hold(adUnit);
        max.LoadFailed += (adUnit, _) =>
        {
            Log.Info(_format.MaxFailedLog + OutsideText.ForLog(adUnit));
            Advance();
        };
        max.Displayed += (_, _) => _reactions.Opened();
        max.Clicked += (_, _) => _reactions.Clicked();
        max.ReceivedReward += (_, _, _) =>
        {
            Action<bool>? completion = MaxCompletion;
            MaxCompletion = null;
            completion?.Invoke(true);
        };
        max.Hidden += (_, info) =>
        {
            EventCenter.SendEvent(EventType.AdsEventReport, RevenueRecord(info));
            ShowClosed(EndMaxShow());
        };
        max.DisplayFailed += (_, error, _) => ShowFailed(EndMaxShow(), error.Message);
    }

    private void OnSecondLoaded(TAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            IReadOnlyList<JsonValueData>? placements = Placements;
            string adId = placements is not null && Index < placements.Count ? placements[Index].ad_id ?? "" : "";
            Log.Info(_format.SecondFailedLog + OutsideText.ForLog(adId));
            Advance();
            return;
        }
        ad.Clicked += _reactions.Clicked;
        ad.FullScreenOpened += _reactions.Opened;
        ad.FullScreenClosed += () => ShowClosed(EndSecondShow());
        ad.FullScreenFailed += failure => ShowFailed(EndSecondShow(), failure.Message);
        if (ad.CanShowAd()) Hold(ad);
    }

    private void Advance()
    {
        if (Index < (Placements?.Count ?? 0) - 1)
        {
            Load(Index + 1);
        }
        else if (_config() is { } config)
        {
            Timer.AddTimeTask(config.timeout, _loadFirst, 1);
        }
    }

    /// <summary>A held ad that cannot be shown is dropped and loaded anew, and the caller still gets its answer.</summary>
    private void Refuse(Action<bool>? completion)
    {
        Log.Warning(_format.CannotShowLog);
        Restart();
        _reactions.Refused();
        completion?.Invoke(false);
    }

    private Action<bool>? EndMaxShow()
    {
        Action<bool>? completion = MaxCompletion;
        MaxCompletion = null;
        MaxUnit = "";
        IsShowing = false;
        return completion;
    }

    private Action<bool>? EndSecondShow()
    {
        Action<bool>? completion = SecondCompletion;
        SecondCompletion = null;
        DropSecondAd();
        IsShowing = false;
        return completion;
    }

    private void ShowClosed(Action<bool>? completion)
    {
        completion?.Invoke(true);
        _reactions.Closed();
    }

    private void ShowFailed(Action<bool>? completion, string message)
    {
        _reactions.Failed(message);
        // Still answered, so that a rewarded request falling back to this ad is never left waiting.
        completion?.Invoke(false);
    }

    private MainAds RevenueRecord(MediationAdInfo info) => new(
        (long)(info.Revenue * 1_000_000d),
        "usd",
        info.NetworkName,
        info.NetworkPlacement,
        info.AdUnitIdentifier,
        "connect_finished",
        _format.Extrema);
}
