using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>Draws the keyboard's focus: a rounded outline around the focused control, over everything else.</summary>
public sealed class FocusRing : Component, IDrawable
{
    public FocusNavigator? Navigator { get; set; }

    public Color Color { get; set; } = new(1f, 0.86f, 0.2f);
    public float Thickness { get; set; } = 12f;

    /// <summary>Canvas units between the control's edge and the ring.</summary>
    public float Gap { get; set; } = 12f;

    public float CornerRadius { get; set; } = 24f;

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (Navigator is not { RingShown: true, Focused: { } focused }) return;
        Rect bounds = focused.Rect.CanvasBounds;
        var ring = new Rect(bounds.X - Gap, bounds.Y - Gap, bounds.Width + (2 * Gap), bounds.Height + (2 * Gap));
        // The ring's root spans the canvas untransformed, so canvas space is its own.
        renderer.DrawRectangleOutline(ring, System.Numerics.Matrix3x2.Identity, Color, Thickness, CornerRadius);
    }
}
