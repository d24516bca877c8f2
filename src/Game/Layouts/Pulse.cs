using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Layouts;

/// <summary>
/// A gentle endless breathing of a view's scale, so that a still screen does not look frozen. It breathes only while
/// the view is shown: a hidden pulse would keep the frame loop busy for a picture nobody sees.
/// </summary>
public sealed class Pulse : Component
{
    private Tween? _breath;
    private Vector2 _restScale;

    public float Scale { get; set; } = 1.04f;
    public float Seconds { get; set; } = 0.9f;

    protected override void OnEnabled()
    {
        _restScale = View.Rect.LocalScale;
        _breath = View.ScaleTo(Scale, Seconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisabled()
    {
        _breath?.Kill();
        _breath = null;
        View.Rect.LocalScale = _restScale;
    }
}
