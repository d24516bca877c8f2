using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Common;

/// <summary>Shrinks a button's node to the pressed scale while it is held, and back to full size when it is let go, in 0.1 s.</summary>
public sealed class ButtonOnClickedHandler : Component
{
    public const float Seconds = 0.1f;

    private readonly View trans;
    private readonly Vector2 vector;
    private Tween? _scaling;

    /// <summary>Takes over the press feedback of <paramref name="button"/>: <paramref name="node"/> eases to <paramref name="pressedScale"/>.</summary>
    public ButtonOnClickedHandler(Button button, View node, Vector2 pressedScale)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(node);
        trans = node;
        vector = pressedScale;
        // The button's own instant shrink would fight the eased one.
        button.PressScale = 1f;
        button.Pressed += OnPointerDown;
        button.Released += OnPointerUp;
    }

    public void OnPointerDown() => ScaleTo(vector);

    public void OnPointerUp() => ScaleTo(Vector2.One);

    // A release within 0.1 s of the press must win over the shrink still running.
    private void ScaleTo(Vector2 scale)
    {
        _scaling?.Kill();
        _scaling = trans.ScaleTo(scale, Seconds);
    }
}
