using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Layouts;

/// <summary>
/// An endless back-and-forth animation of a view (the breathing of a title, the bobbing of a finger) that runs only
/// while the view is shown: a hidden loop would keep the frame loop busy for a picture nobody sees. Hidden, or while
/// the player asks for calm motion (<see cref="Scene.ReducedMotion"/>), the view rests where and as large as it was.
/// </summary>
public sealed class LoopWhileShown(Func<View, Tween> loop) : Component
{
    private readonly Func<View, Tween> _loop = loop;
    private Tween? _running;
    private Vector2 _restPosition;
    private Vector2 _restScale;

    /// <summary>Breathes the view's scale up to <paramref name="scale"/> and back.</summary>
    public static LoopWhileShown Breathe(View view, float scale = 1.04f, float seconds = 0.9f) =>
        On(view, v => v.ScaleTo(scale, seconds));

    /// <summary>Moves the view's anchored y to <paramref name="y"/> and back.</summary>
    public static LoopWhileShown Bob(View view, float y, float seconds) =>
        On(view, v => v.MoveAnchoredY(y, seconds));

    /// <summary>Moves the view's anchored x to <paramref name="x"/> and back.</summary>
    public static LoopWhileShown Sway(View view, float x, float seconds) =>
        On(view, v => v.MoveAnchoredX(x, seconds));

    private static LoopWhileShown On(View view, Func<View, Tween> oneWay)
    {
        ArgumentNullException.ThrowIfNull(view);
        return view.AddComponent(new LoopWhileShown(v => oneWay(v).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo)));
    }

    protected override void OnEnabled()
    {
        if (_running is not null || Scene?.ReducedMotion == true) return;
        _restPosition = View.Rect.AnchoredPosition;
        _restScale = View.Rect.LocalScale;
        _running = _loop(View);
    }

    // The setting can change while the view is shown.
    protected override void OnTick(float deltaTime)
    {
        bool calm = Scene?.ReducedMotion == true;
        if (calm && _running is not null) OnDisabled();
        else if (!calm && _running is null) OnEnabled();
    }

    protected override void OnDisabled()
    {
        if (_running is null) return;
        _running.Kill();
        _running = null;
        View.Rect.AnchoredPosition = _restPosition;
        View.Rect.LocalScale = _restScale;
    }
}
