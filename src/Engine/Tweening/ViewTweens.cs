/*
 * Builds value tweens whose delegates hold on to the view's RectTransform, so the start is read
 * when the delay ends, not when the method is called. Each tween registers itself with a runner in
 * its constructor and needs no further call to play. Starting one does not stop an earlier tween
 * on the same property.
 */
using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tweening;

/// <summary>Tweens of a view's rectangle; the view is their target, so Kill(view) and destroying it stop them.</summary>
public static class ViewTweens
{
    public static Tween MoveAnchored(this View view, Vector2 to, float duration)
    {
        RectTransform rect = RectOf(view);
        return Vector(view, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration);
    }

    public static Tween MoveAnchoredX(this View view, float x, float duration)
    {
        RectTransform rect = RectOf(view);
        // Each step reads the whole position again and replaces only X, so a tween of Y can run at
        // the same time.
        return Number(view, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration);
    }

    public static Tween MoveAnchoredY(this View view, float y, float duration)
    {
        RectTransform rect = RectOf(view);
        return Number(view, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration);
    }

    /// <summary>Moves the pivot in canvas space.</summary>
    public static Tween MoveWorld(this View view, Vector2 to, float duration)
    {
        RectTransform rect = RectOf(view);
        return Vector(view, () => rect.WorldPosition, v => rect.WorldPosition = v, to, duration);
    }

    /// <summary>
    /// The scale is absolute: from 2, a target of 1.1 ends at 1.1, not 2.2.
    /// </summary>
    public static Tween ScaleTo(this View view, float to, float duration) => view.ScaleTo(new Vector2(to, to), duration);

    public static Tween ScaleTo(this View view, Vector2 to, float duration)
    {
        RectTransform rect = RectOf(view);
        return Vector(view, () => rect.LocalScale, v => rect.LocalScale = v, to, duration);
    }

    /// <summary>Turns the short way (at most half a circle) to <paramref name="degrees"/>.</summary>
    public static Tween RotateTo(this View view, float degrees, float duration)
    {
        RectTransform rect = RectOf(view);
        // Built directly because Number passes no resolveEnd. ShortestTurn receives the rotation
        // read at Startup, so the direction is chosen when the delay ends, and the tween finishes
        // on the angle it returns.
        return new ValueTween<float>(RunnerOf(view), view, () => rect.Rotation, v => rect.Rotation = v, degrees, duration,
            Interpolators.LerpFloat, Interpolators.ShortestTurn);
    }

    public static Tween SizeTo(this View view, Vector2 sizeDelta, float duration)
    {
        RectTransform rect = RectOf(view);
        return Vector(view, () => rect.SizeDelta, v => rect.SizeDelta = v, sizeDelta, duration);
    }

    private static ValueTween<Vector2> Vector(View view, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new ValueTween<Vector2>(RunnerOf(view), view, getter, setter, to, duration, Interpolators.LerpVector2);

    private static ValueTween<float> Number(View view, Func<float> getter, Action<float> setter, float to, float duration) =>
        new ValueTween<float>(RunnerOf(view), view, getter, setter, to, duration, Interpolators.LerpFloat);

    private static RectTransform RectOf(View view)
    {
        // Checked here so that a null view throws at the call, before any tween is made or
        // registered.
        ArgumentNullException.ThrowIfNull(view);
        return view.Rect;
    }

    /// <summary>
    /// A view without a scene uses the current scene's runner; with neither, the call throws.
    /// </summary>
    private static TweenRunner RunnerOf(View view) => TweenRunner.Of(view.Scene);
}
