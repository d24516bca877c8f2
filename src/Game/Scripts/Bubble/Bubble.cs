using System.Collections;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Tweening;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Bubble;

/// <summary>
/// The carrier of the lobby's bubble in dollar mode: it drifts the bubble from a way point on one side to a way point
/// on the other for as long as the lobby lives, and runs the interval after which the next bubble shows, worth the
/// tier of the balance at that moment.
/// </summary>
public sealed class Bubble : Component
{
    public const float DriftSeconds = 10f;

    private readonly WaitForSeconds _second = Wait.Seconds(1f);
    private TaskHandle? _countDown;
    private readonly BubbleViews _views;

    private readonly CallBack<int, CallBack<bool, int>?> _startCountDown;
    private readonly Action _moveLeft;
    private readonly Action _moveRight;

    public Bubble(BubbleViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _startCountDown = StartCountDown;
        _moveLeft = MoveLeft;
        _moveRight = MoveRight;
    }

    public BubbleItem _bubbleItem => _views.Item;

    /// <summary>Whether the interval to the next bubble is running.</summary>
    public bool IsCountingDown => _countDown is { IsRunning: true };

    /// <summary>Hides the bubble, which starts the first interval, and sets it drifting.</summary>
    public void Info()
    {
        _bubbleItem.Show(false, 0);
        MoveRight();
    }

    /// <summary>After <paramref name="time"/> seconds (at once when not positive) calls back with the value of the balance's tier.</summary>
    public void StartCountDown(int time, CallBack<bool, int>? callback)
    {
        StopCountDown();
        _countDown = StartTask(CountDown(time, callback));
    }

    public void StopCountDown()
    {
        StopTask(_countDown);
        _countDown = null;
    }

    public void MoveRight() => Drift(_views.Right, _moveLeft);

    public void MoveLeft() => Drift(_views.Left, _moveRight);

    /// <summary>The value of a bubble now: the highest tier whose balance the player holds, 0 when none.</summary>
    public static int BubbleValue()
    {
        GameData data = Singleton<GameData>.Instance;
        List<BubbleDataItem>? tiers = data.bubbleData.bubbleDataItems;
        if (tiers is null) return 0;
        float balance = data.CurrentDollar;
        for (int i = tiers.Count - 1; i >= 0; i--)
        {
            if (tiers[i].holdingDollars <= balance) return tiers[i].bubbleDollars;
        }
        return 0;
    }

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.StartCreateBubble, _startCountDown);
        _bubbleItem.AddEventListener();
    }

    public void RemoveAllEventListner()
    {
        EventCenter.RemoveEvent(EventType.StartCreateBubble, _startCountDown);
        _bubbleItem.RemoveAllEventListener();
    }

    private IEnumerator CountDown(int time, CallBack<bool, int>? callback)
    {
        for (int passed = 0; passed < time; passed++) yield return _second;
        _countDown = null;
        callback?.Invoke(true, BubbleValue());
    }

    private void Drift(IReadOnlyList<View> points, Action next)
    {
        View point = points[0.ToRandom(points.Count, false)];
        _views.ItemTrans.MoveWorld(point.Rect.WorldPosition, DriftSeconds).SetEase(Ease.Linear).OnComplete(next);
    }

}
