using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// The level-up panel over a theme whose quota is reached: it presents the next theme with its top prize and a play
/// button, or, after the last theme, the time to the midnight refresh. Either button unlocks the next theme once;
/// play opens it at once, close goes back to the list.
/// </summary>
public sealed class NewLevel : Component
{
    /// <summary>Fade in, then pop in; pop out, then fade out.</summary>
    public static readonly PopupTimings Timings = new(FadeIn: 0.2f, PopIn: 0.3f, PopOut: 0.3f, FadeOut: 0.3f);

    /// <summary>The level number pops into its badge once the panel stands open.</summary>
    public const float LevelPopSeconds = 0.5f;

    private readonly NewLevelViews _views;
    // Without the mask: a tap during the pop-in is an answer.
    private readonly PopupMotion _motion;
    private readonly CountDown _countDown;
    // One unlock per opening: a second tap while the panel closes does nothing.
    private bool _answered;
    private readonly Action _play;
    private readonly Action _close;

    public NewLevel(NewLevelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _motion = new PopupMotion(views.Content, views.Fade, mask: null, Timings);
        _countDown = new CountDown(this, views.TimeText);
        _play = () => ButtoOnClicked(false);
        _close = () => ButtoOnClicked(true);
    }

    public View _level => _views.Level;
    public View _complete => _views.Complete;
    public Button _btn => _views.Btn;
    public Button _closeBtn => _views.CloseBtn;
    public Image _icon => _views.Icon;
    public Text _levelText => _views.LevelText;
    public Text _timeText => _views.TimeText;
    public Text _desc => _views.Desc;
    public FadeGroup _fadeGroup => _views.Fade;
    public View _content => _views.Content;
    public View _mask => _views.Mask;
    public Sequence? sequence => _motion.Current;
    public int id { get; private set; }

    public void ShowOrHide(bool isShow, int level)
    {
        View.SetActive(isShow);
        _levelText.Value = "";
        _desc.Value = "";
        if (!isShow) return;
        // Known from the opening: a tap during the pop-in unlocks this level, not the last one shown.
        id = level;
        _answered = false;
        _mask.SetActive(false);
        bool hasNext = level < ThemeCount;
        _level.SetActive(hasNext);
        _complete.SetActive(!hasNext);
        EventCenter.SendEvent(EventType.IsShowMask, false);
        _motion.Open(() => Info(level));
    }

    public void Info(int level)
    {
        id = level;
        if (level < ThemeCount)
        {
            _levelText.View.Rect.LocalScale = System.Numerics.Vector2.Zero;
            _levelText.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
            _desc.Value = General.DollarValue(Data.themeRefreshes[level].top);
            _icon.Sprite = General.GetCommomSprite("ui_dating_" + (level + 1).ToString(CultureInfo.InvariantCulture));
            _levelText.View.ScaleTo(1f, LevelPopSeconds).SetEase(Ease.OutBack);
            return;
        }
        StartCountDown(LocalDay.SecondsToMidnight, null);
    }

    public void ButtoOnClicked(bool isComplete)
    {
        if (_answered) return;
        _answered = true;
        _mask.SetActive(true);
        _motion.Close(() => Leave(isComplete));
    }

    public void StartCountDown(int second, CallBack? callback) => _countDown.Start(second, callback);

    public void StopCountDown() => _countDown.Stop();

    public void AddEventListener()
    {
        _btn.Clicked += _play;
        _closeBtn.Clicked += _close;
    }

    public void RemoveAllEventListener()
    {
        _btn.Clicked -= _play;
        _closeBtn.Clicked -= _close;
    }

    private void Leave(bool isComplete)
    {
        Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
        int unlocked = id;
        // Hidden first: the theme it opens may itself be at its quota and show this panel again.
        ShowOrHide(false, 0);
        if (isComplete)
        {
            StopCountDown();
            General.UnLockTheme(unlocked);
            EventCenter.SendEvent(EventType.OpenLobbyTheme, false, 0);
            EventCenter.SendEvent(EventType.ExchangeButtonStatus, true);
        }
        else
        {
            General.UnLockTheme(unlocked);
            EventCenter.SendEvent(EventType.OpenLobbyTheme, true, unlocked);
        }
    }

    private static int ThemeCount => Data.themeRefreshes.Count;

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
