/*
 * Animates one struct value, reading its start through a getter and writing each step through a
 * setter. The base class drives it: GotoPosition calls Startup once when the delay is over, then
 * Apply for each new position. An exception in either delegate kills this tween through Fail.
 */
namespace ScratchCards.Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _resolveEnd;
    private readonly T _to;
    private T _start;
    private T _end;

    /// <param name="resolveEnd">Turns the requested end into the actual one once the start is known (rotations turn the short way).</param>
    public ValueTween(TweenRunner runner, object? target, Func<T> getter, Action<T> setter, T to, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T>? resolveEnd = null)
        : base(runner, target, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _resolveEnd = resolveEnd;
        _to = to;
        _end = to;
    }

    private protected override void Startup()
    {
        try
        {
            _start = _getter();
            _end = _resolveEnd is null ? _to : _resolveEnd(_start, _to);
        }
        catch (Exception ex) { Fail(ex, "getter"); }
    }

    private protected override void Apply(long loop, float playhead)
    {
        // A duration of 2 with the playhead at 0.5 eases 0.25; zero length counts as 1, which
        // avoids 0/0.
        float eased = Easing.Evaluate(EaseKind, Duration > 0f ? playhead / Duration : 1f);
        // Exact 0 and 1 bypass the lerp, so the tween lands on the stored values without rounding
        // error.
        Set(eased == 1f ? _end : eased == 0f ? _start : _lerp(_start, _end, eased));
    }

    private protected override void RewindValues() => Set(_start);

    private void Set(T value)
    {
        // Fail also raises the version, so GotoPosition returns right after Apply and runs neither
        // OnUpdate nor OnComplete.
        try { _setter(value); }
        catch (Exception ex) { Fail(ex, "setter"); }
    }
}
