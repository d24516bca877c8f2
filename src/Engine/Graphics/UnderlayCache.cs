using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// Draws a frame through the back end so that everything under the first scratch cover (backdrop, panels, the card's
/// art) is drawn once and then shown again in one copy for as long as its fingerprint stays the same: while a card
/// is scratched, only the cover and what lies above it are drawn, not every full-size layer stacked under it.
/// Clips always go through, so the clip stack at the cover is the one the frame would have had.
/// </summary>
public sealed class UnderlayCache : IRenderer
{
    private enum Stage { Through, Keeping, Reusing }

    private IUnderlayRenderer? _inner;
    private ulong _kept;
    private Stage _stage;

    /// <summary>
    /// Starts a frame: returns what to draw it with. <paramref name="underlay"/> is the fingerprint of what the frame
    /// draws before its first scratch cover (0: it draws none); a back end that cannot keep pictures is used as it is.
    /// </summary>
    /// <remarks>
    /// A frame that draws only part of the window (<paramref name="mayKeep"/> false) shows a kept picture that is still
    /// right, but never keeps one: it would hold only that part.
    /// </remarks>
    public IRenderer Begin(IRenderer renderer, ulong underlay, bool mayKeep = true)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (underlay == 0 || renderer is not IUnderlayRenderer layered)
        {
            _kept = 0;
            return renderer;
        }
        bool reusable = underlay == _kept && layered.HasKeptUnderlay;
        if (!reusable && !mayKeep) return renderer;
        _inner = layered;
        if (reusable) _stage = Stage.Reusing;
        else
        {
            _kept = underlay;
            _stage = Stage.Keeping;
            layered.BeginUnderlay();
        }
        return this;
    }

    /// <summary>Ends the frame's drawing; a frame whose cover was never reached still ends its keeping or shows the kept picture.</summary>
    public void End()
    {
        if (_inner is null) return;
        ReachCover(_inner);
        _inner = null;
    }

    private IUnderlayRenderer Inner => _inner ?? throw new InvalidOperationException("Draw between Begin and End.");

    private bool Drawing => _stage != Stage.Reusing;

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) => Inner.Measure(weight, text, fontSize);

    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color) =>
        Inner.CreateScratchCover(width, height, art, color);

    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint)
    {
        if (Drawing) Inner.DrawSprite(sprite, source, localDest, localToCanvas, tint);
    }

    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f)
    {
        if (Drawing) Inner.DrawRectangle(localRect, localToCanvas, color, cornerRadius);
    }

    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f)
    {
        if (Drawing) Inner.DrawRectangleOutline(localRect, localToCanvas, color, thickness, cornerRadius);
    }

    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color)
    {
        if (Drawing) Inner.DrawCircle(localCenter, radius, localToCanvas, color);
    }

    public void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color)
    {
        if (Drawing) Inner.DrawText(weight, text, localTopLeft, fontSize, localToCanvas, color);
    }

    public void DrawOutlinedText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas,
        Color color, Color outline, float outlineWidth, int samples)
    {
        if (Drawing) Inner.DrawOutlinedText(weight, text, localTopLeft, fontSize, localToCanvas, color, outline, outlineWidth, samples);
    }

    public void PushClip(Rect canvasRect) => Inner.PushClip(canvasRect);

    public void PopClip() => Inner.PopClip();

    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity)
    {
        IUnderlayRenderer inner = Inner;
        ReachCover(inner);
        inner.DrawScratchCover(cover, localDest, localToCanvas, opacity);
    }

    private void ReachCover(IUnderlayRenderer inner)
    {
        if (_stage == Stage.Keeping) inner.EndUnderlay();
        else if (_stage == Stage.Reusing) inner.DrawKeptUnderlay();
        _stage = Stage.Through;
    }
}
