using System.Collections;
using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// The panel the player lives in after start-up: the header with the balances, the three tabs, the settings toggle or
/// the close-theme button, the input mask, the win panels, the bubble (dollar mode) with its WOW panel and the
/// effects overlay. It clears the day's progress once the stored midnight has passed, and the first lobby entry of an
/// installation sends the install report.
/// </summary>
public sealed class LobbyPanel : UIBase
{
    public const float CountSeconds = 1f;
    public const float ScissorsCountSeconds = 0.1f;
    public const float FadeInSeconds = 0.5f;
    public const float SettingFadeSeconds = 0.3f;
    public const string ScissorsFormat = "x{0}";

    /// <summary>From this balance ($1000.00) a finger points the player at the cash-out tab.</summary>
    public const float CashOutFingerCents = 100000f;

    public Text _dollor => _views.Header.Dollar;
    public Text _coin => _views.Header.Coin;
    public Text _scissors => _views.Header.Scissors;
    public Image _moneyIcon => _views.Header.MoneyIcon;
    public Toggle _setToggle => _views.Tabs.SetToggle;
    public Button _closeThemeBtn => _views.Tabs.CloseThemeBtn;
    public Button _coinBtn => _views.Header.CoinBtn;
    /// <summary>In the layout with the guide; the game gives it nothing to do.</summary>
    public Button _closeGuideBtn => _views.Places.CloseGuideBtn;
    public Button _dollarBtn => _views.Header.DollarBtn;
    public Toggle _lobbyToggle => _views.Tabs.LobbyToggle;
    public Toggle _bonusToggle => _views.Tabs.BonusToggle;
    public Toggle _depositToggle => _views.Tabs.DepositToggle;
    public FadeGroup _fadeGroup => _views.Fade;
    public FadeGroup _guideFadeGroup => _views.Places.GuideFade;
    public Lobby _lobby => _views.Lobby;
    public Bonus.Bonus _bonus => _views.Places.Bonus;
    public Deposit.Deposit _deposit => _views.Places.Deposit;
    public ExchangePanel _exchangePanel => _views.Places.ExchangePanel;
    public BigWinPanel _bigWinPanel => _views.BigWinPanel;
    public CashWinPanel _cashWinPanel => _views.CashWinPanel;
    public EffectPanel _effectPanel => _views.EffectPanel;
    public WOWPanel _wowPanel => _views.Places.WowPanel;
    public SettingPanel _settingPanel => _views.Places.SettingPanel;
    public Bubble.Bubble _bubble => _views.Places.Bubble;
    public View _settingRect => _views.Places.SettingRect;
    public View _guide => _views.Places.Guide;
    public View _mask => _views.Mask;
    public long nowTime { get; private set; }

    private FadeGroup _settingFade => _views.Places.SettingFade;
    private Modal _settingModal => _views.Places.SettingModal;

    private readonly LobbyViews _views;
    // The play mode the header was built for: a mode that changes while the game runs shows from the next start.
    private bool _dollarHeader;

    // What each display shows now; a new count starts from the last target, as the displays' counters do.
    private int _coinShown;
    private float _dollorShown;
    private int _scissorsShown;

    private readonly CallBack<int> _coinChange;
    private readonly CallBack<float> _dollarChange;
    private readonly CallBack<int> _scissorsChange;
    private readonly CallBack<bool> _exchangeButtonStatus;
    private readonly CallBack<bool> _showMask;
    private readonly CallBack _openSubmit;
    private readonly Action<bool> _showLobby;
    private readonly Action<bool> _showBonus;
    private readonly Action<bool> _showDeposit;
    private readonly Action<bool> _settingToggle;
    private readonly Action _moneyClicked;
    private readonly Action _closeTheme;
    private readonly Action _dailyCheck;
    private readonly WaitForSeconds _second = Wait.Seconds(1f);

