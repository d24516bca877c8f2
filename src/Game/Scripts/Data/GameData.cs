using System.Globalization;
using System.Text;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Layouts.Cards;
using ScratchCards.Platform.Attribution;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// The player's state and the mapped game configuration. Every persisted value is written through to the preference
/// store by its setter; the setters check nothing (the economy operations do), but a stored balance that cannot be
/// one is read back as 0.
/// </summary>
public sealed class GameData : Singleton<GameData>
{
    public const string CurrentCoinKey = "CurrentCoinKey";
    public const string CurrentDollarKey = "CurrentDollarKey";
    public const string CurrentScissorsKey = "CurrentScissorsKey";
    public const string OpenedBonusGiftsCount = "OpenedBonusGiftsCount";
    public const string OpenedBonusAllGiftsNum = "OpenedBonusAllGiftsNum";
    public const string OpenedBonusAllGiftsValue = "OpenedBonusAllGiftsValue";
    public const string UnLockedThemeKey = "UnLockedThemeKey";
    public const string NowDate24TimeKey = "NowDate24TimeKey";
    public const string SetBgmValueKey = "SetBgmValueKey";
    public const string IsGuideKey = "IsGuideKey";
    public const string SubmitShowKey = "SubmitShowKey";
    public const string IsNatureKey = "IsNatureKey";
    // The stored key has no "Key" suffix; existing save files depend on it.
    public const string AdsShowedTotalKey = "AdsShowedTotal";
    public const string ScratchCountTotalKey = "ScratchCountTotalKey";

    /// <summary>Setting that holds the attribution app token (a secret: never logged).</summary>
    public const string AppTokenSetting = "Attribution:AppToken";

    private const int BonusGiftsPerSet = 8;
    private const int CashOutCountDownSeconds = 86400;

    // Strict, so that bytes that are not UTF-8 are a decoding failure rather than replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private int currentCoin;
    private float currentDollar;
    private int currentScissors;
    private int currentOpenedBonusGiftsCount;
    private int currentOpenedBonusAllGiftsNum;
    private int bonusAllGiftsValue;
    private int unLockedThemeID;
    private string nowDate24Time = "0";
    private int isGuide;
    private int submitShow;
    private int bgmValue;
    private int adsShowedTotal;
    private int scratchCountTotal;

    /// <summary>Local time stamp of "now" taken by the lobby's daily-reset check.</summary>
    public long nowDateTime;

    /// <summary>Cards finished since the cash-out tab was last hidden.</summary>
    public int tempCardsCount;

    /// <summary>Value of <see cref="tempCardsCount"/> at which the submit panel is offered.</summary>
    public int goodCount;

    // Kept after loading, as fetched and decoded; its hash goes into every card's commitment.
    private string lotteryDataInfo = "";

    /// <summary>SHA-256 (hex) of the decoded configuration text in use; every dealt card commits to it.</summary>
    public string LotteryTextHash { get; private set; } = CardCommitment.ConfigHash("");

    /// <summary>Cards finished since the process started.</summary>
    public int ScratchMaxTotal;

    // Theme n's tables at n - 1: empty tables until a configuration is mapped.
    private ITheme[] themes = [.. ThemeCatalogue.All.Select(theme => theme.Unmapped())];

    public BonusData bonusData;
    public DepositData depositData;
    public BubbleData bubbleData;
    public InterstitialAdsOpen adsOpen;

    /// <summary>Share of a theme's top prize from which a dollar win is a big win (150 thousandths = 0.15).</summary>
    public float bigWinProbability;

    /// <summary>The lobby's themes in theme order; empty until the configuration is loaded.</summary>
    public List<ThemeRefresh> themeRefreshes = [];

    public Theme1 theme1 => (Theme1)themes[0];
    public Theme2 theme2 => (Theme2)themes[1];
    public Theme3 theme3 => (Theme3)themes[2];
    public Theme4 theme4 => (Theme4)themes[3];
    public Theme5 theme5 => (Theme5)themes[4];
    public Theme6 theme6 => (Theme6)themes[5];
    public Theme7 theme7 => (Theme7)themes[6];
    public Theme8 theme8 => (Theme8)themes[7];
    public Theme9 theme9 => (Theme9)themes[8];

