using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// The theme screen: one card table per theme, of which it shows the open theme's, the cards still wanted for the
/// level-up, and the level-up panel once the quota is reached.
/// </summary>
public sealed class MainTheme : Component
{
    public const string CountFormat = "{0} cards for level up!";
    public const string OneCardText = "1 card for level up!";

    /// <summary>The card table of each theme in theme order.</summary>
    public ThemeInfo[] themeInfos => _views.ThemeInfos;
    public NewLevel newLevel => _views.NewLevel;
    public Text _countText => _views.CountText;
    public string ThemeItemKey { get; private set; } = "";
    public int id { get; private set; }

    private readonly MainThemeViews _views;
    private readonly CallBack<int, int> _checkLevelUp;
    private bool _cardInPlay;

    public MainTheme(MainThemeViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _checkLevelUp = CheckLevelUp;
    }

    public bool IsOpen => View.ActiveSelf;

    /// <summary>True from a deal until its card has ended: the day's clearing waits for that end.</summary>
    public bool IsCardInPlay => IsOpen && _cardInPlay;

    /// <summary>A card ended on a day that has turned over: the clearing is due before anything else is dealt.</summary>
    public event CallBack? DayEndedDuringCard;

    /// <param name="id">The theme index.</param>
    public void ShowOrHide(bool isShow, int id)
    {
        View.SetActive(isShow);
        _cardInPlay = false;
        if (isShow) Info(id + 1);
    }

    /// <param name="id">The theme number.</param>
    public void Info(int id)
    {
        this.id = id;
        ThemeItemKey = ScratchItemBase.ThemeItemKeyPrefix + id.ToString(CultureInfo.InvariantCulture);
        int count = ExtString.GetInt(ThemeItemKey, 0);
        ShowCount(count);
        newLevel.ShowOrHide(false, 0);
        GameData data = Data;
        // A level-up left undone (the game quit over the panel): the panel comes back instead of another card.
        bool levelUpPending = id - 1 == data.UnLockedThemeID && count >= data.scratchMaxCount;
        for (int k = 0; k < themeInfos.Length; k++)
        {
            bool own = k + 1 == id && !levelUpPending;
            themeInfos[k].ShowOrHide(own, id - 1);
        }
        _cardInPlay = !levelUpPending;
        if (levelUpPending) newLevel.ShowOrHide(true, id);
    }

    /// <param name="id">The theme number of the card just finished.</param>
    public void CheckLevelUp(int count, int id)
    {
        _cardInPlay = false;
        ShowCount(count);
        // A card dealt before midnight belongs to its day: the clearing comes before the next deal or a level-up.
        if (LocalDay.HasDayTurnedOver)
        {
            // No deal follows to lift the result's mask.
            EventCenter.SendEvent(EventType.IsShowMask, false);
            DayEndedDuringCard?.Invoke();
        }
        else if (count < Data.scratchMaxCount)
        {
            _cardInPlay = true;
            EventCenter.SendEvent(EventType.RestGame);
        }
        else newLevel.ShowOrHide(true, id);
    }

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.CheckLevelUp, _checkLevelUp);
        newLevel.AddEventListener();
    }

    public void RemoveAllEventListener()
    {
        EventCenter.RemoveEvent(EventType.CheckLevelUp, _checkLevelUp);
        newLevel.RemoveAllEventListener();
    }

    private void ShowCount(int count)
    {
        int left = Math.Max(0, Data.scratchMaxCount - count);
        _countText.Value = left == 1 ? OneCardText : string.Format(CultureInfo.InvariantCulture, CountFormat, left);
    }

    private static GameData Data => Singleton<GameData>.Instance;
}