    public LobbyPanel(LobbyViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _coinChange = CoinChange;
        _dollarChange = DollarChange;
        _scissorsChange = ScissorsChange;
        _exchangeButtonStatus = ExchangeButtonStatus;
        _showMask = ShowMask;
        _openSubmit = OpenSubmit;
        _showLobby = ShowLobby;
        _showBonus = ShowBonus;
        _showDeposit = ShowDeposit;
        _settingToggle = SettingToggleOnClicked;
        _moneyClicked = MoneyButtonOnClicked;
        _closeTheme = CloseLobbyThemeButtonOnClicked;
        _dailyCheck = CheckDailyClearing;
    }

    protected override void OnStarted()
    {
        // Before anything shows a balance: what a stopped run still owed is paid first.
        OwedRewards.PayLeftOwed();
        _dollarHeader = GameData.IsDollar;
        AddEventListener();
        Init();
    }

    public override void EnterState() { }

    public override void LeaveState()
    {
        RemoveAllEventListener();
        ExtObject.DestroySelf(View);
    }

    public override void PauseState() { }

    public override void ResumeState() { }

    public void Init()
    {
        GameData data = GameData;
        AudioService.PlayMusic_BG(DefaultConst.bg, 1f, true);
        AudioService.IsMute(data.BGMValue > 0);

        _fadeGroup.Alpha = 0f;
        _fadeGroup.FadeTo(1f, FadeInSeconds);
        _lobbyToggle.SetIsOnWithoutNotify(true);
        ShowLobby(true);
        _mask.SetActive(false);

        _coinShown = data.CurrentCoin;
        _coin.Value = General.CoinValue(_coinShown);
        if (_dollarHeader)
        {
            _dollorShown = data.CurrentDollar;
            _dollor.Value = General.DollarValue(_dollorShown);
            _depositToggle.View.SetActive(true);
            _moneyIcon.Sprite = General.GetCommomSprite("ui_bonus_1");
            _bubble.Info();
        }
        else
        {
            _scissorsShown = data.CurrentScissors;
            _dollor.Value = General.CoinValue(data.CurrentScissors);
            _depositToggle.View.SetActive(false);
            _moneyIcon.Sprite = General.GetCommomSprite(UIPanel.ui_common_jiandao);
        }
        if (_moneyIcon.Sprite is not null) _moneyIcon.SetNativeSize();
        ScissorsChange(General.ScissorsValue);

        _effectPanel.Init();
        _bigWinPanel.ShowOrHide(false, 0);
        _cashWinPanel.ShowOrHide(false, 0);
        _exchangePanel.Init();
        _wowPanel.ShowOrHide(false, 0);
        ExchangeButtonStatus(true);

        OpenGuide(data.IsGuide < 1);
        StartTask(WatchMidnightOnOtherTabs());
    }

    public void ShowLobby(bool isShow)
    {
        _lobby.ShowOrHide(isShow);
        // Back on the list is a moment the day may have ended (on another tab its countdown does not run); the
        // entries listen again by now, so a clearing reaches them.
        if (isShow) CountDownTimeClearAllData();
    }

    public void ShowBonus(bool isShow)
    {
        _bonus.ShowOrHide(isShow);
        if (isShow) EventCenter.SendEvent(EventType.ShowFinger01, false);
    }

    public void ShowDeposit(bool isShow)
    {
        _deposit.ShowOrHide(isShow);
        if (isShow) EventCenter.SendEvent(EventType.ShowFinger02, false);
    }

    public void OpenSubmit() => UIMgr.OpenUI(UIPanel.SubmitPanl);

    public void MoneyButtonOnClicked()
    {
        if (!_dollarHeader) return;
        _depositToggle.IsOn = true;
        ShowDeposit(true);
    }

    public void SettingToggleOnClicked(bool value)
    {
        Tweens.Kill(_settingFade);
        // Closing, it lets the lobby have the pointer at once, not when its fade ends.
        _settingModal.Enabled = value;
        if (value)
        {
            _settingFade.Alpha = 0f;
            _settingFade.FadeTo(1f, SettingFadeSeconds);
            _settingRect.SetActive(true);
        }
        else
        {
            _settingFade.FadeTo(0f, SettingFadeSeconds).OnComplete(() =>
            {
                _settingRect.SetActive(false);
                Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
            });
        }
        _settingPanel.ShowOrHide(value);
    }