    /// <summary>Every theme's tables in theme order: theme n at n - 1.</summary>
    public IReadOnlyList<ITheme> Themes => themes;

    /// <summary>Cards of one theme needed for a level-up.</summary>
    public int scratchMaxCount { get; private set; }

    /// <summary>Length of the cash-out countdown, in seconds.</summary>
    public int countDownTime { get; private set; }

    /// <summary>The stable per-installation identifier, sent to attribution, mediation and reports.</summary>
    public string uuid { get; private set; } = "";

    /// <summary>The attribution app token, from the settings.</summary>
    public string appViewID { get; private set; } = "";

    public int CurrentCoin { get => currentCoin; set => Store(ref currentCoin, CurrentCoinKey, value); }

    /// <summary>Dollar balance in cents.</summary>
    public float CurrentDollar { get => currentDollar; set => Store(ref currentDollar, CurrentDollarKey, value); }

    public int CurrentScissors { get => currentScissors; set => Store(ref currentScissors, CurrentScissorsKey, value); }

    public int CurrentOpenedBonusGiftsCount { get => currentOpenedBonusGiftsCount; set => Store(ref currentOpenedBonusGiftsCount, OpenedBonusGiftsCount, value); }

    public int CurrentOpenedBonusAllGiftsNum { get => currentOpenedBonusAllGiftsNum; set => Store(ref currentOpenedBonusAllGiftsNum, OpenedBonusAllGiftsNum, value); }

    public int BonusAllGiftsValue { get => bonusAllGiftsValue; set => Store(ref bonusAllGiftsValue, OpenedBonusAllGiftsValue, value); }

    public int UnLockedThemeID { get => unLockedThemeID; set => Store(ref unLockedThemeID, UnLockedThemeKey, value); }

    /// <summary>Decimal text of the local time stamp of the next daily reset; "0" before the first one.</summary>
    public string NowDate24Time { get => nowDate24Time; set => Store(ref nowDate24Time, NowDate24TimeKey, value); }

    public int IsGuide { get => isGuide; set => Store(ref isGuide, IsGuideKey, value); }

    public int SubmitShow { get => submitShow; set => Store(ref submitShow, SubmitShowKey, value); }

    /// <summary>Music muted when greater than 0.</summary>
    public int BGMValue { get => bgmValue; set => Store(ref bgmValue, SetBgmValueKey, value); }

    public int AdsShowedTotal { get => adsShowedTotal; set => Store(ref adsShowedTotal, AdsShowedTotalKey, value); }

    public int ScratchCountTotal { get => scratchCountTotal; set => Store(ref scratchCountTotal, ScratchCountTotalKey, value); }

    /// <summary>
    /// Dollar mode. Read from the store at every use, because attribution may change it while the game runs; a fresh
    /// installation (no key) is in coin mode.
    /// </summary>
    public bool IsDollar
    {
        get => ExtString.GetInt(IsNatureKey, 1) <= 0;
        set => ExtString.SetInt(IsNatureKey, value ? 0 : 1);
    }

    // Every persisted value is written through at once, so a crash never loses an acknowledged change.
    private static void Store(ref int field, string key, int value)
    {
        field = value;
        ExtString.SetInt(key, value);
    }

    private static void Store(ref float field, string key, float value)
    {
        field = value;
        ExtString.SetFloat(key, value);
    }

    private static void Store(ref string field, string key, string value)
    {
        field = value;
        ExtString.SetString(key, value);
    }

    public override bool Initialize()
    {
        Init();
        return true;
    }

    public override void UnInitialize()
    {
    }

    public void Init()
    {
        LoadStored();
        tempCardsCount = 0;
        ScratchMaxTotal = 0;
        uuid = AppServices.Device.DeviceId;
        appViewID = AppServices.Settings.GetString(AppTokenSetting);
        countDownTime = CashOutCountDownSeconds;
        // A store batch that could not be saved is undone: the copies here must not keep what it had changed.
        AppServices.Preferences.BatchUndone += LoadStored;
        InitAttribution();
    }

