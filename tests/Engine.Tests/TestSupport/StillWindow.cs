using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;

namespace ScratchCards.Engine.Tests.TestSupport;

/// <summary>A window whose frames last exactly 1/60 s, which closes after <see cref="CloseAfter"/> frames and counts what the host asked of it.</summary>
internal sealed class StillWindow : IPlatformWindow
{
    public RecordingRenderer Recorder { get; } = new();
    public int CloseAfter { get; set; }
    public bool ShouldClose => Presented + Skipped >= CloseAfter;
    public float FrameTime => 1f / 60f;
    public bool PictureLost { get; set; }
    public IRenderer Renderer => Recorder;
    public int Presented { get; private set; }
    public int Skipped { get; private set; }

    public void PollInput(PointerState pointer, KeyboardState keyboard) { }
    public IRenderer BeginDraw() => Recorder;

    // As the real window: a presented frame is the picture again.
    public void EndDraw()
    {
        Presented++;
        PictureLost = false;
    }

    public void SkipDraw() => Skipped++;
    public void Dispose() { }
}
