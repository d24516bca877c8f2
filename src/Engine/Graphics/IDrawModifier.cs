namespace ScratchCards.Engine.Graphics;

/// <summary>A component that changes how its view's subtree is drawn: opacity (fade groups) and clipping (scroll views).</summary>
public interface IDrawModifier
{
    float Opacity => 1f;

    /// <summary>A canvas rectangle to clip the subtree to, or null.</summary>
    Mathematics.Rect? ClipRect => null;
}
