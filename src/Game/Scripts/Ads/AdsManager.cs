using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Timers;
using ScratchCards.Framework.Tools;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Scripts.Ads;

/// <summary>
/// Everything about ads: the ad configuration, the two networks, the placement walks that keep one interstitial and
/// one rewarded ad loaded, the interstitial triggers with their shared cool-down, and the rewarded-ad channel that
/// panels reach through <c>OpenRewardAdsChannel</c> / <c>CloseRewardAdsChannel</c>. Every network callback arrives on
/// the main thread, so nothing here locks.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public const string EncryptKeySetting = "Ads:EncryptKey";
    public const string MediationSdkKeySetting = "Ads:MediationSdkKey";
    public const string NotReadyTip = "Ads is not Ready";

    private const string MaxSource = MediationNetwork.Name;
    private const string AdmobSource = SecondAdNetwork.Name;
    private const string IntType = "int";
    private const string RewardType = "reward";
    private const string NoFill = "no_fill";
    private const int DrawMax = 1000;

    /// <summary>The ad configuration; null until a text passed the gate.</summary>
    public AdsJsonData? ads { get; private set; }

    /// <summary>The deciphered configuration text.</summary>
    public string adsInfo = "";

    /// <summary>Completion of a mediation interstitial being shown.</summary>
    public Action<bool>? onPlayInterstitial;

    /// <summary>Completion of a mediation rewarded ad being shown (called on its reward event).</summary>
    public Action<bool>? onPlayReward;

    internal int _rewardAdsIsLoadedID;
    internal int _interstitialAdsLoadedID;
    internal SecondAdInterstitial? _admobInterstitialAd;
    internal SecondAdRewarded? _admobRewardedAd;
    internal string _interstitialMaxAdsIsLoadedID = "";
    internal string _rewardMaxAdsIsLoadedID = "";

    public bool isLoadedInterstitialAds;
    public bool isLoadedRewardAds;

    /// <summary>The offer of the latest rewarded request; the close answers with it.</summary>
    public RewardAdsType rewardAds;

    /// <summary>The interstitial triggers' cool-down is over.</summary>
    public bool isCDFinish = true;

    /// <summary>Completion of a second-network interstitial being shown.</summary>
    public Action<bool>? isSuccessHandler;

    /// <summary>Last draw and bracket of the close-window trigger (num, index) and of the card trigger (num02, index02).</summary>
    public int num, index, index02, num02;

    private readonly MediationNetwork _max;
    private readonly SecondAdNetwork _admob;
    private readonly CallBack<RewardAdsType> _showRewardAds;
    private bool _maxHandlersAttached;

    public AdsManager()
    {
        _max = new MediationNetwork(AppServices.Settings);
        _admob = new SecondAdNetwork(AppServices.Settings);
        _showRewardAds = ShowRewardAds;
    }

    private static GameData Data => Singleton<GameData>.GetInstance()
        ?? throw new InvalidOperationException("The player data could not be initialised.");

    public override bool Initialize()
    {
        EventCenter.AddEvent(EventType.OpenRewardAdsChannel, _showRewardAds);
        return true;
    }

    public override void UnInitialize() => EventCenter.RemoveEvent(EventType.OpenRewardAdsChannel, _showRewardAds);

    /// <summary>
    /// Applies an ad configuration text (enciphered or plain JSON) when it passes the gate, and starts the networks.
    /// A rejected text changes nothing, is logged once with every problem, and gives false so that the caller can
    /// hand over the bundled copy.
    /// </summary>
    public bool LoadAdsJsonData(string data) => LoadAdsJsonData(AdsConfigGate.Check(data, AppServices.Settings.GetString(EncryptKeySetting)));

    /// <summary>Applies the verdict of a gate that already ran (the loading panel checks off the frame thread).</summary>
    public bool LoadAdsJsonData(AdsConfigCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        if (!check.IsValid)
        {
            Log.Error("Ad configuration rejected: " + string.Join("; ", check.Problems));
            return false;
        }
        adsInfo = check.PlainText;
        ads = check.Config;
        Init(check.Config);
        return true;
    }

    /// <summary>Starts both networks; the walks begin when the mediation network reports it is initialised.</summary>
    public void Init(AdsJsonData adsJsonData)
    {
        ArgumentNullException.ThrowIfNull(adsJsonData);
        _interstitialMaxAdsIsLoadedID = "";
        _rewardMaxAdsIsLoadedID = "";
        isLoadedInterstitialAds = false;
        isLoadedRewardAds = false;
        isCDFinish = true;
        _interstitialAdsLoadedID = 0;
        _rewardAdsIsLoadedID = 0;

        _admob.Initialize(static () => Log.Info("admob init success"));

        _max.Initialized -= OnMaxInitialized;
        _max.Initialized += OnMaxInitialized;
        _max.SetUserId(Data.uuid);
        _max.SetSdkKey(AppServices.Settings.GetString(MediationSdkKeySetting));
        _max.Initialize();
        _max.SetVerboseLogging(false);
        _max.SetCreativeDebuggerEnabled(false);
    }

    // ----- placement walks -----

    public void LoadingInterstitialAds(int id)
    {
        if (isLoadedInterstitialAds) return;
        IReadOnlyList<JsonValueData>? placements = ads?.interstitial;
        // An empty list loads nothing (and reads no placement).
        if (placements is null || id >= placements.Count) return;
        _interstitialAdsLoadedID = id;
        JsonValueData placement = placements[id];
        string adId = placement.ad_id ?? "";
        switch (placement.ad_source)
        {
            case MaxSource:
                _max.Interstitial.Load(adId);
                break;
            case AdmobSource:
                _admob.LoadInterstitial(adId, InterstitialAdCallBack);
                break;
        }
    }

    public void LoadingRewardAds(int id)
    {
        if (isLoadedRewardAds) return;
        IReadOnlyList<JsonValueData>? placements = ads?.rewarded;
        if (placements is null || id >= placements.Count) return;
        _rewardAdsIsLoadedID = id;
        JsonValueData placement = placements[id];
        string adId = placement.ad_id ?? "";
        switch (placement.ad_source)
        {
            case MaxSource:
                _max.Rewarded.Load(adId);
                break;
            case AdmobSource:
                _admob.LoadRewarded(adId, RewardAdCallBack);
                break;
        }
    }

    public void WhichInterstitialAdsIsLoaded<T>(T ads)
    {
        isLoadedInterstitialAds = true;
        switch (ads)
        {
            case string adUnit:
                Log.Info("loading max interstitialAd is succeffful,ID: " + adUnit);
                _interstitialMaxAdsIsLoadedID = adUnit;
                break;
            case SecondAdInterstitial ad:
                Log.Info("admob InterstitialAd is loaded successful,ID: " + ad);
                _admobInterstitialAd = ad;
                break;
        }
    }

    public void WhichRewardAdsIsLoaded<T>(T ads)
    {
        isLoadedRewardAds = true;
        switch (ads)
        {
            case string adUnit:
                Log.Info("loading max RewardAd is succeffful,ID: " + adUnit);
                _rewardMaxAdsIsLoadedID = adUnit;
                break;
            case SecondAdRewarded ad:
                Log.Info("admob RewardAd is loaded successful,ID: " + ad);
                _admobRewardedAd = ad;
                break;
        }
    }

    private void OnMaxInitialized()
    {
        Log.Info("max init success");
        if (!_maxHandlersAttached)
        {
            _maxHandlersAttached = true;
            AttachMaxInterstitialHandlers();
            AttachMaxRewardedHandlers();
        }
        LoadingInterstitialAds(0);
        LoadingRewardAds(0);
    }

    private void AdvanceInterstitial()
    {
        int count = ads?.interstitial?.Count ?? 0;
        if (_interstitialAdsLoadedID < count - 1)
        {
            LoadingInterstitialAds(_interstitialAdsLoadedID + 1);
        }
        else
        {
            Timer.AddTimeTask(ads!.timeout, () => LoadingInterstitialAds(0), 1);
        }
    }

    private void AdvanceReward()
    {
        int count = ads?.rewarded?.Count ?? 0;
        if (_rewardAdsIsLoadedID < count - 1)
        {
            LoadingRewardAds(_rewardAdsIsLoadedID + 1);
        }
        else
        {
            Timer.AddTimeTask(ads!.timeout, () => LoadingRewardAds(0), 1);
        }
    }

    private static string PlacementId(IReadOnlyList<JsonValueData>? placements, int id) =>
        placements is not null && id < placements.Count ? placements[id].ad_id ?? "" : "";

    private void InterstitialAdCallBack(SecondAdInterstitial? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Info("loading admob interstitialAd Failed,ID: " + PlacementId(ads?.interstitial, _interstitialAdsLoadedID));
            AdvanceInterstitial();
            return;
        }
        ad.Clicked += () => InterstitialAdsIsClicked(IntType);
        ad.FullScreenOpened += () => InterstitialAdsIsOpened(IntType);
        ad.FullScreenClosed += () =>
        {
            Action<bool>? handler = isSuccessHandler;
            isSuccessHandler = null;
            handler?.Invoke(true);
            InterstitialAdDestory();
            InterstitialAdsIsClosed();
        };
        ad.FullScreenFailed += failure =>
        {
            Action<bool>? handler = isSuccessHandler;
            isSuccessHandler = null;
            InterstitialAdDestory();
            InterstitialAdsIsOpenedError(failure.Message);
            // Still answered, so that a rewarded request falling back to this ad is never left waiting.
            handler?.Invoke(false);
        };
        if (ad.CanShowAd()) WhichInterstitialAdsIsLoaded(ad);
    }

    private void RewardAdCallBack(SecondAdRewarded? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Info("loading admob rewardAd Failed,ID: " + PlacementId(ads?.rewarded, _rewardAdsIsLoadedID));
            AdvanceReward();
            return;
        }
        ad.Clicked += () => RewardAdsIsClicked(RewardType);
        ad.FullScreenOpened += () => RewardAdsIsOpened(RewardType);
        ad.FullScreenClosed += () =>
        {
            RewardedAdDestory();
            RewardAdsIsClosed();
        };
        ad.FullScreenFailed += _ =>
        {
            RewardedAdDestory();
            RewardAdsIsOpenedError();
        };
        if (ad.CanShowAd()) WhichRewardAdsIsLoaded(ad);
    }

    private void AttachMaxInterstitialHandlers()
    {
        MediationAdFormat format = _max.Interstitial;
        format.Loaded += adUnit => WhichInterstitialAdsIsLoaded(adUnit);
        format.LoadFailed += (adUnit, _) =>
        {
            Log.Info("loading max interstitialAd Failed,ID: " + adUnit);
            AdvanceInterstitial();
        };
        format.Displayed += (_, _) => InterstitialAdsIsOpened(IntType);
        format.Clicked += (_, _) => InterstitialAdsIsClicked(IntType);
        format.Hidden += (_, info) =>
        {
            EventCenter.SendEvent(EventType.AdsEventReport, RevenueRecord(info, "interstitial"));
            Action<bool>? handler = onPlayInterstitial;
            onPlayInterstitial = null;
            handler?.Invoke(true);
            _interstitialMaxAdsIsLoadedID = "";
            InterstitialAdsIsClosed();
        };
        format.DisplayFailed += (_, error, _) =>
        {
            Action<bool>? handler = onPlayInterstitial;
            onPlayInterstitial = null;
            _interstitialMaxAdsIsLoadedID = "";
            InterstitialAdsIsOpenedError(error.Message);
            handler?.Invoke(false);
        };
    }

    private void AttachMaxRewardedHandlers()
    {
        MediationAdFormat format = _max.Rewarded;
        format.Loaded += adUnit => WhichRewardAdsIsLoaded(adUnit);
        format.LoadFailed += (adUnit, _) =>
        {
            Log.Info("loading max rewardAd Failed,ID: " + adUnit);
            AdvanceReward();
        };
        format.Displayed += (_, _) => RewardAdsIsOpened(RewardType);
        format.Clicked += (_, _) => RewardAdsIsClicked(RewardType);
        format.ReceivedReward += (_, _, _) =>
        {
            Action<bool>? handler = onPlayReward;
            onPlayReward = null;
            handler?.Invoke(true);
        };
        format.Hidden += (_, info) =>
        {
            EventCenter.SendEvent(EventType.AdsEventReport, RevenueRecord(info, RewardType));
            onPlayReward = null;
            _rewardMaxAdsIsLoadedID = "";
            RewardAdsIsClosed();
        };
        format.DisplayFailed += (_, _, _) =>
        {
            onPlayReward = null;
            _rewardMaxAdsIsLoadedID = "";
            RewardAdsIsOpenedError();
        };
    }

    private static MainAds RevenueRecord(MediationAdInfo info, string extrema) => new(
        (long)(info.Revenue * 1_000_000d),
        "usd",
        info.NetworkName,
        info.NetworkPlacement,
        info.AdUnitIdentifier,
        "connect_finished",
        extrema);

    // ----- interstitial -----

    /// <summary>
    /// Shows the loaded interstitial. <paramref name="action"/> gets true when it closes; false at once when none is
    /// loaded or the held one cannot be shown, and false when it fails to display.
    /// </summary>
    public void PlayInterstitialAds(Action<bool>? action)
    {
        if (_admobInterstitialAd is not null)
        {
            ShowInterstitialAd(_admobInterstitialAd, action);
            return;
        }
        if (_interstitialMaxAdsIsLoadedID != "")
        {
            PlayMaxInterstitialAds(_interstitialMaxAdsIsLoadedID, action);
            return;
        }
        InterstitialAdsIsLoadingFail();
        action?.Invoke(false);
    }

    /// <summary>The close-window trigger: by chance per lifetime-card bracket, outside the cool-down.</summary>
    public void CloseWindowInterstitialAds()
    {
        InterstitialAdsOpen open = Data.adsOpen;
        if (!isCDFinish || ads is null || open.insertCardScratch is null || open.closeRetainRateScratch is null) return;
        index = Bracket(open.insertCardScratch, Data.ScratchCountTotal);
        num = 0.ToRandom(DrawMax, true);
        if (num >= open.closeRetainRateScratch[index]) return;
        StartCoolDownAndPlay();
    }

    /// <summary>The card trigger: on every <c>cardCountScratch</c>-th card of the launch, by chance per bracket.</summary>
    public void CardRetainInterstitialAds(int cardCountScratch)
    {
        InterstitialAdsOpen open = Data.adsOpen;
        if (!isCDFinish || ads is null || open.cardRetainRateScratch is null) return;
        int step = open.cardCountScratch;
        // A step of 0 never passes (and must not divide).
        if (cardCountScratch < step || step <= 0 || cardCountScratch % step != 0) return;
        index02 = Bracket(open.cardRetainRateScratch, Data.ScratchCountTotal);
        num02 = 0.ToRandom(DrawMax, true);
        if (num02 >= open.cardRetainRateScratch[index02]) return;
        StartCoolDownAndPlay();
    }

    /// <summary>The first threshold above the total; 0 when the total is at or above every threshold.</summary>
    private static int Bracket(List<int> thresholds, int total)
    {
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (total < thresholds[i]) return i;
        }
        return 0;
    }

    private void StartCoolDownAndPlay()
    {
        isCDFinish = false;
        PlayInterstitialAds(null);
        Timer.AddTimeTask(ads!.int_interval * 1000L, () => isCDFinish = true, 1);
    }

    public void ShowInterstitialAd(SecondAdInterstitial interstitialAd, Action<bool>? action)
    {
        if (!interstitialAd.CanShowAd())
        {
            InterstitialAdDestory();
            InterstitialAdCannotShow(action);
            return;
        }
        isSuccessHandler = action;
        interstitialAd.Show();
    }

    public bool IsMaxIntersstitialReady(string IdInterstitial) =>
        !string.IsNullOrEmpty(IdInterstitial) && _max.Interstitial.IsReady(IdInterstitial);

    public void PlayMaxInterstitialAds(string IdInterstitial, Action<bool>? callBack)
    {
        if (!IsMaxIntersstitialReady(IdInterstitial))
        {
            _interstitialMaxAdsIsLoadedID = "";
            InterstitialAdCannotShow(callBack);
            return;
        }
        onPlayInterstitial = callBack;
        _max.Interstitial.Show(IdInterstitial);
    }

    /// <summary>A held ad that cannot be shown is dropped and loaded anew, and the caller still gets its answer.</summary>
    private void InterstitialAdCannotShow(Action<bool>? action)
    {
        Log.Warning("the loaded interstitialAd can not be shown");
        isLoadedInterstitialAds = false;
        LoadingInterstitialAds(0);
        action?.Invoke(false);
    }

    public void InterstitialAdsIsLoadingFail()
    {
        Log.Info("all InterstitialAds is loading fail");
        Singleton<GeneralMethod>.GetInstance()?.ShowTips(NotReadyTip);
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.show_fail, NoFill, ReportEventType.Action);
    }

    public void InterstitialAdsIsOpened(string ad_type)
    {
        EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, true);
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.ad_inventory, ad_type, ReportEventType.Ad_Type);
    }

    public void InterstitialAdsIsClicked(string adsType) =>
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.ad_click, adsType, ReportEventType.Ad_Type);

    public void InterstitialAdsIsClosed()
    {
        EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, false);
        isLoadedInterstitialAds = false;
        CountShowedAd();
        LoadingInterstitialAds(0);
    }

    public void InterstitialAdsIsOpenedError(string message)
    {
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.show_fail, message, ReportEventType.Action);
        EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, false);
        isLoadedInterstitialAds = false;
        LoadingInterstitialAds(0);
    }

    public void InterstitialAdDestory()
    {
        _admobInterstitialAd?.Destroy();
        _admobInterstitialAd = null;
    }

    // ----- rewarded -----

    /// <summary>Handler of <c>OpenRewardAdsChannel</c>: shows the loaded rewarded ad, or an interstitial instead.</summary>
    public void ShowRewardAds(RewardAdsType adsType)
    {
        rewardAds = adsType;
        if (_admobRewardedAd is not null)
        {
            ShowRewardedAd(_admobRewardedAd);
            return;
        }
        if (_rewardMaxAdsIsLoadedID != "")
        {
            PlayMaxRewardAds(_rewardMaxAdsIsLoadedID, static _ => { });
            return;
        }
        PlayInterstitialAds(isSuccess => EventCenter.SendEvent(EventType.CloseRewardAdsChannel, rewardAds, isSuccess));
    }

    public void ShowRewardedAd(SecondAdRewarded rewardedAd)
    {
        if (!rewardedAd.CanShowAd())
        {
            RewardedAdDestory();
            RewardAdCannotShow();
            return;
        }
        // The reward is the close, not this event.
        rewardedAd.Show(static _ => { });
    }

    public bool IsMaxRewardReady(string IdReward) => !string.IsNullOrEmpty(IdReward) && _max.Rewarded.IsReady(IdReward);

    public void PlayMaxRewardAds(string IdReward, Action<bool> callBack)
    {
        if (!IsMaxRewardReady(IdReward))
        {
            _rewardMaxAdsIsLoadedID = "";
            RewardAdCannotShow();
            return;
        }
        onPlayReward = callBack;
        _max.Rewarded.Show(IdReward);
    }

    /// <summary>A held rewarded ad that cannot be shown still answers the request (false) and is loaded anew.</summary>
    private void RewardAdCannotShow()
    {
        Log.Warning("the loaded rewardAd can not be shown");
        RewardAdsIsOpenedError();
    }

    public void RewardAdsIsOpened(string ad_type) =>
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.ad_inventory, ad_type, ReportEventType.Ad_Type);

    public void RewardAdsIsClicked(string adsType) =>
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.ad_click, adsType, ReportEventType.Ad_Type);

    public void RewardAdsIsClosed()
    {
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, rewardAds, true);
        isLoadedRewardAds = false;
        CountShowedAd();
        LoadingRewardAds(0);
    }

    public void RewardAdsIsOpenedError()
    {
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, rewardAds, false);
        isLoadedRewardAds = false;
        LoadingRewardAds(0);
    }

    public void RewardedAdDestory()
    {
        _admobRewardedAd?.Destroy();
        _admobRewardedAd = null;
    }

    /// <summary>One more ad watched to its close; "af" at the milestones.</summary>
    private static void CountShowedAd()
    {
        GameData data = Data;
        data.AdsShowedTotal += 1;
        int total = data.AdsShowedTotal;
        if (Array.IndexOf(TAB.AfCount, total) >= 0)
        {
            EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.af, total.ToString(CultureInfo.InvariantCulture), ReportEventType.Value);
        }
    }
}
