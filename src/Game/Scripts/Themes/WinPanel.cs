using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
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
    /// <summary>Fade in, then pop in; pop out, then fade out.</summary>
    public static readonly PopupTimings Timings = new(FadeIn: 0.2f, PopIn: 0.3f, PopOut: 0.3f, FadeOut: 0.3f);

    private readonly WinPanelViews _views;
    private readonly PopupMotion _motion;
    private readonly CallBack<int> _trigger;
    private readonly CallBack<RewardAdsType, bool> _rewardAdsResult;
    private readonly Action _collectClicked;
    private readonly Action _collectTwiceClicked;

    protected WinPanel(WinPanelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _motion = new PopupMotion(views.Content, views.Fade, views.Mask, Timings);
        _trigger = v => ShowOrHide(true, v);
        _rewardAdsResult = RewardAdsResult;
        _collectClicked = () => ButtonOnClicked(false);
        _collectTwiceClicked = () => ButtonOnClicked(true);
    }

    public WinPanelState State { get; private set; } = WinPanelState.Hidden;

    /// <summary>The current show or hide animation (kept after it ends).</summary>
    public Sequence? sequence => _motion.Current;

    /// <summary>The amount of the win, cents.</summary>
    public int value { get; private set; }

    /// <summary>The panel's own type on the reward channel.</summary>
    protected abstract RewardAdsType AdsType { get; }

    /// <summary>The event that opens the panel with the win.</summary>
    protected abstract EventType TriggerEvent { get; }

    protected View Content => _views.Content;

    /// <summary>What the ad pays for this win.</summary>
    protected int Doubled => Twice(value);

    /// <summary>Twice an amount, stopping at the largest amount an event can carry, so the label shows what is paid.</summary>
    protected static int Twice(int value) => (int)Math.Min(2L * value, int.MaxValue);

    public void AddEventListener()
    {
        EventCenter.AddEvent(TriggerEvent, _trigger);
        EventCenter.AddEvent(EventType.CloseRewardAdsChannel, _rewardAdsResult);
        _views.Collect.Clicked += _collectClicked;
        _views.CollectTwice.Clicked += _collectTwiceClicked;
    }

    public void RemoveAllEventListner()
    {
        EventCenter.RemoveEvent(TriggerEvent, _trigger);
        EventCenter.RemoveEvent(EventType.CloseRewardAdsChannel, _rewardAdsResult);
        _views.Collect.Clicked -= _collectClicked;
        _views.CollectTwice.Clicked -= _collectTwiceClicked;
    }

    public void ShowOrHide(bool isShow, int value)
    {
        _motion.Stop();
        if (!isShow)
        {
            Hide(value);
            return;
        }
        View.SetActive(true);
        ShowAmount(value);
        this.value = value;
        SetButtonsShown(false);
        State = WinPanelState.Appearing;
        OnShowing();
        _motion.Open(() =>
        {
            SetButtonsShown(true);
            State = WinPanelState.Choosing;
        });
    }

    /// <summary>Collect (false) or watch an ad for twice the amount (true); only a panel that is choosing reacts.</summary>
    public void ButtonOnClicked(bool isAd)
    {
        if (State != WinPanelState.Choosing) return;
        _views.Mask.SetActive(true);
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
        PlayClose();
    }

    public void RewardAdsResult(RewardAdsType adsType, bool isSuccess)
    {
        if (adsType != AdsType || State != WinPanelState.WaitingForAd) return;
        if (!isSuccess)
        {
            Singleton<RewardOffers>.Instance.Withdraw(AdsType);
            _views.Mask.SetActive(false);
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

    /// <summary>
    /// Pops the content away after <paramref name="wait"/> seconds (with other <paramref name="timings"/> where given),
    /// hides the panel and offers the close-window interstitial.
    /// </summary>
    protected void PlayClose(float wait = 0f, PopupTimings? timings = null) =>
        _motion.Close(() =>
        {
            ShowOrHide(false, 0);
            CloseWindowInterstitialAds();
        }, wait, timings);

    private void Hide(int value)
    {
        View.SetActive(false);
        _views.Content.Rect.LocalScale = System.Numerics.Vector2.Zero;
        _views.Mask.SetActive(true);
        ClearAmount(value);
        State = WinPanelState.Hidden;
        EventCenter.SendEvent(EventType.BigWinOrCashWinPanelClose);
    }

    private void SetButtonsShown(bool shown)
    {
        _views.Collect.View.SetActive(shown);
        _views.CollectTwice.View.SetActive(shown);
    }

    private static void CloseWindowInterstitialAds() => Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
}
