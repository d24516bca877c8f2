using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Threading;

namespace ScratchCards.Engine.Hosting;

/// <summary>The frame loop shared by the window host and the headless host.</summary>
public abstract class HostBase
{
    protected HostBase(Vector2? canvasSize)
    {
        Scene = new SceneGraph.Scene(canvasSize);
        MainThread = new MainThreadContext();
        SceneGraph.Scene.Current = Scene;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public SceneGraph.Scene Scene { get; }
    public MainThreadContext MainThread { get; }

    /// <summary>One frame: continuations posted to the main thread, then the scene's frame.</summary>
    protected void RunFrame(float deltaTime)
    {
        SceneGraph.Scene.Current = Scene;
        MainThread.Pump(ex => Scene.Fault(ex, "main-thread continuation"));
        Scene.Frame(deltaTime);
    }
}
