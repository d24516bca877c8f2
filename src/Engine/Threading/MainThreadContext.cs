using System.Collections.Concurrent;

namespace ScratchCards.Engine.Threading;

/// <summary>
/// A single-threaded synchronization context: continuations posted from any thread run on the main thread when the
/// host pumps it, once per frame. So `await` of HTTP work resumes on the main thread between frames.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId) d(state);
        else throw new InvalidOperationException("Synchronous calls onto the main thread are not supported; post instead.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; continuations posted while pumping wait for the next pump.</summary>
    public void Pump(Action<Exception>? onFault = null)
    {
        int count = _queue.Count;
        SynchronizationContext? previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
            {
                try { item.Callback(item.State); }
                catch (Exception ex) when (onFault is not null) { onFault(ex); }
            }
        }
        finally { SetSynchronizationContext(previous); }
    }
}
