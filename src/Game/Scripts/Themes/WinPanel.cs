using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// A panel that pays a card's dollar win: collect the amount, or watch a rewarded ad for twice the amount. It pays
/// at most once per opening: from the first choice its mask stays up until it has hidden (dropped again only when the
/// ad fails), and the reward channel's answer counts only while the panel waits for it.
/// </summary>
public abstract class WinPanel : Component
{
    public const float FadeInSeconds = 0.2f;
    public const float PopSeconds = 0.3f;
    public const float FadeOutSeconds = 0.3f;

    private View _content = null!;
    private FadeGroup _fadeGroup = null!;
    private Button _collect = null!;
    private Button _collectTwice = null!;
    private View _mask = null!;
    private bool _bound;

    private readonly CallBack<int> _trigger;
    private readonly CallBack<RewardAdsType, bool> _rewardAdsResult;
    private readonly Action _collectClicked;
    private readonly Action _collectTwiceClicked;

    protected WinPanel()
    {
        _trigger = v => ShowOrHide(true, v);
        _rewardAdsResult = RewardAdsResult;
        _collectClicked = () => ButtonOnClicked(false);
        _collectTwiceClicked = () => ButtonOnClicked(true);
    }

    public WinPanelState State { get; private set; } = WinPanelState.Hidden;

    /// <summary>The current show or hide animation (kept after it ends).</summary>
    public Sequence? sequence { get; private set; }

    /// <summary>The amount of the win, cents.</summary>
    public int value { get; private set; }

    /// <summary>The panel's own type on the reward channel.</summary>
    protected abstract RewardAdsType AdsType { get; }

    /// <summary>The event that opens the panel with the win.</summary>
    protected abstract EventType TriggerEvent { get; }

    protected View Content => _content;

    protected FadeGroup Fade => _fadeGroup;

    /// <summary>What the ad pays for this win.</summary>
    protected int Doubled => Twice(value);

    /// <summary>Twice an amount, stopping at the largest amount an event can carry, so the label shows what is paid.</summary>
    protected static int Twice(int value) => (int)Math.Min(2L * value, int.MaxValue);

    protected void BindPanel(WinPanelViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _content = views.Content;
        _fadeGroup = views.Fade;
        _collect = views.Collect;
        _collectTwice = views.CollectTwice;
        _mask = views.Mask;
        _bound = true;
    }

    public void AddEventListener()
    {
        ThrowIfUnbound();
        EventCenter.AddEvent(TriggerEvent, _trigger);
        EventCenter.AddEvent(EventType.CloseRewardAdsChannel, _rewardAdsResult);
        _collect.Clicked += _collectClicked;
        _collectTwice.Clicked += _collectTwiceClicked;
    }

    public void RemoveAllEventListner()
    {
        ThrowIfUnbound();
        EventCenter.RemoveEvent(TriggerEvent, _trigger);
        EventCenter.RemoveEvent(EventType.CloseRewardAdsChannel, _rewardAdsResult);
        _collect.Clicked -= _collectClicked;
        _collectTwice.Clicked -= _collectTwiceClicked;
    }

    public void ShowOrHide(bool isShow, int value)
    {
        ThrowIfUnbound();
        sequence?.Kill();
        if (!isShow)
        {
            Hide(value);
            return;
        }
        View.SetActive(true);
        _content.Rect.LocalScale = System.Numerics.Vector2.Zero;
        _mask.SetActive(true);
        ShowAmount(value);
        this.value = value;
        _fadeGroup.Alpha = 0f;
        SetButtonsShown(false);
        State = WinPanelState.Appearing;
        OnShowing();
        sequence = Tweens.Sequence().SetTarget(View)
            .Append(_fadeGroup.FadeTo(1f, FadeInSeconds))
            .Append(_content.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() =>
            {
                SetButtonsShown(true);
                _mask.SetActive(false);
                State = WinPanelState.Choosing;
            });
    }

    /// <summary>Collect (false) or watch an ad for twice the amount (true); only a panel that is choosing reacts.</summary>
    public void ButtonOnClicked(bool isAd)
    {
        if (State != WinPanelState.Choosing) return;
        _mask.SetActive(true);
        if (isAd)
        {
            // Set before asking: the channel may answer within the send.
            State = WinPanelState.WaitingForAd;
            // What the ad adds to the win, owed from the network's grant.
            Singleton<RewardOffers>.Instance.Offer(AdsType, OwedRewards.CardDollarsKey, Doubled - value);
            EventCenter.SendEvent(EventType.OpenRewardAdsChannel, AdsType);
            return;
        }
        State = WinPanelState.Closing;
        EventCenter.SendEvent(EventType.IssueBonus, value);
        PlayClose(0f, FadeOutSeconds);
    }

    public void RewardAdsResult(RewardAdsType adsType, bool isSuccess)
    {
        if (adsType != AdsType || State != WinPanelState.WaitingForAd) return;
        if (!isSuccess)
        {
            Singleton<RewardOffers>.Instance.Withdraw(AdsType);
            _mask.SetActive(false);
            State = WinPanelState.Choosing;
            CloseWindowInterstitialAds();
            return;
        }
        State = WinPanelState.Closing;
        // An answer without a grant before it (an interstitial stood in) owes the reward now.
        Singleton<RewardOffers>.Instance.Grant(AdsType);
        PayTwice();
    }

    /// <summary>Writes the win into the panel as it opens.</summary>
    protected abstract void ShowAmount(int value);

    /// <summary>Resets the amount texts as the panel hides.</summary>
    protected abstract void ClearAmount(int value);

    /// <summary>The ad was watched: pay <see cref="Doubled"/> once and close.</summary>
    protected abstract void PayTwice();

    protected virtual void OnShowing() { }

    /// <summary>Pops the content away after <paramref name="wait"/> seconds, fades out, hides the panel and offers the close-window interstitial.</summary>
    protected void PlayClose(float wait, float fadeSeconds)
    {
        Sequence close = Tweens.Sequence().SetTarget(View);
        if (wait > 0f) close.AppendInterval(wait);
        sequence = close
            .Append(_content.ScaleTo(0f, PopSeconds).SetEase(Ease.InBack))
            .Append(_fadeGroup.FadeTo(0f, fadeSeconds))
            .AppendCallback(() =>
            {
                ShowOrHide(false, 0);
                CloseWindowInterstitialAds();
            });
    }

    private void Hide(int value)
    {
        View.SetActive(false);
        _content.Rect.LocalScale = System.Numerics.Vector2.Zero;
        _mask.SetActive(true);
        ClearAmount(value);
        State = WinPanelState.Hidden;
        EventCenter.SendEvent(EventType.BigWinOrCashWinPanelClose);
    }

    private void SetButtonsShown(bool shown)
    {
        _collect.View.SetActive(shown);
        _collectTwice.View.SetActive(shown);
    }

    private static void CloseWindowInterstitialAds() => Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();

    private void ThrowIfUnbound()
    {
        if (!_bound) throw new InvalidOperationException($"The win panel on '{View?.Path}' was placed without its views (Bind).");
    }
}