    private void LoadStored()
    {
        currentCoin = StoredBalance(CurrentCoinKey);
        currentDollar = StoredDollars();
        currentScissors = StoredBalance(CurrentScissorsKey);
        currentOpenedBonusGiftsCount = ExtString.GetInt(OpenedBonusGiftsCount, 0);
        currentOpenedBonusAllGiftsNum = ExtString.GetInt(OpenedBonusAllGiftsNum, 0);
        bonusAllGiftsValue = ExtString.GetInt(OpenedBonusAllGiftsValue, 0);
        unLockedThemeID = ExtString.GetInt(UnLockedThemeKey, 0);
        bgmValue = ExtString.GetInt(SetBgmValueKey, 0);
        nowDate24Time = ExtString.GetString(NowDate24TimeKey, "0");
        isGuide = ExtString.GetInt(IsGuideKey, 0);
        submitShow = ExtString.GetInt(SubmitShowKey, 0);
        adsShowedTotal = ExtString.GetInt(AdsShowedTotalKey, 0);
        scratchCountTotal = ExtString.GetInt(ScratchCountTotalKey, 0);
    }

    // A damaged or hand-edited save must not start the player in debt: no operation could ever pay that back.
    private static int StoredBalance(string key)
    {
        int value = ExtString.GetInt(key, 0);
        if (value >= 0)
        {
            return value;
        }
        Log.Warning($"Preference \"{key}\" holds the negative balance {value}; it reads as 0.");
        return 0;
    }

