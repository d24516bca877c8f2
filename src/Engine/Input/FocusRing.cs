using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>Draws the keyboard's focus: a rounded outline around the focused control, over everything else.</summary>
public sealed class FocusRing : Component, IDrawable
{
    private FocusNavigator? _navigator;
    private Color _color = new(1f, 0.86f, 0.2f);
    private float _thickness = 12f;
    private float _gap = 12f;
    private float _cornerRadius = 24f;

    public FocusNavigator? Navigator
    {
        get => _navigator;
        set
        {
            _navigator = value;
            MarkChanged();
        }
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public float Thickness
    {
        get => _thickness;
        set => SetDrawn(ref _thickness, value);
    }

    /// <summary>Canvas units between the control's edge and the ring.</summary>
    public float Gap
    {
        get => _gap;
        set => SetDrawn(ref _gap, value);
    }

    public float CornerRadius
    {
        get => _cornerRadius;
        set => SetDrawn(ref _cornerRadius, value);
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (Navigator is not { RingShown: true, Focused: { } focused }) return;
        Rect bounds = focused.Rect.CanvasBounds;
        var ring = new Rect(bounds.X - Gap, bounds.Y - Gap, bounds.Width + (2 * Gap), bounds.Height + (2 * Gap));
        // The ring's root spans the canvas untransformed, so canvas space is its own.
        renderer.DrawRectangleOutline(ring, System.Numerics.Matrix3x2.Identity, Color, Thickness, CornerRadius);
    }
}
