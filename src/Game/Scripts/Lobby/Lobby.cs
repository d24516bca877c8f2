/*
 * Runs the theme list and passes requests to open or close a theme on to MainTheme.
 * AddEventListener fills the list from a pool and has to run before ShowOrHide(true), whose Init
 * sends events to the entries. The countdown's end, a card that outlived its day and a closing
 * theme all raise MidnightPassed; LobbyPanel answers by checking the daily clearing and, with no
 * theme open, calling Init again, which restarts the countdown.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// The lobby tab: the list of themes in order, the time to the midnight refresh, and the theme screen that a theme
/// opens into.
/// </summary>
public sealed class Lobby : Component
{
    public const string PoolName = "themeItemObjectPool";
    public const string ItemTemplate = "themeItem";
    public const int PoolSize = 10;
    public const string HomepageReport = "homepage";

    private readonly LobbyListViews _views;
    private readonly CountDown _countDown;
    private readonly CallBack<bool, int> _openTheme;
    private readonly CallBack _midnightPassed;

    public Lobby(LobbyListViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _countDown = new CountDown(this, views.CountTimeText);
        _openTheme = OpenTheme;
        // Reads the event when invoked, so handlers added later are reached; kept in a field
        // because removal needs this same delegate.
        _midnightPassed = () => MidnightPassed?.Invoke();
    }

    public View _tagRec => _views.TagRec;
    public Text _countTimeText => _views.CountTimeText;
    public MainTheme _mainTheme => _views.MainTheme;
    public View _itemContent => _views.ItemContent;
    public Sequence? sequence { get; private set; }

    /// <summary>The midnight countdown ended, or a theme closed: the moments the daily clearing is due a check.</summary>
    public event Action? MidnightPassed;

    public bool IsThemeOpen => _mainTheme.IsOpen;

    public bool IsCardInPlay => _mainTheme.IsCardInPlay;

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.OpenLobbyTheme, _openTheme);
        _mainTheme.AddEventListener();
        _mainTheme.DayEndedDuringCard += _midnightPassed;
        if (!General.RegisterPool(PoolName, ItemTemplate, PoolSize, _itemContent)) return;
        // Runs backwards because each entry is moved to the front: three themes are placed 2, 1, 0
        // and read 0, 1, 2.
        for (int i = Data.themeRefreshes.Count - 1; i >= 0; i--)
        {
            View? entry = General.GetObject(PoolName);
            if (entry is null) break;
            entry.GetComponent<ThemeItem>()?.Info(i);
            entry.SetAsFirstSibling();
        }
    }

    public void RemoveAllEventListner()
    {
        EventCenter.RemoveEvent(EventType.OpenLobbyTheme, _openTheme);
        _mainTheme.RemoveAllEventListener();
        _mainTheme.DayEndedDuringCard -= _midnightPassed;
        General.UnRegisterPool(PoolName);
    }

    public void ShowOrHide(bool isShow)
    {
        View.SetActive(isShow);
        ShowOrHideTagAnimation(isShow);
        if (!isShow)
        {
            // A theme may still be open as the tab is left, so the settings toggle takes the close
            // button's place again.
            EventCenter.SendEvent(EventType.ExchangeButtonStatus, true);
            return;
        }
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, HomepageReport, "", ReportEventType.Null);
        Init();
    }

    public void Init()
    {
        // Closes the theme directly: OpenTheme(false) would raise MidnightPassed, whose handler
        // calls Init, without end.
        _mainTheme.ShowOrHide(false, 0);
        StartCountDown(LocalDay.SecondsToMidnight, _midnightPassed);
        // Covers the themes below the highest unlocked one: with UnLockedThemeID 2, indexes 0 and
        // 1; with 0, none.
        for (int i = 0; i < Data.UnLockedThemeID; i++) EventCenter.SendEvent(EventType.ThemeItemCountTime, true, i);
    }

    public void OpenTheme(bool isSHow, int id)
    {
        // No card is dealt on a day that has ended before its clearing; the theme opens only if the new day has it.
        if (isSHow && LocalDay.HasDayTurnedOver)
        {
            // The handler clears the day before this call returns, so the next line tests the new
            // day's UnLockedThemeID: at 0, index 3 is refused and index 0 opens.
            MidnightPassed?.Invoke();
            if (id > Data.UnLockedThemeID) return;
        }
        _mainTheme.ShowOrHide(isSHow, id);
        // Raised after the theme is hidden, so the handler finds none open and restarts the list.
        if (!isSHow) MidnightPassed?.Invoke();
    }

    public void ShowOrHideTagAnimation(bool isShow) => sequence = TabTagAnimation.Play(_tagRec, isShow, sequence);

    public void StartCountDown(int second, CallBack? callback) => _countDown.Start(second, callback);

    public void StopCountDown() => _countDown.Stop();

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
