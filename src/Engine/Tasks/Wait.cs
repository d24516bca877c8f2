namespace ScratchCards.Engine.Tasks;

/// <summary>The waits a task yields: <c>yield return Wait.Seconds(1)</c>.</summary>
public static class Wait
{
    /// <summary>Game time (scaled).</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Real time, unaffected by the time scale.</summary>
    public static WaitForSeconds RealSeconds(float seconds) => new(seconds, realTime: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    /// <summary>Resumes on the frame after the task completed (in any state).</summary>
    public static WaitForTask For(Task task) => new(task);

    /// <summary>
    /// Resumes on the frame after the task completed, or once <paramref name="timeoutSeconds"/> of unscaled frame time
    /// passed; then <paramref name="cancel"/> is cancelled and the task is left to end by itself. Time-outs thus run
    /// on the same clock as the game, which a headless test steps past without waiting.
    /// </summary>
    public static WaitForTask For(Task task, float timeoutSeconds, CancellationTokenSource cancel) => new(task, timeoutSeconds, cancel);
}
