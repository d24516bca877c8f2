namespace ScratchCards.Engine.Tasks;

/// <summary>
/// What a waiting task can yield. Yielding null waits one frame; yielding another iterator runs it to its end first.
/// </summary>
public abstract class WaitInstruction
{
    private protected WaitInstruction() { }
}

public sealed class WaitForSeconds(float seconds, bool realTime) : WaitInstruction
{
    public float Seconds { get; } = seconds;
    public bool RealTime { get; } = realTime;
}

public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitForTask(Task task) : WaitInstruction
{
    public Task Task { get; } = task;
}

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
}
