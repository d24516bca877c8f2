using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// What the views draw with. Every call takes a rectangle in the view's local space and the view's local-to-canvas
/// matrix; the back end maps canvas space (origin lower-left, y up, 1080 x 1920) to the window.
/// </summary>
public interface IRenderer : ITextMeasurer
{
    void DrawSprite(Sprite sprite, Rect localDest, in Matrix3x2 localToCanvas, Color tint) =>
        DrawSprite(sprite, sprite.Source, localDest, localToCanvas, tint);

    /// <summary>
    /// Draws the part <paramref name="source"/> (texture pixels, y down, like <see cref="Sprite.Source"/>) of the
    /// sprite's texture, so that a partly filled bar needs no sprite of its own per amount.
    /// </summary>
    void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint);

    void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f);

    void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f);

    void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color);

    /// <summary>One line of text; <paramref name="localTopLeft"/> is the top-left corner of the line box.</summary>
    void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color);

    /// <summary>
    /// One line of text in <paramref name="color"/> over an outline of <paramref name="outline"/> reaching
    /// <paramref name="outlineWidth"/> canvas units out. This default draws the outline as copies of the line on a grid
    /// of <paramref name="samples"/> offsets per side; a back end that can draw it in one pass does so instead.
    /// </summary>
    void DrawOutlinedText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas,
        Color color, Color outline, float outlineWidth, int samples) =>
        OutlineCopies.Draw(this, weight, text, localTopLeft, fontSize, localToCanvas, color, outline, outlineWidth, samples);

    /// <summary>Restricts drawing to a canvas rectangle until the matching <see cref="PopClip"/>; clips nest.</summary>
    void PushClip(Rect canvasRect);

    void PopClip();

    /// <summary>Makes the back end's picture of a scratch cover: cover art (or a plain colour) that strokes erase.</summary>
    IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color);

    void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity);
}