    public void CloseLobbyThemeButtonOnClicked()
    {
        EventCenter.SendEvent(EventType.OpenLobbyTheme, false, 0);
        EventCenter.SendEvent(EventType.ExchangeButtonStatus, true);
        Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
    }

    public void ExchangeButtonStatus(bool isRight)
    {
        // The drop-down closes with its toggle, so it never stays open behind the close-theme button.
        if (!isRight && _setToggle.IsOn) _setToggle.IsOn = false;
        _setToggle.View.SetActive(isRight);
        _closeThemeBtn.View.SetActive(!isRight);
    }

    public void CoinChange(int coin)
    {
        int from = _coinShown;
        _coinShown = coin;
        Tweens.To(_coin, () => from, v => _coin.Value = General.CoinValue(v), coin, CardPace.Seconds(CountSeconds));
    }

    public void DollarChange(float dollar)
    {
        if (!_dollarHeader) return;
        float from = _dollorShown;
        _dollorShown = dollar;
        Tweens.To(_dollor, () => from, v => _dollor.Value = General.DollarValue(v), dollar, CardPace.Seconds(CountSeconds));
        // No finger on the tab the player is on: it would point at where they already are.
        if (dollar >= CashOutFingerCents && !_depositToggle.IsOn) EventCenter.SendEvent(EventType.ShowFinger02, true);
    }

    public void ScissorsChange(int count)
    {
        _scissors.Value = string.Format(CultureInfo.InvariantCulture, ScissorsFormat, count);
        // No finger on the tab the player is on: it would point at where they already are.
        if (count >= 1 && !_bonusToggle.IsOn) EventCenter.SendEvent(EventType.ShowFinger01, true);
        // In coin mode the second display is the scissors count, and a count of 0 reads 0 there.
        if (_dollarHeader) return;
        // Counted as an integer: a float step cannot hold a count near the 32-bit maximum exactly.
        int from = _scissorsShown;
        _scissorsShown = count;
        Tweens.To(_dollor, () => from, v => _dollor.Value = General.CoinValue(v), count, CardPace.Seconds(ScissorsCountSeconds));
    }

    public void ShowMask(bool isShow) => _mask.SetActive(isShow);

    /// <summary>The first-entry hook: the install report goes out on the first lobby entry of an installation only.</summary>
    public void OpenGuide(bool isShow)
    {
        if (!isShow) return;
        MonoSingleton<TAB>.GetInstance()?.InstallReport();
        GameData.IsGuide = 1;
    }

    /// <summary>
    /// The daily clearing: once the stored midnight has passed, or lies more than a day ahead (a clock once set
    /// forward), the day's progress goes and the list starts again at the first theme.
    /// </summary>
    /// <returns>Whether the day was cleared.</returns>
    public bool CountDownTimeClearAllData()
    {
        GameData data = GameData;
        nowTime = LocalDay.Now;
        data.nowDateTime = nowTime;
        if (!LocalDay.HasTurnedOver(data.NowDate24Time, nowTime)) return false;
        data.NowDate24Time = LocalDay.MidnightAfter(nowTime).ToString(CultureInfo.InvariantCulture);
        // By key, whether or not a list entry is listening.
        for (int number = 1; number <= data.themeRefreshes.Count; number++)
            ExtString.DeleteSelfKey(ScratchItemBase.ThemeItemKeyPrefix + number.ToString(CultureInfo.InvariantCulture));
        EventCenter.SendEvent(EventType.ClearAllData);
        EventCenter.SendEvent(EventType.ResetBonusGiftsStatues);
        General.UnLockTheme(0);
        return true;
    }

