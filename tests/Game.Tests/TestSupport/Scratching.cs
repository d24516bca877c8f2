using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Scratch;

namespace ScratchCards.Game.Tests.TestSupport;

/// <summary>A finger scratching a card on the headless host.</summary>
internal static class Scratching
{
    /// <summary>Presses and drags back and forth over a scratch area until it is scratched off, without releasing.</summary>
    /// <param name="from">Where the press lands (default: just inside the area's lower-left corner), e.g. beside the card.</param>
    public static void ScratchOff(HeadlessHost host, ScratchSurface surface, float coverage = 1f, Vector2? from = null)
    {
        Rect r = surface.View.Rect.CanvasBounds;
        float step = surface.BrushRadius * 1.5f;
        float top = r.Y + r.Height * coverage;
        host.PointerDown(from ?? new Vector2(r.X + 4f, r.Y + 4f));
        bool right = true;
        for (float y = r.Y + 4f; y <= top; y += step)
        {
            // Long moves of a fast finger: one frame from one side to the other.
            host.PointerMove(new Vector2(right ? r.XMax - 4f : r.X + 4f, y));
            host.PointerMove(new Vector2(right ? r.XMax - 4f : r.X + 4f, MathF.Min(y + step, top)));
            right = !right;
        }
    }
}
