using System.Numerics;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// A scratch cover that paints its render texture with the renderer's scissor box lifted: the box is in window pixels
/// and would otherwise cut strokes replayed or made while a frame is being drawn.
/// </summary>
internal sealed class ClipSafeScratchCover(RaylibScratchCover cover, RaylibRenderer renderer) : IScratchCoverImage
{
    public RaylibScratchCover Cover { get; } = cover;

    public void EraseStroke(Vector2 from, Vector2 to, float radius)
    {
        renderer.SuspendClip();
        try { Cover.EraseStroke(from, to, radius); }
        finally { renderer.ResumeClip(); }
    }

    public void Reset()
    {
        renderer.SuspendClip();
        try { Cover.Reset(); }
        finally { renderer.ResumeClip(); }
    }

    public void Uncover()
    {
        renderer.SuspendClip();
        try { Cover.Uncover(); }
        finally { renderer.ResumeClip(); }
    }

    public void Dispose()
    {
        renderer.ForgetCover(Cover);
        Cover.Dispose();
    }
}
