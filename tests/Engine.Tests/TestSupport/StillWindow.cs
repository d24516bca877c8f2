using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Tests.TestSupport;

/// <summary>A window whose frames last exactly 1/60 s, which closes after <see cref="CloseAfter"/> frames and counts what the host asked of it.</summary>
internal sealed class StillWindow : IPlatformWindow
{
    private bool _drawnThisFrame;

    public RecordingRenderer Recorder { get; } = new();
    public int CloseAfter { get; set; }
    public bool ShouldClose => Presented + Skipped >= CloseAfter;
    public float FrameTime => 1f / 60f;
    public bool PictureLost { get; set; }
    public bool KeepsPicture { get; set; }
    public IRenderer Renderer => Recorder;

    /// <summary>Frames that drew something, and those that drew nothing.</summary>
    public int Presented { get; private set; }
    public int Skipped { get; private set; }

    /// <summary>The areas drawn, in order (null: the whole picture); and how often the kept picture was shown again.</summary>
    public List<Rect?> Drawn { get; } = [];
    public int PresentedAgain { get; private set; }

    public void PollInput(PointerState pointer, KeyboardState keyboard) { }

    public IRenderer BeginDraw(Rect? area = null)
    {
        Drawn.Add(area);
        return Recorder;
    }

    // As the real window: a presented frame is the picture again.
    public void EndDraw()
    {
        _drawnThisFrame = true;
        if (Drawn[^1] is null) PictureLost = false;
    }

    public void PresentAgain() => PresentedAgain++;

    public void EndFrame()
    {
        if (_drawnThisFrame) Presented++;
        else Skipped++;
        _drawnThisFrame = false;
    }

    public void Dispose() { }
}
