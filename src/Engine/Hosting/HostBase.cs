using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Threading;

namespace ScratchCards.Engine.Hosting;

/// <summary>The frame loop shared by the window host and the headless host.</summary>
public abstract class HostBase
{
    private readonly Action<Exception> _reportContinuationFault;

    protected HostBase(Vector2? canvasSize)
    {
        Scene = new SceneGraph.Scene(canvasSize);
        MainThread = new MainThreadContext();
        _reportContinuationFault = ex => Scene.Fault(ex, "main-thread continuation");
        SceneGraph.Scene.Current = Scene;
    }

    public SceneGraph.Scene Scene { get; }
    public MainThreadContext MainThread { get; }

    /// <summary>
    /// One frame: continuations posted to the main thread, then the scene's frame. Game code runs with the main-thread
    /// context installed, so its awaits come back here; the caller's own context is restored afterwards.
    /// </summary>
    protected void RunFrame(float deltaTime)
    {
        SceneGraph.Scene.Current = Scene;
        SynchronizationContext? callerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            MainThread.Pump(_reportContinuationFault);
            Scene.Frame(deltaTime);
        }
        finally { SynchronizationContext.SetSynchronizationContext(callerContext); }
    }
}
