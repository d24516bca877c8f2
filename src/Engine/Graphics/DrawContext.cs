using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>What a drawable needs to know about its place in the tree when it draws.</summary>
public readonly struct DrawContext(Matrix3x2 localToCanvas, float opacity)
{
    public Matrix3x2 LocalToCanvas { get; } = localToCanvas;

    /// <summary>Product of the fade groups above (and on) the view.</summary>
    public float Opacity { get; } = opacity;
}

/// <summary>A component that draws its view. Drawables draw in tree order: parents before children.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer, in DrawContext context);
}

/// <summary>A component that changes how its view's subtree is drawn: opacity (fade groups) and clipping (scroll views).</summary>
public interface IDrawModifier
{
    float Opacity => 1f;

    /// <summary>A canvas rectangle to clip the subtree to, or null.</summary>
    Mathematics.Rect? ClipRect => null;
}
