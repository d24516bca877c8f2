/*
 * Lets benchmarks run scene code that needs a renderer: FrameBenchmarks hands it to SceneDrawer
 * and FingerprintBenchmarks to FrameFingerprint. It keeps no state, so drawing and clip calls may
 * come in any order and number.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Benchmarks;

/// <summary>A renderer that draws nothing, so that a benchmark measures the scene's walk and not the rasteriser.</summary>
internal sealed class NullRenderer : IRenderer
{
    /// <summary>
    /// Text of any length and size measures zero, so a position worked out from it sees no extent.
    /// </summary>
    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) => Vector2.Zero;
    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint) { }
    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f) { }
    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f) { }
    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color) { }
    public void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color) { }
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }
    /// <summary>
    /// The caller needs a cover object back, so this cannot be an empty call; a scene that asks for
    /// one fails here.
    /// </summary>
    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color) => throw new NotSupportedException();
    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity) { }
}
