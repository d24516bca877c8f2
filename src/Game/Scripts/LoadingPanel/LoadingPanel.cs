using System.Collections;
using ScratchCards.Engine;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>
/// The first panel of every start: fetches the game and ad configurations side by side (bundled copies stand in
/// for a missing, failing, slow or rejected download), fills the bar, offers the opening interstitial at 90 % and
/// opens the lobby at 100 %. It is never closed: it stays paused beneath the lobby.
/// </summary>
public sealed class LoadingPanel : UIBase
{
    public const string LotteryFile = "lottery.json";
    public const string AdsFile = "adsJson.json";
    public const long SessionReportDelay = 30000;
    public const string IsTestSetting = "Config:IsTest";
    public const string LotteryLocalSetting = "Config:LotteryLocal";
    public const string AdsLocalSetting = "Config:AdsLocal";

    private readonly LoadingViews _views;
    private readonly CallBack<bool> _lookAds;

    public LoadingPanel(LoadingViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _lookAds = LookAds;
    }

    /// <summary>The bar's fill, whose amount is the progress.</summary>
    public Image _sliderValue => _views.Fill;

    public View Loading_UI => _views.LoadingUi;
    public float targetValue = 1f;
    public float loadingSpeed = 0.07f;
    public bool isStart;
    public bool isSignDataDownloaded;
    public bool isAdsJsonDataDownloaded;
    public string SignDataPath = "";
    public string adsJsonDataPath = "";
    public bool isTest;
    public Task<string?>? lotteryJson;
    public Task<string?>? adsJson;
    public bool adsLocal;
    public bool lotteryLocal;
    public bool beginLoadedAds = true;

    /// <summary>Where the two texts come from; read from the settings when the panel is created.</summary>
    public ConfigDownload download = new("", TimeSpan.FromSeconds(ConfigDownload.DefaultTimeoutSeconds));

    protected override void OnCreated()
    {
        GameSettings settings = AppServices.Settings;
        isTest = settings.GetBool(IsTestSetting, false);
        lotteryLocal = settings.GetBool(LotteryLocalSetting, false);
        adsLocal = settings.GetBool(AdsLocalSetting, false);
        download = ConfigDownload.FromSettings();
    }

    protected override void OnStarted()
    {
        GeneralMethod.AddTimeTask(SessionReportDelay, () =>
        {
            "TAB.GetInstance().SessionReport()".ToLog();
            MonoSingleton<TAB>.GetInstance()?.SessionReport();
        }, 1);
    }

    public override void EnterState()
    {
        _sliderValue.FillAmount = 0f;
        beginLoadedAds = true;
        Loading_UI.SetActive(false);
        AddEventListener();
        PlaySliderAnimation();
        if (!download.HasHost) $"No configuration host is set (\"{ConfigDownload.HostSetting}\"): the bundled copies are used.".ToLog();
        StartTask(GetWebRequestJsonData());
        StartTask(GetAdsJsonData());
    }

    public override void LeaveState()
    {
        RemoveAllEventListener();
        ExtObject.DestroySelf(View);
    }

    public override void PauseState() { }

    public override void ResumeState() { }

    public void PlaySliderAnimation() => Loading_UI.SetActive(true);

    public IEnumerator GetWebRequestJsonData()
    {
        var lottery = new ConfigText(LotteryFile, text =>
        {
            GameConfigCheck check = GameConfigGate.Check(text);
            return () => GameData.LoadLotteryJsonData(check);
        });
        yield return Obtain(lottery, lotteryLocal, "lotteryData", request => lotteryJson = request);
        SignDataPath = lottery.Text;
        // Only once applied: the lobby, which opens as soon as both flags are set, reads the configuration.
        isSignDataDownloaded = true;
    }

    public IEnumerator GetAdsJsonData()
    {
        string key = AppServices.Settings.GetString(AdsManager.EncryptKeySetting);
        var ads = new ConfigText(AdsFile, text =>
        {
            AdsConfigCheck check = AdsConfigGate.Check(text, key);
            return () => Ads.LoadAdsJsonData(check);
        });
        yield return Obtain(ads, adsLocal, "ads", request => adsJson = request);
        adsJsonDataPath = ads.Text;
        isAdsJsonDataDownloaded = true;
        isStart = true;
    }

    /// <summary>
    /// One configuration text: the download unless the switch says local, otherwise (or when the download fails or
    /// its text is refused) the bundled copy; checked off the frame thread and applied on it.
    /// </summary>
    private IEnumerator Obtain(ConfigText config, bool local, string name, Action<Task<string?>> requested)
    {
        if (local || !download.HasHost)
        {
            ("local " + name).ToLog();
        }
        else
        {
            ("network " + name).ToLog();
            string url = download.UrlOf(isTest, config.File);
            using var cancel = new CancellationTokenSource();
            Task<string?> request = download.GetText(url, cancel.Token);
            requested(request);
            yield return Wait.For(request, download.TimeoutSeconds, cancel);
            if (download.Received(request, url) is { } received)
            {
                yield return config.CheckAndApply(received);
                if (config.Applied) yield break;
            }
        }
        yield return config.CheckAndApply(GetTextForBundledData(config.File));
    }

    /// <summary>The bundled copy's text, or "" (logged) when it cannot be read.</summary>
    public string GetTextForBundledData(string path)
    {
        if (AppServices.Assets.ReadText(path) is { } text) return text;
        ("error : " + GetLoadUrl() + path).ToLogError();
        return "";
    }

    public string GetLoadUrl() => AppServices.Assets.AssetsRoot + "/";

    public void LookAds(bool isLook) => isStart = !isLook;

    public void AddEventListener() => EventCenter.AddEvent(EventType.ShowOpenAdsOrInterstitialAds, _lookAds);

    public void RemoveAllEventListener() => EventCenter.RemoveEvent(EventType.ShowOpenAdsOrInterstitialAds, _lookAds);

    protected override void OnTick(float deltaTime)
    {
        if (!isStart) return;

        float fill = _sliderValue.FillAmount;
        if (fill != targetValue)
        {
            fill += deltaTime * loadingSpeed;
            if (MathF.Abs(fill - targetValue) < 0.01f) fill = targetValue;
            _sliderValue.FillAmount = fill;
        }

        if (beginLoadedAds && fill >= 0.9f)
        {
            beginLoadedAds = false;
            if (GameData.IsGuide <= 0) Report(DefaultConst.new_open);
            else if (GameData.IsDollar) Ads.PlayInterstitialAds(null);
            return;
        }

        if ((int)(fill * 100f) == 100 && isSignDataDownloaded && isAdsJsonDataDownloaded)
        {
            Loading_UI.SetActive(false);
            isStart = false;
            // Handed over for good: a later interstitial closing in the lobby must not set the bar going again,
            // which would open the lobby a second time and report the start again.
            RemoveAllEventListener();
            // Beneath the lobby's backdrop for good: the screen gives its memory back before the lobby's load.
            LeftScreen.GiveBackMemory(View);
            UIMgr.OpenUI(UIPanel.LobbyPanel);
            Report(DefaultConst.game_start);
        }
    }

    private static void Report(string key) =>
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, key, "", ReportEventType.Null);

    private static GameData GameData => Singleton<GameData>.Instance;

    private static AdsManager Ads => Singleton<AdsManager>.Instance;

    private static GeneralMethod GeneralMethod => Singleton<GeneralMethod>.Instance;
}
