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

    public View _tagRec { get; private set; } = null!;
    public Text _countTimeText { get; private set; } = null!;
    public MainTheme _mainTheme { get; private set; } = null!;
    public View _itemContent { get; private set; } = null!;
    public Sequence? sequence { get; private set; }

    private CountDown _countDown = null!;
    private readonly CallBack<bool, int> _openTheme;
    private readonly CallBack _midnightPassed;

    public Lobby()
    {
        _openTheme = OpenTheme;
        _midnightPassed = () => MidnightPassed?.Invoke();
    }

    /// <summary>The midnight countdown ended, or a theme closed: the moments the daily clearing is due a check.</summary>
    public event Action? MidnightPassed;

    public bool IsThemeOpen => _mainTheme.IsOpen;

    public bool IsCardInPlay => _mainTheme.IsCardInPlay;

    public void Bind(View tagRec, Text countTimeText, MainTheme mainTheme, View itemContent)
    {
        ArgumentNullException.ThrowIfNull(tagRec);
        ArgumentNullException.ThrowIfNull(countTimeText);
        ArgumentNullException.ThrowIfNull(mainTheme);
        ArgumentNullException.ThrowIfNull(itemContent);
        _tagRec = tagRec;
        _countTimeText = countTimeText;
        _mainTheme = mainTheme;
        _itemContent = itemContent;
        _countDown = new CountDown(this, _countTimeText);
    }

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.OpenLobbyTheme, _openTheme);
        _mainTheme.AddEventListener();
        _mainTheme.DayEndedDuringCard += _midnightPassed;
        if (!General.RegisterPool(PoolName, ItemTemplate, PoolSize, _itemContent)) return;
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
            EventCenter.SendEvent(EventType.ExchangeButtonStatus, true);
            return;
        }
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, HomepageReport, "", ReportEventType.Null);
        Init();
    }

    public void Init()
    {
        _mainTheme.ShowOrHide(false, 0);
        StartCountDown(LocalDay.SecondsToMidnight, _midnightPassed);
        for (int i = 0; i < Data.UnLockedThemeID; i++) EventCenter.SendEvent(EventType.ThemeItemCountTime, true, i);
    }

    public void OpenTheme(bool isSHow, int id)
    {
        // No card is dealt on a day that has ended before its clearing; the theme opens only if the new day has it.
        if (isSHow && LocalDay.HasDayTurnedOver)
        {
            MidnightPassed?.Invoke();
            if (id > Data.UnLockedThemeID) return;
        }
        _mainTheme.ShowOrHide(isSHow, id);
        if (!isSHow) MidnightPassed?.Invoke();
    }

    public void ShowOrHideTagAnimation(bool isShow) => sequence = TabTagAnimation.Play(_tagRec, isShow, sequence);

    public void StartCountDown(int second, CallBack? callback) => _countDown.Start(second, callback);

    public void StopCountDown() => _countDown.Stop();

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
