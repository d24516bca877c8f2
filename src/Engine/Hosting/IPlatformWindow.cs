using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;

namespace ScratchCards.Engine.Hosting;

/// <summary>The native window of the window host: frame pacing, input in canvas coordinates, drawing.</summary>
public interface IPlatformWindow : IDisposable
{
    bool ShouldClose { get; }

    /// <summary>Seconds since the previous frame.</summary>
    float FrameTime { get; }

    /// <summary>Samples the pointer and the keyboard, mapped into canvas coordinates.</summary>
    void PollInput(PointerState pointer, KeyboardState keyboard);

    IRenderer BeginDraw();

    /// <summary>Presents the frame and waits for the frame-rate target, so that an idle game does not spin a core.</summary>
    void EndDraw();
}
