using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Hosting;

/// <summary>Runs the game in a native window until the window is closed.</summary>
public sealed class GameHost(IPlatformWindow window, Vector2? canvasSize = null) : HostBase(canvasSize)
{
    /// <summary>How many frames to run before <see cref="Run"/> returns (0: until the window closes). Tools and tests set it.</summary>
    public long MaxFrames { get; set; }

    /// <summary>Called after each frame is drawn, before it is presented (screenshots).</summary>
    public event Action<GameHost>? FrameDrawn;

    public void Run()
    {
        long frames = 0;
        while (!window.ShouldClose && (MaxFrames == 0 || frames < MaxFrames))
        {
            window.PollInput(Scene.Pointer, Scene.Keyboard);
            // A long stall (window dragged, debugger) must not fast-forward the game by seconds in one frame.
            RunFrame(MathF.Min(window.FrameTime, 0.1f));
            IRenderer renderer = window.BeginDraw();
            SceneDrawer.Draw(Scene, renderer);
            FrameDrawn?.Invoke(this);
            window.EndDraw();
            frames++;
        }
    }
}
