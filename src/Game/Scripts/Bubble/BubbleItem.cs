using System.Collections;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Bubble;

/// <summary>
/// The bubble: it pops up with a cash value, stays for the hold time and shrinks away, which starts the next
/// interval. A tap asks for a rewarded ad; the value captured at the tap is sent to the WOW panel once, and only when
/// that ad answers success. Its picture and tap target show only from a balance of $100.00.
/// </summary>
public sealed class BubbleItem : Component
{
    public const float PopSeconds = 0.5f;

    // A bubble only pops: no fade, no mask.
    private static readonly PopupTimings Pop = new(0f, PopSeconds, PopSeconds, 0f);

    /// <summary>From this balance (cents) a bubble shows its picture, its value and its tap target.</summary>
    public const float VisibleFromCents = 10000f;

    private readonly BubbleItemViews _views;
    private readonly PopupMotion _motion;

    private readonly WaitForSeconds _second = Wait.Seconds(1f);
    private TaskHandle? _holdCountDown;
    private bool _waitingForAd;
    private int _tappedValue;

    private readonly Action _buttonClicked;
    private readonly CallBack<RewardAdsType, bool> _rewardAdsResult;
    private readonly CallBack _hide;

    public BubbleItem(BubbleItemViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _motion = new PopupMotion(views.Rect, fade: null, mask: null, Pop);
        _buttonClicked = ButtonOnClicked;
        _rewardAdsResult = RewardAdsResult;
        _hide = () => Show(false, 0);
    }

    /// <summary>The value of the current bubble, cents; kept when it hides.</summary>
    public int value { get; private set; }

    /// <summary>The item's own <see cref="Show"/>, handed to the interval as its callback while the item listens.</summary>
    public CallBack<bool, int>? action { get; private set; }

    /// <summary>A tap's rewarded request is out and not answered yet.</summary>
    public bool IsWaitingForAd => _waitingForAd;

    public Text ValueText => _views.ValueText;

    public Button Button => _views.Button;

    /// <summary>In the layout over the bubble; the game gives it nothing to do.</summary>
    public View Mask => _views.Mask;

    public void Show(bool isShow, int value)
    {
        _motion.Stop();
        if (isShow) Appear(value);
        else Disappear();
    }

    /// <summary>Stays <paramref name="time"/> seconds (at once when not positive), then calls <paramref name="callback"/>.</summary>
    public void StartCountDown(int time, CallBack? callback)
    {
        StopCountDown();
        _holdCountDown = StartTask(CountDown(time, callback));
    }

    public void StopCountDown()
    {
        StopTask(_holdCountDown);
        _holdCountDown = null;
    }

    /// <summary>One rewarded request per tap: taps while its answer is out ask nothing more.</summary>
    public void ButtonOnClicked()
    {
        if (_waitingForAd) return;
        // Set before asking: the channel may answer within the send.
        _waitingForAd = true;
        _tappedValue = value;
        Singleton<RewardOffers>.Instance.Offer(RewardAdsType.Bubble, OwedRewards.BubbleDollarsKey, _tappedValue);
        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.Bubble);
    }

    /// <summary>Only the answer to this bubble's own request counts, once; a failure leaves the bubble as it is.</summary>
    public void RewardAdsResult(RewardAdsType adsType, bool isSuccess)
    {
        if (adsType != RewardAdsType.Bubble || !_waitingForAd) return;
        _waitingForAd = false;
        RewardOffers offers = Singleton<RewardOffers>.Instance;
        if (!isSuccess)
        {
            offers.Withdraw(RewardAdsType.Bubble);
            return;
        }
        // An answer without a grant before it (an interstitial stood in) owes the reward now.
        offers.Grant(RewardAdsType.Bubble);
        EventCenter.SendEvent(EventType.WOWPanelValue, _tappedValue);
        Show(false, 0);
    }

    public void AddEventListener()
    {
        Button.Clicked += _buttonClicked;
        EventCenter.AddEvent(EventType.CloseRewardAdsChannel, _rewardAdsResult);
        action = Show;
    }

    public void RemoveAllEventListener()
    {
        Button.Clicked -= _buttonClicked;
        EventCenter.RemoveEvent(EventType.CloseRewardAdsChannel, _rewardAdsResult);
        action = null;
    }

    private void Appear(int value)
    {
        bool visible = Data.CurrentDollar >= VisibleFromCents;
        _views.Picture.SetActive(visible);
        ValueText.View.SetActive(visible);
        Button.View.SetActive(visible);
        View.SetActive(true);
        _motion.Open();
        this.value = value;
        ValueText.Value = Singleton<GeneralMethod>.Instance.DollarValue(value);
        StartCountDown(Data.bubbleData.holdTimeScratch, _hide);
    }

    private void Disappear()
    {
        _motion.Close(() =>
        {
            StopCountDown();
            // Hidden before the next interval starts: an interval of 0 shows the next bubble within the send.
            View.SetActive(false);
            EventCenter.SendEvent(EventType.StartCreateBubble, Data.bubbleData.intervalScratch, action);
        });
    }

    private IEnumerator CountDown(int time, CallBack? callback)
    {
        for (int passed = 0; passed < time; passed++) yield return _second;
        _holdCountDown = null;
        callback?.Invoke();
    }

    private static GameData Data => Singleton<GameData>.Instance;
}
