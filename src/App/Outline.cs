/*
 * Draws a rounded frame along its view's local rectangle, using the colour, thickness and radius
 * set at the time of the call.
 */
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.App;

/// <summary>A rounded frame around the view's rectangle (the card's gold rim).</summary>
internal sealed class Outline : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;
    public float Thickness { get; set; } = 6f;
    public float CornerRadius { get; set; } = 40f;

    /// <summary>
    /// The context's opacity scales the colour's own alpha, so 0.5 at opacity 0.5 draws at 0.25.
    /// </summary>
    public void Draw(IRenderer renderer, in DrawContext context) =>
        renderer.DrawRectangleOutline(View.Rect.LocalRect, context.LocalToCanvas, Color.WithAlpha(Color.A * context.Opacity), Thickness, CornerRadius);
}
