/*
 * Stands in for a real renderer so that tests can draw a scene without graphics and look at the
 * scratch covers afterwards. Creating a cover adds a recording one to a list and drawing a cover
 * raises a counter; the other drawing calls do nothing.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Tests.Scratch;

/// <summary>A renderer that draws nothing and records the scratch covers it made and what was done to them.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// Covers stay here in the order they were made, disposed ones too, so a test can compare a
    /// replaced cover with its successor.
    /// </summary>
    public List<RecordingCover> Covers { get; } = [];
    public int CoverDraws { get; private set; }

    /// <summary>
    /// Only the size is passed on; art and colour do not reach the recording.
    /// </summary>
    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color)
    {
        var cover = new RecordingCover(width, height);
        Covers.Add(cover);
        return cover;
    }

    /// <summary>
    /// One counter serves all covers, so tests compare it before and after a draw.
    /// </summary>
    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity) => CoverDraws++;

    public Vector2 Measure(FontFace? font, ReadOnlySpan<char> text, float fontSize) => Vector2.Zero;
    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint) { }
    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f) { }
    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f) { }
    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color) { }
    public void DrawText(FontFace? font, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color) { }
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }
}
