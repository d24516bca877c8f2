using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;

namespace ScratchCards.Engine.Hosting;

/// <summary>The native window of the window host: frame pacing, input in canvas coordinates, drawing.</summary>
public interface IPlatformWindow : IDisposable
{
    bool ShouldClose { get; }

    /// <summary>Seconds since the previous frame, drawn or not.</summary>
    float FrameTime { get; }

    /// <summary>True when the window's picture is gone (resized) and the next frame must be drawn whatever it shows.</summary>
    bool PictureLost { get; }

    /// <summary>What the views draw with and measure with, also between frames.</summary>
    IRenderer Renderer { get; }

    /// <summary>Samples the pointer and the keyboard, mapped into canvas coordinates.</summary>
    void PollInput(PointerState pointer, KeyboardState keyboard);

    IRenderer BeginDraw();

    /// <summary>Presents the frame and waits for the frame-rate target, so that an idle game does not spin a core.</summary>
    void EndDraw();

    /// <summary>Ends a frame that would show the last picture again: keeps it on screen, takes in the window's events and waits for the frame-rate target.</summary>
    void SkipDraw();
}
