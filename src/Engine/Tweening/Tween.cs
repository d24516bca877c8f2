namespace ScratchCards.Engine.Tweening;

/// <summary>
/// A timed animation. It plays as soon as it is made: nothing moves in the frame it is made in, and from the next
/// frame on its runner (or the sequence that owns it) moves it along. It reads its start value when its delay is
/// over. A finished tween stays a valid object (it can be restarted) until it is killed.
/// </summary>
public abstract class Tween
{
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private bool _isPlaying = true;
    private bool _started;
    private double _elapsed; // since the start, delay included; double so that endless loops keep their precision
    private int _version;    // bumped by every jump, so that a caller notices when a callback moved the tween
    private Action? _onComplete;
    private Action? _onUpdate;

    private protected Tween(TweenRunner runner, object? target, float duration)
    {
        ArgumentNullException.ThrowIfNull(runner);
        CheckSeconds(duration, nameof(duration));
        Runner = runner;
        Target = target;
        Duration = duration;
        runner.Register(this);
    }

    public object? Target { get; private protected set; }

    /// <summary>One loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public bool IsPlaying => _isPlaying && !IsComplete && !IsKilled;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    internal TweenRunner Runner { get; }
    internal Sequence? Owner { get; set; }
    internal bool IsRegistered { get; set; }
    internal long PlayFrame { get; set; }
    internal bool IsRealTime { get; private set; }
    internal bool HasStarted => _started;
    internal bool IsEndless => _loops < 0;
    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : _delay + (double)Duration * _loops;

    private protected Ease EaseKind => _ease;
    private protected LoopType LoopKind => _loopType;
    private protected int Version => _version;

    /// <summary>Out-quad unless set (a sequence: linear).</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        ThrowIfOwned();
        CheckSeconds(seconds, nameof(seconds));
        _delay = seconds;
        return this;
    }

    /// <param name="loops">1 or more, or -1 for endless.</param>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        ThrowIfOwned();
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are 1 or more, or -1 for endless.");
        _loops = loops;
        _loopType = type;
        return this;
    }

    /// <summary>Runs on unscaled time (a tween inside a sequence follows the sequence's clock).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onComplete = action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onUpdate = action;
        return this;
    }

    /// <param name="complete">Jump to the end first (running what lies ahead and OnComplete), then kill.</param>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete) Complete();
        IsKilled = true;
        _version++;
    }

    /// <summary>
    /// Jumps to the end as one long frame would: a sequence runs every callback still ahead, in order, then
    /// OnComplete runs. An endless tween ends at the end of its current forward loop, on its end value.
    /// </summary>
    public void Complete()
    {
        if (IsKilled || IsComplete || Owner is not null) return;
        GotoPosition(CompletionPosition(), finish: true);
    }

    public void Pause()
    {
        if (Owner is null) _isPlaying = false;
    }

    public void Play()
    {
        if (IsKilled || Owner is not null) return;
        _isPlaying = true;
    }

    /// <summary>Back to the start values read the first time, then plays again (from the next frame).</summary>
    public void Restart()
    {
        if (IsKilled || Owner is not null) return;
        Rewind();
        _isPlaying = true;
        Runner.Register(this);
    }

    internal void Step(float deltaTime) => GotoPosition(_elapsed + deltaTime);

    /// <summary>Puts the tween at a time since its start (delay included), running what it passes.</summary>
    internal void GotoPosition(double position, bool finish = false)
    {
        if (IsKilled) return;
        int version = ++_version;
        position = Math.Clamp(position, 0d, FullDuration);
        _elapsed = position;

        if (position < _delay && !finish)
        {
            // Only a sequence playing backwards brings a started tween back into its delay.
            if (!_started) return;
            IsComplete = false;
            Apply(0, 0f);
            return;
        }
        if (!_started)
        {
            _started = true;
            Startup();
            if (version != _version) return;
        }

        double t = position - _delay;
        float d = Duration;
        long loop;
        float playhead;
        bool done;
        if (finish || (_loops > 0 && position >= FullDuration))
        {
            loop = finish && d > 0f ? Math.Max(0L, (long)Math.Round(t / d) - 1) : Math.Max(0, _loops - 1);
            playhead = IsForward(loop) ? d : 0f;
            done = true;
        }
        else if (d <= 0f)
        {
            // An endless tween without length just holds its end value.
            loop = 0;
            playhead = d;
            done = false;
        }
        else
        {
            double whole = Math.Floor(t / d);
            loop = (long)whole;
            playhead = Math.Min((float)(t - whole * d), d);
            if (!IsForward(loop)) playhead = d - playhead;
            done = false;
        }

        Apply(loop, playhead);
        if (version != _version) return;
        if (_onUpdate is not null)
        {
            Invoke(_onUpdate, "OnUpdate");
            if (version != _version) return;
        }
        if (!done)
        {
            IsComplete = false;
            return;
        }
        if (IsComplete) return;
        IsComplete = true;
        if (_onComplete is not null) Invoke(_onComplete, "OnComplete");
    }

    /// <summary>Back to time 0 and the start values, without running anything.</summary>
    internal void Rewind()
    {
        _version++;
        _elapsed = 0d;
        IsComplete = false;
        if (_started) RewindValues();
    }

    /// <summary>Reads the start values (the getter runs here).</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at <paramref name="playhead"/> seconds into its loop number <paramref name="loop"/>.</summary>
    private protected abstract void Apply(long loop, float playhead);

    private protected abstract void RewindValues();

    private protected bool IsForward(long loop) => _loopType == LoopType.Restart || loop % 2 == 0;

    private protected void Invoke(Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { Runner.Fault(ex, Describe(what)); }
    }

    /// <summary>The getter or setter threw: this tween is dropped, the frame goes on.</summary>
    private protected void Fail(Exception exception, string what)
    {
        IsKilled = true;
        _version++;
        Runner.Fault(exception, Describe(what));
    }

    private string Describe(string what) => $"{what} of a tween on '{Target?.ToString() ?? "no target"}'";

    private double CompletionPosition()
    {
        if (_loops > 0) return FullDuration;
        if (Duration <= 0f) return _delay;
        long loop = _elapsed <= _delay ? 0 : (long)Math.Floor((_elapsed - _delay) / Duration);
        if (!IsForward(loop)) loop++;
        return _delay + (loop + 1) * (double)Duration;
    }

    private void ThrowIfOwned()
    {
        if (Owner is not null) throw new InvalidOperationException("Set delay and loops before the tween is added to a sequence.");
    }

    private protected static void CheckSeconds(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds are a finite number, 0 or more.");
    }
}