    public void AddEventListener()
    {
        _lobbyToggle.ValueChanged += _showLobby;
        _bonusToggle.ValueChanged += _showBonus;
        _depositToggle.ValueChanged += _showDeposit;
        _lobby.AddEventListener();
        _bonus.AddEventListener();
        _effectPanel.AddEventListener();
        // Both modes: a game that attribution turns to dollars mid-run still finds its win panel.
        _bigWinPanel.AddEventListener();
        _cashWinPanel.AddEventListener();
        // Cash-out is a dollar-mode affair; in coin mode its tab is not even shown.
        if (_dollarHeader)
        {
            _deposit.AddEventListener();
            _exchangePanel.AddEventListener();
        }
        // The bubble in dollar mode only; its reward panel in both, though only the bubble opens it.
        if (_dollarHeader) _bubble.AddEventListener();
        _wowPanel.AddEventListener();
        _setToggle.ValueChanged += _settingToggle;
        _dollarBtn.Clicked += _moneyClicked;
        _coinBtn.Clicked += _moneyClicked;
        EventCenter.AddEvent(EventType.ExchangeButtonStatus, _exchangeButtonStatus);
        EventCenter.AddEvent(EventType.CoinChange, _coinChange);
        EventCenter.AddEvent(EventType.DollarChange, _dollarChange);
        EventCenter.AddEvent(EventType.ScissorsCountChange, _scissorsChange);
        EventCenter.AddEvent(EventType.IsShowMask, _showMask);
        EventCenter.AddEvent(EventType.SubmitPanelShow, _openSubmit);
        _closeThemeBtn.Clicked += _closeTheme;
        _lobby.MidnightPassed += _dailyCheck;
    }

    public void RemoveAllEventListener()
    {
        _lobbyToggle.ValueChanged -= _showLobby;
        _bonusToggle.ValueChanged -= _showBonus;
        _depositToggle.ValueChanged -= _showDeposit;
        _lobby.RemoveAllEventListner();
        _bonus.RemoveAllEventListner();
        _effectPanel.RemoveAllEventListner();
        _bigWinPanel.RemoveAllEventListner();
        _cashWinPanel.RemoveAllEventListner();
        _deposit.RemoveAllEventListner();
        _exchangePanel.RemoveAllEventListener();
        _bubble.RemoveAllEventListner();
        _wowPanel.RemoveAllEventListner();
        _setToggle.ValueChanged -= _settingToggle;
        _dollarBtn.Clicked -= _moneyClicked;
        _coinBtn.Clicked -= _moneyClicked;
        EventCenter.RemoveEvent(EventType.ExchangeButtonStatus, _exchangeButtonStatus);
        EventCenter.RemoveEvent(EventType.CoinChange, _coinChange);
        EventCenter.RemoveEvent(EventType.DollarChange, _dollarChange);
        EventCenter.RemoveEvent(EventType.ScissorsCountChange, _scissorsChange);
        EventCenter.RemoveEvent(EventType.IsShowMask, _showMask);
        EventCenter.RemoveEvent(EventType.SubmitPanelShow, _openSubmit);
        _closeThemeBtn.Clicked -= _closeTheme;
        _lobby.MidnightPassed -= _dailyCheck;
    }

    // The list's midnight countdown pauses while the bonus or cash-out tab is shown; the day still turns over there.
    private IEnumerator WatchMidnightOnOtherTabs()
    {
        while (true)
        {
            yield return _second;
            if (!_lobby.View.ActiveSelf) CheckDailyClearing();
        }
    }

    // Never in the middle of a card: a card in play on the shown list asks again when it ends. A theme left open
    // behind another tab is not in play (the list closes it when it shows again).
    private void CheckDailyClearing()
    {
        bool shown = _lobby.View.ActiveSelf;
        if (shown && _lobby.IsCardInPlay) return;
        bool cleared = CountDownTimeClearAllData();
        if (!shown) return;
        // The open theme belongs to the day that ended: back to the list, which shows the new day.
        if (!_lobby.IsThemeOpen) _lobby.Init();
        else if (cleared) CloseLobbyThemeButtonOnClicked();
    }

    private static GameData GameData => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
