using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>The canvas-to-window mapping that drawing, clipping and the mouse share (no window needed).</summary>
public sealed class CanvasViewportTests
{
    private static readonly Vector2 Canvas = new(1080f, 1920f);

    [Theory]
    // window size, expected scale, expected top-left corner of the canvas on screen
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(900, 700, 0.3645833f, 253.125f, 0f)] // landscape: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)] // taller than the canvas: bars above and below
    public void CanvasIsScaledToFitAndCentred(int width, int height, float scale, float left, float top)
    {
        var viewport = new CanvasViewport(Canvas, width, height);

        Assert.Equal(scale, viewport.Scale, 4);
        // y up on the canvas, y down on screen: the canvas's top-left corner is (0, 1920).
        AssertNear(new Vector2(left, top), viewport.ToScreen(new Vector2(0f, 1920f)));
        AssertNear(new Vector2(width - left, height - top), viewport.ToScreen(new Vector2(1080f, 0f)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(333, 1777)]
    public void MouseMapsBackToTheCanvasPointDrawnThere(int width, int height)
    {
        var viewport = new CanvasViewport(Canvas, width, height);
        foreach (Vector2 point in new[] { new Vector2(0f, 0f), new Vector2(540f, 960f), new Vector2(1000f, 1800f), new Vector2(-50f, 2000f) })
            AssertNear(point, viewport.ToCanvas(viewport.ToScreen(point)));
    }

    [Fact]
    public void ClipRectangleCoversTheSamePixelsAsTheCanvasArea()
    {
        var viewport = new CanvasViewport(Canvas, 540, 960);

        // The lower half of the canvas is the lower half of the window.
        Assert.Equal((0, 480, 540, 480), viewport.ToScreenPixels(new Rect(0f, 0f, 1080f, 960f)));
        Assert.Equal((50, 860, 100, 50), viewport.ToScreenPixels(new Rect(100f, 100f, 200f, 100f)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
    }
}
