using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// Draws a frame through the back end so that everything under the first scratch cover (backdrop, panels, the card's
/// art) is drawn once and then shown again in one copy for as long as its fingerprint stays the same: while a card
/// is scratched, only the cover and what lies above it are drawn, not every full-size layer stacked under it. A frame
/// drawn in part mends the kept picture inside its boxes when what changed under the cover lies in them (a countdown's
/// digits under the card), so it stays kept instead of being drawn through under every later stroke.
/// Clips always go through, so the clip stack at the cover is the one the frame would have had.
/// </summary>
public sealed class UnderlayCache : IRenderer
{
    private enum Stage { Through, Keeping, Reusing }

    private IUnderlayRenderer? _inner;
    // The fingerprint of what the kept picture shows (0: nothing known), and of what the last frame drew under its cover.
    private ulong _kept;
    private ulong _lastDrawn;
    private Stage _stage;
    // A frame drawn in part: its fingerprint under the cover, and what each of its boxes does there.
    private ulong _partUnderlay;
    private Stage _partStage;

    /// <summary>Of the frames drawn in part: those that showed the kept picture, those that mended it in their boxes, and those that drew what lies under the cover again.</summary>
    public long PartsReused { get; private set; }
    public long PartsMended { get; private set; }
    public long PartsDrawnThrough { get; private set; }

    /// <summary>
    /// Starts a frame drawn whole: returns what to draw it with. <paramref name="underlay"/> is the fingerprint of what
    /// the frame draws before its first scratch cover (0: it draws none); a back end that cannot keep pictures is used
    /// as it is.
    /// </summary>
    public IRenderer Begin(IRenderer renderer, ulong underlay)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        _lastDrawn = underlay;
        if (underlay == 0 || renderer is not IUnderlayRenderer layered)
        {
            _kept = 0;
            return renderer;
        }
        _inner = layered;
        if (underlay == _kept && layered.HasKeptUnderlay) _stage = Stage.Reusing;
        else
        {
            _kept = underlay;
            _stage = Stage.Keeping;
            layered.BeginUnderlay();
        }
        return this;
    }

    /// <summary>
    /// Starts a frame drawn in part: each of its boxes is then drawn between <see cref="BeginBox"/> and <see cref="End"/>,
    /// and the frame ends with <see cref="EndPart"/>. <paramref name="changedInBoxes"/> tells that whatever differs under
    /// the first cover from the frame before lies inside the boxes.
    /// </summary>
    public void BeginPart(ulong underlay, bool changedInBoxes)
    {
        _partUnderlay = underlay;
        _partStage = underlay == 0 ? Stage.Through
            : underlay == _kept ? Stage.Reusing
            // Mending needs a kept picture that was right for the last frame: outside the boxes it is then right for this one.
            : changedInBoxes && _kept != 0 && _kept == _lastDrawn ? Stage.Keeping
            : Stage.Through;
        _lastDrawn = underlay;
        if (underlay == 0) return;
        if (_partStage == Stage.Reusing) PartsReused++;
        else if (_partStage == Stage.Keeping) PartsMended++;
        else PartsDrawnThrough++;
    }

    /// <summary>Starts one box of the frame begun with <see cref="BeginPart"/>: returns what to draw it with.</summary>
    public IRenderer BeginBox(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (_partStage == Stage.Through) return renderer;
        if (renderer is not IUnderlayRenderer { HasKeptUnderlay: true } layered)
        {
            // No longer fits the window: whatever it shows, mended in some boxes or not, is right for no fingerprint.
            _kept = 0;
            _partStage = Stage.Through;
            return renderer;
        }
        _inner = layered;
        _stage = _partStage;
        if (_stage == Stage.Keeping) layered.BeginUnderlay();
        return this;
    }

    /// <summary>Ends the frame begun with <see cref="BeginPart"/>, after its last box.</summary>
    public void EndPart()
    {
        if (_partStage == Stage.Keeping) _kept = _partUnderlay;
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
