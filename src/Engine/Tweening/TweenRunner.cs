using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tweening;

/// <summary>
/// Steps the scene's tweens once per frame, after the waiting tasks. It holds the tweens that still have work to
/// do (playing or paused); finished and killed ones leave its list, but stay valid objects for whoever keeps them.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly Scene _scene;
    private readonly List<Tween> _tweens = [];

    public TweenRunner(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _scene = scene;
    }

    public int Order => 10;

    /// <summary>Tweens held by the runner: playing or paused, not finished, not killed, not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (IsHeld(_tweens[i])) count++;
            return count;
        }
    }

    /// <summary>The tweens <see cref="ActiveCount"/> counts, for diagnostics (what keeps a still screen busy).</summary>
    public IEnumerable<Tween> Active
    {
        get
        {
            for (int i = 0; i < _tweens.Count; i++)
                if (IsHeld(_tweens[i])) yield return _tweens[i];
        }
    }

    public Tween To(object target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(this, target, getter, setter, endValue, duration, Interpolators.LerpFloat);

    /// <summary>Rounds every step to the nearest integer.</summary>
    public Tween To(object target, Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new ValueTween<int>(this, target, getter, setter, endValue, duration, Interpolators.LerpInt);

    public Tween To(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(this, target, getter, setter, endValue, duration, Interpolators.LerpVector2);

    public Tween To(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(this, target, getter, setter, endValue, duration, Interpolators.LerpColor);

    public Sequence Sequence() => new(this);

    /// <summary>Kills the held tweens whose own target is <paramref name="target"/> (a sequence counts by its own target).</summary>
    /// <returns>How many were killed.</returns>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        // Completing may start new tweens on the same target; those are left alone.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!IsHeld(tween) || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void Update(GameClock clock)
    {
        // Tweens made during this pass are beyond count; they start moving next frame anyway.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!IsHeld(tween) || !tween.IsPlaying || tween.PlayFrame == clock.FrameCount) continue;
            try { tween.Step(tween.IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception ex)
            {
                // User code is guarded inside the tween; this only keeps a fault of the tween itself to that tween.
                tween.Kill();
                _scene.Fault(ex, "tween");
            }
        }
        Compact();
    }

    /// <summary>A destroyed view takes its tweens (its own, its components', and those inside sequences) with it.</summary>
    public void OnViewDestroyed(View view)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!IsHeld(tween)) continue;
            if (IsOn(tween.Target, view)) tween.Kill();
            else if (tween is Sequence sequence) sequence.KillTweensOn(view);
        }
    }

    /// <summary>The runner of <paramref name="scene"/>, or of the running scene for something not yet placed in one (a template being built).</summary>
    internal static TweenRunner Of(Scene? scene) =>
        (scene ?? Scene.Current ?? throw new InvalidOperationException("Tweens need a running scene.")).Tweens;

    internal static bool IsOn(object? target, View view) =>
        ReferenceEquals(target, view) || (target is Component component && component.View == view);

    /// <summary>Adds a new or restarted tween; it moves from the next frame on.</summary>
    internal void Register(Tween tween)
    {
        tween.PlayFrame = _scene.Clock.FrameCount;
        if (tween.IsRegistered) return;
        tween.IsRegistered = true;
        _tweens.Add(tween);
    }

    internal void Fault(Exception exception, string where) => _scene.Fault(exception, where);

    private static bool IsHeld(Tween tween) => !tween.IsKilled && !tween.IsComplete && tween.Owner is null;

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            Tween tween = _tweens[read];
            if (IsHeld(tween)) _tweens[write++] = tween;
            else tween.IsRegistered = false;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
