using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tweening;

/// <summary>
/// A timeline of tweens, waits and callbacks. Tweens added to it are owned by it (the runner no longer steps them).
/// A frame that passes several points of the timeline stops at each of them in time order, so a callback sees every
/// tween exactly as it is at the callback's own time, and a tween that starts there reads its start value after
/// the callbacks placed before it. Build it before it first runs. Its ease is linear unless set: an eased
/// timeline moves every callback off its time.
/// </summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1f;

    private readonly List<Item> _items = [];
    private float _lastStart;   // where a Join starts
    private long _loop;
    private float _playhead = BeforeStart;
    private bool _muted;

    internal Sequence(TweenRunner runner) : base(runner, null, 0f) => SetEase(Ease.Linear);

    /// <summary>The target that Kill(target) and view destruction match; null unless set.</summary>
    public Sequence SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Starts with the item added last.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        CheckSeconds(atTime, nameof(atTime));
        return Add(atTime, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckBuilding();
        CheckSeconds(seconds, nameof(seconds));
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckBuilding();
        CheckSeconds(atTime, nameof(atTime));
        _items.Add(new Item(atTime, atTime, null, callback));
        _lastStart = atTime;
        Duration = Math.Max(Duration, atTime);
        return this;
    }

    private Sequence Add(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckBuilding();
        for (Sequence? s = this; s is not null; s = s.Owner)
            if (s == tween) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Owner is not null || tween.IsKilled || tween.HasStarted)
            throw new InvalidOperationException("Only a fresh tween that no sequence owns can be added to a sequence.");
        if (tween.IsEndless) throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        if (tween.Runner != Runner) throw new ArgumentException("The tween belongs to another scene.", nameof(tween));

        float end = at + (float)tween.FullDuration;
        _items.Add(new Item(at, end, tween, null));
        tween.Owner = this;
        _lastStart = at;
        Duration = Math.Max(Duration, end);
        return this;
    }

    private void CheckBuilding()
    {
        if (HasStarted || Owner is not null)
            throw new InvalidOperationException("A sequence is built before it first runs and before it is added to another.");
    }

    private protected override void Startup()
    {
        _loop = 0;
        _playhead = BeforeStart;
    }

    private protected override void Apply(long loop, float playhead)
    {
        float target = playhead;
        if (EaseKind != Ease.Linear && Duration > 0f)
            target = Math.Clamp(Duration * Easing.Evaluate(EaseKind, playhead / Duration), 0f, Duration);

        if (loop < _loop)
        {
            // Only a parent playing backwards gets here: replay silently from the start to the same point.
            RewindValues();
            _muted = true;
            try { MoveTo(loop, target); }
            finally { _muted = false; }
            return;
        }
        MoveTo(loop, target);
    }

    private void MoveTo(long loop, float target)
    {
        int version = Version;
        while (_loop < loop)
        {
            bool forward = IsForward(_loop);
            if (!Sweep(forward ? Duration : 0f, version)) return;
            _loop++;
            if (LoopKind == LoopType.Restart) RewindItems();
            else _playhead = forward ? Duration : 0f;
        }
        Sweep(target, version);
    }

    private protected override void RewindValues()
    {
        _loop = 0;
        RewindItems();
    }

    private void RewindItems()
    {
        _playhead = BeforeStart;
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
    }

    /// <summary>Moves the playhead to <paramref name="to"/>, stopping at every item boundary on the way.</summary>
    /// <returns>False when a callback moved or killed this sequence, so the caller must stop.</returns>
    private bool Sweep(float to, int version)
    {
        float current = _playhead;
        if (current == to) return true;
        bool forward = to > current;
        while (true)
        {
            float next = to;
            for (int i = 0; i < _items.Count; i++)
            {
                Item item = _items[i];
                next = Nearer(forward, current, next, item.Start);
                next = Nearer(forward, current, next, item.End);
            }
            _playhead = next;
            if (forward)
            {
                for (int i = 0; i < _items.Count; i++)
                    if (!Visit(_items[i], current, next, forward, version)) return false;
            }
            else
            {
                for (int i = _items.Count - 1; i >= 0; i--)
                    if (!Visit(_items[i], current, next, forward, version)) return false;
            }
            if (next == to) return true;
            current = next;
        }
    }

    private static float Nearer(bool forward, float current, float next, float boundary) =>
        forward ? (boundary > current && boundary < next ? boundary : next)
                : (boundary < current && boundary > next ? boundary : next);

    private bool Visit(Item item, float from, float to, bool forward, int version)
    {
        if (item.Callback is { } callback)
        {
            bool passed = forward ? item.Start > from && item.Start <= to : item.Start < from && item.Start >= to;
            if (!passed || _muted) return true;
            Invoke(callback, "sequence callback");
        }
        else
        {
            Tween tween = item.Tween!;
            bool touched = forward ? item.Start <= to && item.End > from : item.Start < from && item.End >= to;
            if (!touched || tween.IsKilled) return true;
            double local = to >= item.End ? tween.FullDuration : to <= item.Start ? 0d : to - item.Start;
            tween.GotoPosition(local);
        }
        return version == Version;
    }

    /// <summary>Kills the tweens inside (at any depth) whose target is the view or a component on it.</summary>
    internal void KillTweensOn(View view)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is not { IsKilled: false } tween) continue;
            if (TweenRunner.IsOn(tween.Target, view)) tween.Kill();
            else if (tween is Sequence inner) inner.KillTweensOn(view);
        }
    }

    /// <summary>A tween (Start to End, its delay and loops included) or a callback (at Start).</summary>
    private readonly record struct Item(float Start, float End, Tween? Tween, Action? Callback);
}
