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
    public const float FadeInSeconds = 0.2f;
    public const float PopSeconds = 0.3f;
    public const float LevelPopSeconds = 0.5f;

    public View _level { get; private set; } = null!;
    public View _complete { get; private set; } = null!;
    public Button _btn { get; private set; } = null!;
    public Button _closeBtn { get; private set; } = null!;
    public Image _icon { get; private set; } = null!;
    public Text _levelText { get; private set; } = null!;
    public Text _timeText { get; private set; } = null!;
    public Text _desc { get; private set; } = null!;
    public FadeGroup _fadeGroup { get; private set; } = null!;
    public View _content { get; private set; } = null!;
    public View _mask { get; private set; } = null!;
    public Sequence? sequence { get; private set; }
    public int id { get; private set; }

    private CountDown _countDown = null!;
    // One unlock per opening: a second tap while the panel closes does nothing.
    private bool _answered;
    private readonly Action _play;
    private readonly Action _close;

    public NewLevel()
    {
        _play = () => ButtoOnClicked(false);
        _close = () => ButtoOnClicked(true);
    }

    public void Bind(NewLevelViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _level = views.Level;
        _complete = views.Complete;
        _btn = views.Btn;
        _closeBtn = views.CloseBtn;
        _icon = views.Icon;
        _levelText = views.LevelText;
        _timeText = views.TimeText;
        _desc = views.Desc;
        _fadeGroup = views.Fade;
        _content = views.Content;
        _mask = views.Mask;
        _countDown = new CountDown(this, _timeText);
    }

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
        _content.Rect.LocalScale = System.Numerics.Vector2.Zero;
        _fadeGroup.Alpha = 0f;
        sequence?.Kill();
        sequence = Tweens.Sequence()
            .Append(_fadeGroup.FadeTo(1f, FadeInSeconds))
            .Append(_content.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => Info(level));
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
        _content.Rect.LocalScale = System.Numerics.Vector2.One;
        _fadeGroup.Alpha = 1f;
        sequence?.Kill();
        sequence = Tweens.Sequence()
            .Append(_content.ScaleTo(0f, PopSeconds).SetEase(Ease.InBack))
            .Append(_fadeGroup.FadeTo(0f, PopSeconds))
            .AppendCallback(() => Leave(isComplete));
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
