using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Bubble;

/// <summary>
/// The panel that pays a bubble after its rewarded ad: it pops up with the amount, and its collect button plays the
/// dollar fly animation, credits the amount 0.6 s later and closes. One collect per opening, credited once, also when
/// the game closes first; the panel closes whatever the credit's result, so it never stays on screen with its mask up.
/// </summary>
public sealed class WOWPanel : Component
{
    /// <summary>Fade in, then pop in; pop out, then fade out.</summary>
    public static readonly PopupTimings Timings = new(FadeIn: 0.2f, PopIn: 0.3f, PopOut: 0.3f, FadeOut: 0.3f);

    private readonly WOWPanelViews _views;
    private readonly PopupMotion _motion;
    private bool _canCollect;

    private readonly CallBack<int> _triggerWOW;
    private readonly Action _buttonClicked;

    public WOWPanel(WOWPanelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _motion = new PopupMotion(views.Content, views.Fade, views.Mask, Timings);
        _triggerWOW = TriggerWOW;
        _buttonClicked = ButtonOnClicked;
    }

    /// <summary>The current show or collect animation (kept after it ends).</summary>
    public Sequence? sequence => _motion.Current;

    /// <summary>The amount on the panel, cents.</summary>
    public int value { get; private set; }

    /// <summary>Shown with its collect button live.</summary>
    public bool CanCollect => _canCollect;

    public Text ValueText => _views.ValueText;

    public Button Button => _views.Button;

    public void TriggerWOW(int value) => ShowOrHide(true, value);

    public void ShowOrHide(bool isShow, int value)
    {
        _motion.Stop();
        _canCollect = false;
        View.SetActive(isShow);
        if (!isShow)
        {
            _views.Content.Rect.LocalScale = Vector2.Zero;
            _views.Mask.SetActive(true);
            return;
        }
        this.value = value;
        // The currency sign stands beside the amount in the layout.
        _views.ValueText.Value = string.Format(CultureInfo.InvariantCulture, "{0:N2}", value * 0.01f);
        _views.Button.View.SetActive(false);
        _motion.Open(() =>
        {
            _views.Button.View.SetActive(true);
            _canCollect = true;
        });
    }

    /// <summary>Collect: the fly animation, then the credit of the amount shown, then the close; once per opening.</summary>
    public void ButtonOnClicked()
    {
        if (!_canCollect) return;
        _canCollect = false;
        int paid = value;
        bool credited = false;
        // The panel credits after its close animation, while the icons still fly; the fly's callback credits only a
        // collect the game closed on before that, as the overlay pays what is in flight.
        void Credit(RewardsType type, int amount)
        {
            if (credited) return;
            credited = true;
            OwedRewards.Pay(OwedRewards.BubbleDollarsKey, RewardsType.Dollar, amount);
        }
        _motion.Close(() =>
        {
            Credit(RewardsType.Dollar, paid);
            ShowOrHide(false, 0);
            Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
        }).InsertCallback(0f, () => EventCenter.SendEvent<RewardsType, int, CallBack<RewardsType, int>?>(EventType.PlayIssueBonusAnimation,
            RewardsType.Dollar, paid, Credit));
    }

    public void AddEventListener()
    {
        _views.Button.Clicked += _buttonClicked;
        EventCenter.AddEvent(EventType.WOWPanelValue, _triggerWOW);
    }

    public void RemoveAllEventListner()
    {
        _views.Button.Clicked -= _buttonClicked;
        EventCenter.RemoveEvent(EventType.WOWPanelValue, _triggerWOW);
    }
}
