namespace ScratchCards.Engine.Tasks;

public sealed class WaitForTask : WaitInstruction
{
    private readonly CancellationTokenSource? _cancel;

    public WaitForTask(Task task) => Task = task;

    /// <param name="timeoutSeconds">Frame time (unscaled) after which the wait ends anyway and <paramref name="cancel"/> is cancelled.</param>
    public WaitForTask(Task task, float timeoutSeconds, CancellationTokenSource cancel)
    {
        ArgumentNullException.ThrowIfNull(cancel);
        Task = task;
        TimeoutSeconds = timeoutSeconds;
        _cancel = cancel;
    }

    public Task Task { get; }

    /// <summary>0: no time-out.</summary>
    public float TimeoutSeconds { get; }

    internal void Expire() => _cancel?.Cancel();
}
