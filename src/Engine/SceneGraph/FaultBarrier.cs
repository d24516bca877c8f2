using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>
/// One fault in a hook, a tween callback or a task must not stop the game: it is logged with its stack trace and
/// the frame goes on with the next one.
/// </summary>
public static class FaultBarrier
{
    public static void Report(Exception exception, string where) =>
        Log.Error($"{where}: {exception}");
}
