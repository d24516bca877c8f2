using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// One theme of the lobby's list: its icon and top prize, and by the day's progress a lock (later themes), the card
/// progress (the current theme) or a mask with the time to the midnight refresh (finished themes).
/// </summary>
public sealed class ThemeItem : Component
{
    public const string ProgressFormat = "{0}/{1} cards";
    public const string PlayMoreFormat = "Play {0} more {1} of theme {2} to unlock";
    public const string UnlockFirstFormat = "Unlock theme {0} first";

    private readonly ThemeItemViews _views;
    private readonly CountDown _countDown;
    private bool _subscribed;
    private readonly CallBack<int> _checkThemeUnLocked;
    private readonly CallBack<int, int> _checkLevelUp;
    private readonly CallBack _clearData;
    private readonly CallBack<bool, int> _test;
    private readonly Action _clicked;
    private readonly Action _lockClicked;

    public ThemeItem(ThemeItemViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _countDown = new CountDown(this, views.RefreshTime);
        _checkThemeUnLocked = CheckThemeUnLocked;
        _checkLevelUp = CheckLevelUp;
        _clearData = ClearData;
        _test = Test;
        _clicked = () => ButtonOnClicked(id);
        _lockClicked = () => General.ShowTips(UnlockHint());
    }

    public Image Icon => _views.Icon;
    public Button _btn => _views.Btn;
    public Text _topPrizeText => _views.TopPrize;
    public Text _unlockText => _views.Unlock;
    public Text _refreshTime => _views.RefreshTime;
    public View _lock => _views.Lock;
    public View _mask => _views.Mask;
    public View _tipsObj => _views.Tips;
    public Button _lockBtn => _views.LockBtn;
    public int id { get; private set; }
    public string ThemeItemKey { get; private set; } = "";

    public void Info(int id)
    {
        this.id = id;
        ThemeItemKey = ScratchItemBase.ThemeItemKeyPrefix + (id + 1).ToString(CultureInfo.InvariantCulture);
        CheckThemeUnLocked(Data.UnLockedThemeID);
        Icon.Sprite = General.GetCommomSprite("ui_dating_" + (id + 1).ToString(CultureInfo.InvariantCulture));
        if (id < Data.themeRefreshes.Count) _topPrizeText.Value = General.DollarValue(Data.themeRefreshes[id].top);
        if (id < Data.UnLockedThemeID) StartMidnightCountDown();
    }

    public void CheckThemeUnLocked(int id)
    {
        if (this.id < id)
        {
            _lock.SetActive(false);
            // A finished theme keeps its full card count in sight under its finished note.
            _tipsObj.SetActive(true);
            ShowProgress(ExtString.GetInt(ThemeItemKey, 0));
            return;
        }
        // Not finished (again, after the daily clearing): no refresh to count down to.
        StopCountDown();
        _lock.SetActive(this.id > id);
        _tipsObj.SetActive(true);
        ShowFinished(false);
        ShowProgress(ExtString.GetInt(ThemeItemKey, 0));
    }

    public void CheckLevelUp(int count, int id)
    {
        if (id != this.id + 1) return;
        // Read back, not taken from the event: a day that ended during the card is cleared before this entry hears it.
        int stored = ExtString.GetInt(ThemeItemKey, 0);
        ShowProgress(stored);
        if (stored == Data.scratchMaxCount) StartMidnightCountDown();
    }

    public void ClearData() => ExtString.DeleteSelfKey(ThemeItemKey);

    public void Test(bool show, int id)
    {
        if (!show)
        {
            ShowFinished(false);
            _lock.SetActive(false);
            _tipsObj.SetActive(false);
            ExtString.SetInt(ThemeItemKey, 0);
            return;
        }
        if (id != this.id) return;
        _lock.SetActive(false);
        ShowFinished(true);
        StartMidnightCountDown();
    }

    public void ButtonOnClicked(int id)
    {
        EventCenter.SendEvent(EventType.OpenLobbyTheme, true, id);
        EventCenter.SendEvent(EventType.ExchangeButtonStatus, false);
    }

    public void StartCountDown(int second, CallBack? callback) => _countDown.Start(second, callback);

    public void StopCountDown() => _countDown.Stop();

    public void AddEventListener()
    {
        if (_subscribed) return;
        _subscribed = true;
        EventCenter.AddEvent(EventType.CheckThemeUnLocked, _checkThemeUnLocked);
        EventCenter.AddEvent(EventType.CheckLevelUp, _checkLevelUp);
        EventCenter.AddEvent(EventType.ClearAllData, _clearData);
        EventCenter.AddEvent(EventType.ThemeItemCountTime, _test);
        _btn.Clicked += _clicked;
        _lockBtn.Clicked += _lockClicked;
    }

    public void RemoveAllEventLisener()
    {
        if (!_subscribed) return;
        _subscribed = false;
        EventCenter.RemoveEvent(EventType.CheckThemeUnLocked, _checkThemeUnLocked);
        EventCenter.RemoveEvent(EventType.CheckLevelUp, _checkLevelUp);
        EventCenter.RemoveEvent(EventType.ClearAllData, _clearData);
        EventCenter.RemoveEvent(EventType.ThemeItemCountTime, _test);
        _btn.Clicked -= _clicked;
        _lockBtn.Clicked -= _lockClicked;
    }

    protected override void OnEnabled()
    {
        AddEventListener();
        // The pool hands entries out before their Info: only an entry that knows its theme catches up on what it
        // missed while hidden, and counts down.
        if (ThemeItemKey.Length == 0) return;
        CheckThemeUnLocked(Data.UnLockedThemeID);
        if (id < Data.UnLockedThemeID) StartMidnightCountDown();
    }

    protected override void OnDisabled() => RemoveAllEventLisener();

    private void StartMidnightCountDown() => StartCountDown(LocalDay.SecondsToMidnight, null);

    // The finished note takes the prize's place, so the two never sit over each other.
    private void ShowFinished(bool finished)
    {
        _mask.SetActive(finished);
        _views.Prize.SetActive(!finished);
    }

    /// <summary>What opens this locked theme: the cards still to play on the theme before it, or the theme to unlock first.</summary>
    public string UnlockHint()
    {
        int current = Data.UnLockedThemeID;
        if (id != current + 1) return string.Format(CultureInfo.InvariantCulture, UnlockFirstFormat, id);
        int left = Math.Max(1, Data.scratchMaxCount - ExtString.GetInt(ScratchItemBase.ThemeItemKeyPrefix + (current + 1).ToString(CultureInfo.InvariantCulture), 0));
        return string.Format(CultureInfo.InvariantCulture, PlayMoreFormat, left, left == 1 ? "card" : "cards", current + 1);
    }

    // Never below zero: a lowered quota leaves more cards counted than it asks for.
    private void ShowProgress(int count) =>
        _unlockText.Value = string.Format(CultureInfo.InvariantCulture, ProgressFormat, Math.Max(0, count), Data.scratchMaxCount);

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
