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
    private View _itemTrans = null!;
    private View[] _left = [];
    private View[] _right = [];
    private bool _bound;

    private readonly CallBack<int, CallBack<bool, int>?> _startCountDown;
    private readonly Action _moveLeft;
    private readonly Action _moveRight;

    public Bubble()
    {
        _startCountDown = StartCountDown;
        _moveLeft = MoveLeft;
        _moveRight = MoveRight;
    }

    public BubbleItem _bubbleItem { get; private set; } = null!;

    /// <summary>Whether the interval to the next bubble is running.</summary>
    public bool IsCountingDown => _countDown is { IsRunning: true };

    public void Bind(BubbleViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _bubbleItem = views.Item;
        _itemTrans = views.ItemTrans;
        _left = [.. views.Left];
        _right = [.. views.Right];
        _bound = true;
    }

    /// <summary>Hides the bubble, which starts the first interval, and sets it drifting.</summary>
    public void Info()
    {
        ThrowIfUnbound();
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

    public void MoveRight() => Drift(_right, _moveLeft);

    public void MoveLeft() => Drift(_left, _moveRight);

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
        ThrowIfUnbound();
        EventCenter.AddEvent(EventType.StartCreateBubble, _startCountDown);
        _bubbleItem.AddEventListener();
    }

    public void RemoveAllEventListner()
    {
        ThrowIfUnbound();
        EventCenter.RemoveEvent(EventType.StartCreateBubble, _startCountDown);
        _bubbleItem.RemoveAllEventListener();
    }

    private IEnumerator CountDown(int time, CallBack<bool, int>? callback)
    {
        for (int passed = 0; passed < time; passed++) yield return _second;
        _countDown = null;
        callback?.Invoke(true, BubbleValue());
    }

    private void Drift(View[] points, Action next)
    {
        View point = points[0.ToRandom(points.Length, false)];
        _itemTrans.MoveWorld(point.Rect.WorldPosition, DriftSeconds).SetEase(Ease.Linear).OnComplete(next);
    }

    private void ThrowIfUnbound()
    {
        if (!_bound) throw new InvalidOperationException($"The bubble on '{View?.Path}' was placed without its views (Bind).");
    }
}