    // A balance that is not a number would refuse every later change and show as garbage, so it counts as absent.
    private static float StoredDollars()
    {
        float value = ExtString.GetFloat(CurrentDollarKey, 0f);
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference \"{CurrentDollarKey}\" holds {value.ToString(CultureInfo.InvariantCulture)}, not a balance; it counts as absent.");
            return 0f;
        }
        if (value < 0f)
        {
            Log.Warning($"Preference \"{CurrentDollarKey}\" holds the negative balance {value.ToString(CultureInfo.InvariantCulture)}; it reads as 0.");
            return 0f;
        }
        return value;
    }

    // ----- attribution: decides the play mode -----

    /// <summary>Start delay of the attribution SDK, in seconds.</summary>
    public const double AttributionDelayStart = 3d;

    private const string Organic = "organic";

    /// <summary>Starts the attribution SDK with the app token, the handlers below and the device id.</summary>
    public void InitAttribution()
    {
        var config = new AttributionConfig(appViewID, AttributionEnvironment.Production)
        {
            LogLevel = AttributionLogLevel.Suppress,
        };
        config.AttributionChangedDelegate = AttributionChangedDelegate;
        config.DelayStart = AttributionDelayStart;
        config.SessionSuccessDelegate = SessionSuccessDelegate;
        config.SessionFailureDelegate = SessionFailureDelegate;
        var attribution = new AttributionSdk(AppServices.Settings);
        attribution.AddSessionCallbackParameter("customer_user_id", uuid);
        attribution.Start(config);
        uuid.ToLog("Attribution started, uuid: ");
    }

    /// <summary>
    /// Organic (network, else tracker, in any letter case) plays in coin mode, any other complete attribution in
    /// dollar mode; a missing name counts as a failure: coin mode, logged. Every report overwrites the stored mode.
    /// </summary>
    public void AttributionChangedDelegate(AttributionInfo attribution)
    {
        ArgumentNullException.ThrowIfNull(attribution);
        attribution.ToJson().ToLog("AttributionChangedDelegate : ");
        if (attribution.Network is null)
        {
            "the attribution has no network name".ToLogError();
            IsDollar = false;
        }
        else if (IsOrganic(attribution.Network))
        {
            IsDollar = false;
        }
        else if (attribution.TrackerName is null)
        {
            "the attribution has no tracker name".ToLogError();
            IsDollar = false;
        }
        else
        {
            IsDollar = !IsOrganic(attribution.TrackerName);
        }
    }

    public void SessionSuccessDelegate(AttributionSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.ToJson().ToLog("SessionSuccessDelegate £º ");
    }

    public void SessionFailureDelegate(AttributionSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.ToJson().ToLog("SessionFailureDelegate : ");
    }

    private static bool IsOrganic(string name) => string.Equals(name, Organic, StringComparison.OrdinalIgnoreCase);

    // ----- end of attribution -----

    /// <summary>
    /// Applies a configuration text (Base64 of UTF-8 JSON) when it passes the configuration gate. A rejected text
    /// changes nothing and is logged once with every problem; the caller then falls back to the bundled copy.
    /// </summary>
    public bool LoadLotteryJsonData(string data) => LoadLotteryJsonData(GameConfigGate.Check(data));

    /// <summary>Applies the verdict of a gate that already ran (the loading panel checks off the frame thread).</summary>
    public bool LoadLotteryJsonData(GameConfigCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        if (!check.IsValid)
        {
            string.Join("; ", check.Problems).ToLogError("Game configuration rejected: ");
            return false;
        }
        lotteryDataInfo = check.DecodedText;
        LotteryTextHash = CardCommitment.ConfigHash(lotteryDataInfo);
        ResetGameData(check.Config);
        return true;
    }

    /// <summary>The text that Base64 <paramref name="pCode"/> holds as UTF-8; "" (logged) when it is not one.</summary>
    public string DecodeBase64(string pCode)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(pCode);
        }
        catch (FormatException e)
        {
            e.Message.ToLogError("Base64Error ");
            return "";
        }
        return DecodeBase64(bytes);
    }

    /// <summary>The bytes as UTF-8 text; "" (logged) when they are not UTF-8.</summary>
    public string DecodeBase64(byte[] pBytes)
    {
        try
        {
            return StrictUtf8.GetString(pBytes);
        }
        catch (DecoderFallbackException e)
        {
            e.Message.ToLogError("Base64Error ");
            return "";
        }
    }

    /// <summary>Maps a configuration that passed the gate into the configuration fields; every list is rebuilt.</summary>
    public void ResetGameData(lottery gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        GeneralConfig general = gameData.generalConfig;
        bigWinProbability = general.bigWinRateList[0] * 0.001f;
        scratchMaxCount = general.levelCardsList[0];
        goodCount = general.submitCardsList[0].ToLog(".....");

        themes = [.. gameData.Themes.Select(theme => theme.ToTheme())];

        BonusConfig bonus = gameData.bonusConfig;
        bonusData = new BonusData
        {
            range = bonus.bonusRangeList[0],
            bonusCount = BonusGiftsPerSet,
            firstDollarValueList = bonus.bonusFirstDollarList,
            dollarValueList = bonus.bonusDollarList,
            coinValueList = bonus.bonusCoinList,
        };

        DepositConfig deposit = gameData.depositConfig;
        depositData = new DepositData { ca = [], coins = [] };
        for (int i = 0; i < deposit.depositCoinList.Count; i++)
        {
            int coin = deposit.depositCoinList[i];
            var item = new DepositItemValue(deposit.depositValueList[i], coin);
            // A coin price below 1 marks an item paid from the cash balance.
            (coin < 1 ? depositData.ca : depositData.coins).Add(item);
        }

        BubbleConfig bubble = gameData.bubbleConfig;
        bubbleData = new BubbleData
        {
            intervalScratch = bubble.bubbleIntervalList[0],
            holdTimeScratch = bubble.bubbleHoldTimeList[0],
            bubbleDataItems = new List<BubbleDataItem>(bubble.holdingDollarsList.Count),
        };
        for (int i = 0; i < bubble.holdingDollarsList.Count; i++)
        {
            bubbleData.bubbleDataItems.Add(new BubbleDataItem(bubble.holdingDollarsList[i], bubble.bubbleDollarsList[i]));
        }

        ThemeRefreshConfig refresh = gameData.levelRefreshConfig;
        themeRefreshes = new List<ThemeRefresh>(refresh.refreshIdList.Count);
        for (int i = 0; i < refresh.refreshIdList.Count; i++)
        {
            themeRefreshes.Add(new ThemeRefresh(refresh.refreshIdList[i], refresh.refreshTimeList[i], refresh.refreshTopList[i]));
        }

        InterstitialConfig interstitial = gameData.interstitialConfig;
        adsOpen = new InterstitialAdsOpen
        {
            cardRetainRateScratch = interstitial.cardRetainRateList,
            insertCardScratch = interstitial.insertCardList,
            closeRetainRateScratch = interstitial.closeRetainRateList,
            cardCountScratch = interstitial.cardCountList[0],
        };
    }
}
