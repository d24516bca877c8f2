using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Hosting;

/// <summary>
/// Runs the game in a native window until the window is closed. Every frame updates the game; a frame whose picture
/// would be the same as the last one drawn is not rasterised again (the idle path), which is where a still screen
/// spends its time. What lies under a scratch cover is kept and shown again in one copy while it stays the same.
/// </summary>
public sealed class GameHost(IPlatformWindow window, Vector2? canvasSize = null) : HostBase(canvasSize)
{
    /// <summary>Even a still picture is drawn anew this often, in case the window system lost it without saying so.</summary>
    public const float RedrawSeconds = 1f;

    private readonly FrameFingerprint _fingerprint = new(window.Renderer);
    private readonly UnderlayCache _underlay = new();
    private ulong _drawnFingerprint;
    private float _sinceDrawn = float.PositiveInfinity;

    /// <summary>How many frames to run before <see cref="Run"/> returns (0: until the window closes). Tools and tests set it.</summary>
    public long MaxFrames { get; set; }

    /// <summary>Frames run so far; of them, those drawn and those that kept the last picture.</summary>
    public long Frames { get; private set; }
    public long DrawnFrames { get; private set; }
    public long SkippedFrames { get; private set; }

    /// <summary>Called after each frame's update, drawn or not (streaming music, counters).</summary>
    public event Action<GameHost>? FrameUpdated;

    /// <summary>Called after a frame is drawn, before it is presented (screenshots). The last frame of a bounded run is always drawn.</summary>
    public event Action<GameHost>? FrameDrawn;

    public void Run()
    {
        while (!window.ShouldClose && (MaxFrames == 0 || Frames < MaxFrames))
        {
            window.PollInput(Scene.Pointer, Scene.Keyboard);
            float deltaTime = window.FrameTime;
            // A long stall (window dragged, debugger) must not fast-forward the game by seconds in one frame.
            RunFrame(MathF.Min(deltaTime, 0.1f));
            FrameUpdated?.Invoke(this);
            Frames++;
            _sinceDrawn += deltaTime;
            if (MustDraw(lastFrame: Frames == MaxFrames)) Draw();
            else
            {
                window.SkipDraw();
                SkippedFrames++;
            }
        }
    }

    private bool MustDraw(bool lastFrame)
    {
        ulong fingerprint = _fingerprint.Of(Scene);
        bool changed = fingerprint != _drawnFingerprint;
        _drawnFingerprint = fingerprint;
        return changed || lastFrame || window.PictureLost || _sinceDrawn >= RedrawSeconds;
    }

    private void Draw()
    {
        // The fingerprint of this frame was just taken (MustDraw), with the part under the first cover on its own.
        IRenderer renderer = _underlay.Begin(window.BeginDraw(), _fingerprint.Underlay);
        SceneDrawer.Draw(Scene, renderer);
        _underlay.End();
        FrameDrawn?.Invoke(this);
        window.EndDraw();
        _sinceDrawn = 0f;
        DrawnFrames++;
    }
}
