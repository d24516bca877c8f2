using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Hosting;

/// <summary>
/// Runs the game in a native window until the window is closed. Every frame updates the game; a frame whose picture
/// would be the same as the last one drawn is not rasterised again (the idle path), which is where a still screen
/// spends its time. Where the window keeps its picture, a frame draws only the area that changed (a stroke, the
/// digits of a countdown, a moving view); what lies under a scratch cover is kept and shown again in one copy while it
/// stays the same.
/// </summary>
public sealed class GameHost(IPlatformWindow window, Vector2? canvasSize = null) : HostBase(canvasSize)
{
    /// <summary>Even a still picture is shown anew this often, in case the window system lost it without saying so.</summary>
    public const float RedrawSeconds = 1f;

    /// <summary>
    /// A frame that changes more than this share of the canvas is drawn whole: each changed box walks the scene once,
    /// and the boxes' edges cost more than what they save.
    /// </summary>
    public const float MostOfTheCanvas = 0.5f;

    private readonly FrameFingerprint _fingerprint = new(window.Renderer);
    private readonly UnderlayCache _underlay = new();
    private ulong _drawnFingerprint;
    private bool _redrawRequested;
    private float _sinceDrawn = float.PositiveInfinity;

    /// <summary>How many frames to run before <see cref="Run"/> returns (0: until the window closes). Tools and tests set it.</summary>
    public long MaxFrames { get; set; }

    /// <summary>Frames run so far; of them, those drawn (in full or in part) and those that kept the last picture.</summary>
    public long Frames { get; private set; }
    public long DrawnFrames { get; private set; }
    public long SkippedFrames { get; private set; }

    /// <summary>The frames drawn in part, and of them those that drew a scratch cover's screen.</summary>
    public PartialDraws PartlyDrawn { get; private set; }
    public PartialDraws PartlyDrawnWithCover { get; private set; }

    /// <summary>Called after each frame's update, drawn or not (streaming music, counters).</summary>
    public event Action<GameHost>? FrameUpdated;

    /// <summary>Called after a frame is drawn, before it is presented (screenshots). The last frame of a bounded run is always drawn whole.</summary>
    public event Action<GameHost>? FrameDrawn;

    /// <summary>
    /// Called once, as the second frame begins: the first is on screen. For work that must not delay the first frame
    /// and need not wait long after it.
    /// </summary>
    public event Action<GameHost>? FirstFrameShown;

    /// <summary>
    /// The frame counters in one line, for the log at exit: where the frames went, and what a frame drawn in part drew
    /// (window pixels at <paramref name="pixelsPerUnit"/> per canvas unit) and did under the scratch cover.
    /// </summary>
    public string DescribeFrames(float pixelsPerUnit) =>
        $"Frames: {Frames} run, {DrawnFrames} drawn, {SkippedFrames} kept the last picture; drawn in part {PartlyDrawn.Describe(pixelsPerUnit)}, "
        + $"of them with a scratch cover {PartlyDrawnWithCover.Describe(pixelsPerUnit)}: {_underlay.PartsReused} showed the picture kept under it, "
        + $"{_underlay.PartsMended} mended it, {_underlay.PartsDrawnThrough} drew it again.";

    /// <summary>Has the next frame drawn whole even when it shows what the last one did, so that a screenshot sees a drawn frame.</summary>
    public void RedrawNextFrame() => _redrawRequested = true;

    public void Run()
    {
        while (!window.ShouldClose && (MaxFrames == 0 || Frames < MaxFrames))
        {
            if (Frames == 1) FirstFrameShown?.Invoke(this);
            window.PollInput(Scene.Pointer, Scene.Keyboard);
            float deltaTime = window.FrameTime;
            // A long stall (window dragged, debugger) must not fast-forward the game by seconds in one frame.
            RunFrame(MathF.Min(deltaTime, 0.1f));
            FrameUpdated?.Invoke(this);
            Frames++;
            _sinceDrawn += deltaTime;
            Show(lastFrame: Frames == MaxFrames);
            window.EndFrame();
        }
    }

    private void Show(bool lastFrame)
    {
        ulong fingerprint = _fingerprint.Of(Scene);
        bool changed = fingerprint != _drawnFingerprint;
        _drawnFingerprint = fingerprint;
        bool due = _sinceDrawn >= RedrawSeconds;
        if (DrawnFrames == 0 || lastFrame || _redrawRequested || window.PictureLost || (!window.KeepsPicture && (changed || due)) || (changed && MostChanged()))
        {
            DrawWhole();
            return;
        }
        if (changed) DrawChanged();
        else SkippedFrames++;
        if (due)
        {
            window.PresentAgain();
            _sinceDrawn = 0f;
        }
    }

    private bool MostChanged()
    {
        Vector2 canvas = Scene.CanvasSize;
        return _fingerprint.Changed.Area > MostOfTheCanvas * canvas.X * canvas.Y;
    }

    private void DrawWhole()
    {
        // The fingerprint of this frame was just taken (Show), with the part under the first cover on its own.
        IRenderer renderer = _underlay.Begin(window.BeginDraw(), _fingerprint.Underlay);
        SceneDrawer.Draw(Scene, renderer);
        _underlay.End();
        FrameDrawn?.Invoke(this);
        window.EndDraw();
        _sinceDrawn = 0f;
        _redrawRequested = false;
        DrawnFrames++;
    }

    private void DrawChanged()
    {
        ReadOnlySpan<Rect> boxes = _fingerprint.Changed.Boxes;
        _underlay.BeginPart(_fingerprint.Underlay, _fingerprint.FirstCoverInPlace);
        for (int i = 0; i < boxes.Length; i++)
        {
            IRenderer renderer = _underlay.BeginBox(window.BeginDraw(boxes[i]));
            SceneDrawer.Draw(Scene, renderer);
            _underlay.End();
            if (i == boxes.Length - 1) FrameDrawn?.Invoke(this);
            window.EndDraw();
        }
        _underlay.EndPart();
        DrawnFrames++;
        PartlyDrawn = PartlyDrawn.Add(boxes.Length, _fingerprint.Changed.Area);
        if (_fingerprint.Underlay != 0) PartlyDrawnWithCover = PartlyDrawnWithCover.Add(boxes.Length, _fingerprint.Changed.Area);
    }
}
