using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>An outline drawn the plain way: copies of the line in the outline colour on a grid around it, then the line.</summary>
public static class OutlineCopies
{
    public static void Draw(IRenderer renderer, FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize,
        in Matrix3x2 localToCanvas, Color color, Color outline, float outlineWidth, int samples)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        float step = outlineWidth / samples;
        for (int x = -samples; x <= samples; x++)
            for (int y = -samples; y <= samples; y++)
                if (x != 0 || y != 0)
                    renderer.DrawText(weight, text, localTopLeft + new Vector2(x * step, y * step), fontSize, localToCanvas, outline);
        renderer.DrawText(weight, text, localTopLeft, fontSize, localToCanvas, color);
    }
}
