namespace ScratchCards.Engine.Graphics;

/// <summary>A component that draws its view. Drawables draw in tree order: parents before children.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer, in DrawContext context);
}
