/*
 * Forwards every call to the runner of the scene that is current at that moment, for callers that
 * have no view or scene at hand; it keeps no state of its own.
 */
using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Tweening;

/// <summary>Tween factories on the running scene's runner. The default ease is out-quad.</summary>
public static class Tweens
{
    public static Tween To(object target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Runner.To(target, getter, setter, endValue, duration);

    /// <summary>Rounds every step to the nearest integer.</summary>
    public static Tween To(object target, Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Runner.To(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Runner.To(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Runner.To(target, getter, setter, endValue, duration);

    public static Sequence Sequence() => Runner.Sequence();

    /// <summary>
    /// Tweens inside a sequence are skipped, as the runner compares only the targets of tweens
    /// without an owner.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>
    /// Looked up on each use, so calls follow Scene.Current; without a current scene, Of throws
    /// InvalidOperationException.
    /// </summary>
    private static TweenRunner Runner => TweenRunner.Of(null);
}
