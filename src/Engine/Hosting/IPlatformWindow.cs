using System.Diagnostics.CodeAnalysis;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Hosting;

/// <summary>The native window of the window host: frame pacing, input in canvas coordinates, drawing.</summary>
public interface IPlatformWindow : IDisposable
{
    bool ShouldClose { get; }

    /// <summary>Seconds since the previous frame, drawn or not.</summary>
    float FrameTime { get; }

    /// <summary>True when the window's picture is gone (resized) and the next frame must be drawn whatever it shows.</summary>
    bool PictureLost { get; }

    /// <summary>
    /// True when the window keeps the last picture drawn between frames and can show part of it anew: a frame may then
    /// draw only what changed (<see cref="BeginDraw"/> with an area).
    /// </summary>
    bool KeepsPicture { get; }

    /// <summary>What the views draw with and measure with, also between frames.</summary>
    IRenderer Renderer { get; }

    /// <summary>Samples the pointer and the keyboard, mapped into canvas coordinates.</summary>
    [SuppressMessage("Naming", "CA1720:Identifiers should not contain type names", Justification = "The input pointer (mouse or touch), not a memory pointer.")]
    void PollInput(PointerState pointer, KeyboardState keyboard);

    /// <summary>
    /// Starts drawing the whole picture (<paramref name="area"/> null) or, where the window keeps its picture, only the
    /// canvas area given: nothing outside it changes.
    /// </summary>
    IRenderer BeginDraw(Rect? area = null);

    /// <summary>Shows what was drawn since <see cref="BeginDraw"/>.</summary>
    void EndDraw();

    /// <summary>Shows the kept picture again in full, in case the window system lost it without saying so (<see cref="KeepsPicture"/> only).</summary>
    void PresentAgain();

    /// <summary>Ends the frame, drawn or not: waits until the next one is due (an idle game must not spin a core) and takes in the window's events.</summary>
    void EndFrame();
}
