using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>What a drawable needs to know about its place in the tree when it draws.</summary>
public readonly struct DrawContext(Matrix3x2 localToCanvas, float opacity)
{
    public Matrix3x2 LocalToCanvas { get; } = localToCanvas;

    /// <summary>Product of the fade groups above (and on) the view.</summary>
    public float Opacity { get; } = opacity;
}
