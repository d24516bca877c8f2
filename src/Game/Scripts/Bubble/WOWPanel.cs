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
    public const float FadeInSeconds = 0.2f;
    public const float PopSeconds = 0.3f;
    public const float FadeOutSeconds = 0.3f;

    private static readonly CultureInfo NumberCulture = CultureInfo.GetCultureInfo("en-US");

    private Button _button = null!;
    private View _mask = null!;
    private View _content = null!;
    private FadeGroup _fadeGroup = null!;
    private Text _valueText = null!;
    private bool _bound;
    private bool _canCollect;

    private readonly CallBack<int> _triggerWOW;
    private readonly Action _buttonClicked;

    public WOWPanel()
    {
        _triggerWOW = TriggerWOW;
        _buttonClicked = ButtonOnClicked;
    }

    /// <summary>The current show or collect animation (kept after it ends).</summary>
    public Sequence? sequence { get; private set; }

    /// <summary>The amount on the panel, cents.</summary>
    public int value { get; private set; }

    /// <summary>Shown with its collect button live.</summary>
    public bool CanCollect => _canCollect;

    public Text ValueText => _valueText;

    public Button Button => _button;

    public void Bind(WOWPanelViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _button = views.Button;
        _mask = views.Mask;
        _content = views.Content;
        _fadeGroup = views.Fade;
        _valueText = views.ValueText;
        _bound = true;
    }

    public void TriggerWOW(int value) => ShowOrHide(true, value);

    public void ShowOrHide(bool isShow, int value)
    {
        ThrowIfUnbound();
        sequence?.Kill();
        _canCollect = false;
        View.SetActive(isShow);
        _content.Rect.LocalScale = Vector2.Zero;
        _mask.SetActive(true);
        if (!isShow) return;
        this.value = value;
        // The currency sign stands beside the amount in the layout.
        _valueText.Value = string.Format(NumberCulture, "{0:N2}", value * 0.01f);
        _fadeGroup.Alpha = 0f;
        _button.View.SetActive(false);
        sequence = Tweens.Sequence().SetTarget(View)
            .Append(_fadeGroup.FadeTo(1f, FadeInSeconds))
            .Append(_content.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() =>
            {
                _button.View.SetActive(true);
                _mask.SetActive(false);
                _canCollect = true;
            });
    }

    /// <summary>Collect: the fly animation, then the credit of the amount shown, then the close; once per opening.</summary>
    public void ButtonOnClicked()
    {
        if (!_canCollect) return;
        _canCollect = false;
        _mask.SetActive(true);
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
        sequence = Tweens.Sequence().SetTarget(View)
            .AppendCallback(() => EventCenter.SendEvent<RewardsType, int, CallBack<RewardsType, int>?>(EventType.PlayIssueBonusAnimation,
                RewardsType.Dollar, paid, Credit))
            .Append(_content.ScaleTo(0f, PopSeconds).SetEase(Ease.InBack))
            .Append(_fadeGroup.FadeTo(0f, FadeOutSeconds))
            .AppendCallback(() =>
            {
                Credit(RewardsType.Dollar, paid);
                ShowOrHide(false, 0);
                Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
            });
    }

    public void AddEventListener()
    {
        ThrowIfUnbound();
        _button.Clicked += _buttonClicked;
        EventCenter.AddEvent(EventType.WOWPanelValue, _triggerWOW);
    }

    public void RemoveAllEventListner()
    {
        ThrowIfUnbound();
        _button.Clicked -= _buttonClicked;
        EventCenter.RemoveEvent(EventType.WOWPanelValue, _triggerWOW);
    }

    private void ThrowIfUnbound()
    {
        if (!_bound) throw new InvalidOperationException($"The WOW panel on '{View?.Path}' was placed without its views (Bind).");
    }
}
