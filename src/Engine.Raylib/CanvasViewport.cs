using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Where the canvas (origin lower-left, y up) sits in the window (origin top-left, y down): scaled to fit, centred,
/// the rest left as black bars.
/// </summary>
public readonly struct CanvasViewport
{
    public CanvasViewport(Vector2 canvasSize, int screenWidth, int screenHeight)
    {
        CanvasSize = canvasSize;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scale = MathF.Max(MathF.Min(screenWidth / canvasSize.X, screenHeight / canvasSize.Y), 1e-4f);
        Offset = new Vector2((screenWidth - canvasSize.X * Scale) * 0.5f, (screenHeight - canvasSize.Y * Scale) * 0.5f);
        // x' = ox + s x; y' = oy + s (H - y): the flip from y-up canvas to y-down screen.
        CanvasToScreen = new Matrix3x2(Scale, 0f, 0f, -Scale, Offset.X, Offset.Y + canvasSize.Y * Scale);
    }

    public Vector2 CanvasSize { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Screen position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    public Matrix3x2 CanvasToScreen { get; }

    public Vector2 ToCanvas(Vector2 screenPoint) =>
        new((screenPoint.X - Offset.X) / Scale, CanvasSize.Y - (screenPoint.Y - Offset.Y) / Scale);

    public Vector2 ToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreen);

    /// <summary>The whole pixels a canvas rectangle covers on screen (x, y of the top-left corner), for scissoring.</summary>
    public (int X, int Y, int Width, int Height) ToScreenPixels(Rect canvasRect)
    {
        float left = Offset.X + canvasRect.X * Scale;
        float right = Offset.X + canvasRect.XMax * Scale;
        float top = Offset.Y + (CanvasSize.Y - canvasRect.YMax) * Scale;
        float bottom = Offset.Y + (CanvasSize.Y - canvasRect.Y) * Scale;
        int x = (int)MathF.Round(left), y = (int)MathF.Round(top);
        return (x, y, Math.Max(0, (int)MathF.Round(right) - x), Math.Max(0, (int)MathF.Round(bottom) - y));
    }
}
