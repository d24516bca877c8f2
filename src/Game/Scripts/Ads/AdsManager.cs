using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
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
    public const string WatchToTheEndTip = "Watch the whole video to get your reward";

    private const string IntType = "int";
    private const string RewardType = "reward";
    private const string NoFill = "no_fill";
    private const int DrawMax = 1000;

    /// <summary>The ad configuration; null until a text passed the gate.</summary>
    public AdsJsonData? ads { get; private set; }

    /// <summary>The deciphered configuration text.</summary>
    public string adsInfo = "";

    /// <summary>Completion of a mediation interstitial being shown.</summary>
    public Action<bool>? onPlayInterstitial => _interstitial.MaxCompletion;

    /// <summary>Completion of a mediation rewarded ad being shown (called on its reward event).</summary>
    public Action<bool>? onPlayReward => _rewarded.MaxCompletion;

    internal int _rewardAdsIsLoadedID => _rewarded.Index;
    internal int _interstitialAdsLoadedID => _interstitial.Index;
    internal SecondAdInterstitial? _admobInterstitialAd => _interstitial.SecondNetworkAd;
    internal SecondAdRewarded? _admobRewardedAd => _rewarded.SecondNetworkAd;
    internal string _interstitialMaxAdsIsLoadedID => _interstitial.MaxUnit;
    internal string _rewardMaxAdsIsLoadedID => _rewarded.MaxUnit;

    public bool isLoadedInterstitialAds => _interstitial.IsLoaded;
    public bool isLoadedRewardAds => _rewarded.IsLoaded;

    /// <summary>The offer of the rewarded show in progress; its close answers with it.</summary>
    public RewardAdsType rewardAds;

    /// <summary>The interstitial triggers' cool-down is over.</summary>
    public bool isCDFinish = true;

    /// <summary>Completion of a second-network interstitial being shown.</summary>
    public Action<bool>? isSuccessHandler => _interstitial.SecondCompletion;

    /// <summary>Last draw and bracket of the close-window trigger (num, index) and of the card trigger (num02, index02).</summary>
    public int num, index, index02, num02;

    private readonly MediationNetwork _max;
    private readonly SecondAdNetwork _admob;
    private readonly PlacementWalk<SecondAdInterstitial> _interstitial;
    private readonly PlacementWalk<SecondAdRewarded> _rewarded;
    // Whether the network granted the reward of the rewarded ad now showing.
    private bool _rewardEarned;
    private readonly CallBack<RewardAdsType> _showRewardAds;

    public AdsManager()
    {
        _max = new MediationNetwork(AppServices.Settings);
        _admob = new SecondAdNetwork(AppServices.Settings);
        _interstitial = new PlacementWalk<SecondAdInterstitial>(
            new PlacementFormat<SecondAdInterstitial>(
                static config => config.interstitial, _max.Interstitial, _admob.LoadInterstitial, static ad => ad.Show(),
                "loading max interstitialAd Failed,ID: ", "loading admob interstitialAd Failed,ID: ",
                "loading max interstitialAd is succeffful,ID: ", "admob InterstitialAd is loaded successful,ID: ",
                "the loaded interstitialAd can not be shown", "interstitial"),
            new AdShowReactions(() => InterstitialAdsIsOpened(IntType), () => InterstitialAdsIsClicked(IntType),
                InterstitialAdsIsClosed, InterstitialAdsIsOpenedError, static () => { }),
            () => ads);
        _rewarded = new PlacementWalk<SecondAdRewarded>(
            new PlacementFormat<SecondAdRewarded>(
                static config => config.rewarded, _max.Rewarded, _admob.LoadRewarded, ad => ad.Show(_ => EarnReward()),
                "loading max rewardAd Failed,ID: ", "loading admob rewardAd Failed,ID: ",
                "loading max RewardAd is succeffful,ID: ", "admob RewardAd is loaded successful,ID: ",
                "the loaded rewardAd can not be shown", RewardType),
            new AdShowReactions(() => RewardAdsIsOpened(RewardType), () => RewardAdsIsClicked(RewardType),
                RewardAdsIsClosed, _ => RewardAdsIsOpenedError(), () => AnswerReward(rewardAds, false)),
            () => ads);
        _max.Rewarded.ReceivedReward += (_, _, _) => EarnReward();
        _showRewardAds = ShowRewardAds;
    }

    private static GameData Data => Singleton<GameData>.GetInstance()
        ?? throw new InvalidOperationException("The player data could not be initialised.");

    public override bool Initialize()
    {
        EventCenter.AddEvent(EventType.OpenRewardAdsChannel, _showRewardAds);
        ReportKeyProblems();
        return true;
    }

    public override void UnInitialize() => EventCenter.RemoveEvent(EventType.OpenRewardAdsChannel, _showRewardAds);

    /// <summary>A malformed key means no ads at all, so it is told at start, not guessed later from its effects.</summary>
    private static void ReportKeyProblems()
    {
        GameSettings settings = AppServices.Settings;
        (string? Problem, string Effect)[] checks =
        [
            (AdKeyRules.EncryptKeyProblem(settings.GetString(EncryptKeySetting)), "an enciphered ad configuration cannot be read"),
            (AdKeyRules.MediationSdkKeyProblem(settings.GetString(MediationSdkKeySetting)), "the mediation network cannot start"),
        ];
        foreach ((string? problem, string effect) in checks)
        {
            if (problem is not null) Log.Error($"{problem}; {effect}, so no ads will load");
        }
    }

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
        _interstitial.Reset();
        _rewarded.Reset();
        isCDFinish = true;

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

    public void LoadingInterstitialAds(int id) => _interstitial.Load(id);

    public void LoadingRewardAds(int id) => _rewarded.Load(id);

    public void WhichInterstitialAdsIsLoaded<T>(T ads) => _interstitial.Hold(ads);

    public void WhichRewardAdsIsLoaded<T>(T ads) => _rewarded.Hold(ads);

    private void OnMaxInitialized()
    {
        Log.Info("max init success");
        _interstitial.AttachMaxHandlers();
        _rewarded.AttachMaxHandlers();
        LoadingInterstitialAds(0);
        LoadingRewardAds(0);
    }

    // ----- interstitial -----

    /// <summary>
    /// Shows the loaded interstitial. <paramref name="action"/> gets true when it closes; false at once when none is
    /// loaded or the held one cannot be shown, and false when it fails to display.
    /// </summary>
    public void PlayInterstitialAds(Action<bool>? action)
    {
        if (_interstitial.Show(action)) return;
        InterstitialAdsIsLoadingFail();
        action?.Invoke(false);
    }

    /// <summary>The close-window trigger: by chance per lifetime-card bracket, outside the cool-down.</summary>
    public void CloseWindowInterstitialAds()
    {
        InterstitialAdsOpen open = Data.adsOpen;
        // One ad on screen at a time: a window closed while a rewarded ad shows must not put an interstitial over it.
        if (!isCDFinish || IsShowingAd || ads is null || open.insertCardScratch is null || open.closeRetainRateScratch is null) return;
        index = Bracket(open.insertCardScratch, Data.ScratchCountTotal);
        num = 0.ToRandom(DrawMax, true);
        if (num >= open.closeRetainRateScratch[index]) return;
        StartCoolDownAndPlay();
    }

    /// <summary>The card trigger: on every <c>cardCountScratch</c>-th card of the launch, by chance per bracket.</summary>
    public void CardRetainInterstitialAds(int cardCountScratch)
    {
        InterstitialAdsOpen open = Data.adsOpen;
        if (!isCDFinish || IsShowingAd || ads is null || open.cardRetainRateScratch is null) return;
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

    public void ShowInterstitialAd(SecondAdInterstitial interstitialAd, Action<bool>? action) =>
        _interstitial.ShowSecond(interstitialAd, action);

    public bool IsMaxIntersstitialReady(string IdInterstitial) => _interstitial.IsMaxReady(IdInterstitial);

    public void PlayMaxInterstitialAds(string IdInterstitial, Action<bool>? callBack) =>
        _interstitial.ShowMax(IdInterstitial, callBack);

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
        CountShowedAd();
        _interstitial.Restart();
    }

    public void InterstitialAdsIsOpenedError(string message)
    {
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.show_fail, message, ReportEventType.Action);
        EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, false);
        _interstitial.Restart();
    }

    public void InterstitialAdDestory() => _interstitial.DropSecondAd();

    /// <summary>An interstitial or a rewarded ad is on screen.</summary>
    public bool IsShowingAd => _interstitial.IsShowing || _rewarded.IsShowing;

    // ----- rewarded -----

    /// <summary>
    /// Handler of <c>OpenRewardAdsChannel</c>: shows the loaded rewarded ad, or an interstitial instead. One ad is on
    /// screen at a time: a request while one shows is told no at once, and the show keeps its own requester.
    /// </summary>
    public void ShowRewardAds(RewardAdsType adsType)
    {
        if (IsShowingAd)
        {
            Log.Info("a rewarded request came while an ad is showing; it is refused");
            AnswerReward(adsType, false);
            return;
        }
        rewardAds = adsType;
        _rewardEarned = false;
        // The close answers the request; it pays only when the network granted the reward first (an ad closed early
        // granted nothing).
        if (_rewarded.Show(null)) return;
        PlayInterstitialAds(isSuccess => AnswerReward(adsType, isSuccess));
    }

    public void ShowRewardedAd(SecondAdRewarded rewardedAd) => _rewarded.ShowSecond(rewardedAd, null);

    public bool IsMaxRewardReady(string IdReward) => _rewarded.IsMaxReady(IdReward);

    public void PlayMaxRewardAds(string IdReward, Action<bool> callBack) => _rewarded.ShowMax(IdReward, callBack);

    public void RewardAdsIsOpened(string ad_type) =>
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.ad_inventory, ad_type, ReportEventType.Ad_Type);

    public void RewardAdsIsClicked(string adsType) =>
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.ad_click, adsType, ReportEventType.Ad_Type);

    public void RewardAdsIsClosed()
    {
        // Closed before the network granted it: the player learns why nothing came.
        if (!_rewardEarned) Singleton<GeneralMethod>.GetInstance()?.ShowTips(WatchToTheEndTip);
        AnswerReward(rewardAds, _rewardEarned);
        CountShowedAd();
        _rewarded.Restart();
    }

    public void RewardAdsIsOpenedError()
    {
        AnswerReward(rewardAds, false);
        _rewarded.Restart();
    }

    public void RewardedAdDestory() => _rewarded.DropSecondAd();

    // The network's grant: the requester's reward is owed from this moment, before the ad even closes.
    private void EarnReward()
    {
        _rewardEarned = true;
        Singleton<RewardOffers>.Instance.Grant(rewardAds);
    }

    private static void AnswerReward(RewardAdsType adsType, bool isSuccess) =>
        EventCenter.SendEvent(EventType.CloseRewardAdsChannel, adsType, isSuccess);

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
