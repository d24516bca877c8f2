using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Layouts;

/// <summary>A gentle endless breathing of a view's scale, so that a still screen does not look frozen.</summary>
public sealed class Pulse : Component
{
    public float Scale { get; set; } = 1.04f;
    public float Seconds { get; set; } = 0.9f;

    protected override void OnStarted() =>
        View.ScaleTo(Scale, Seconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
}
