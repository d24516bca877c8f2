/*
 * Runs iterator-based tasks cooperatively: each keeps a stack of nested iterators, and only the
 * top one moves. Start runs a new task to its first wait; Update later resumes those whose wait is
 * over. Both go through Advance, which records the next wait with BeginWait. Stopping only clears
 * IsRunning on the task's handle, so entries stay in the list until Update sweeps them out at its
 * end.
 */
using System.Collections;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tasks;

/// <summary>
/// Steps the waiting tasks of the scene once per frame, after the component ticks. A task runs synchronously up to
/// its first yield when it is started.
/// </summary>
public sealed class TaskRunner : IFrameSystem
{
    private readonly List<RunningTask> _tasks = [];
    private RunningTask[] _snapshot = new RunningTask[16];
    private readonly GameClock _clock;

    public TaskRunner(GameClock clock) => _clock = clock;

    public int Order => 0;

    /// <summary>
    /// Includes stopped and finished tasks until the next Update removes them.
    /// </summary>
    public int Count => _tasks.Count;

    internal TaskHandle Start(Component owner, IEnumerator routine)
    {
        var task = new RunningTask(new TaskHandle(owner), routine);
        // Added before the first step, so a StopAll made by the routine itself finds this task.
        _tasks.Add(task);
        Advance(task);
        return task.Handle;
    }

    internal void StopAll(object owner)
    {
        foreach (RunningTask task in _tasks)
            if (task.Handle.Owner == owner) task.Handle.IsRunning = false;
    }

    /// <summary>Adds the tasks that running waiting tasks wait for (outside work: downloads, posts, checks).</summary>
    internal void CollectAwaitedWork(List<Task> into)
    {
        foreach (RunningTask task in _tasks)
            if (task.Handle.IsRunning && task.AwaitedWork is { } work) into.Add(work);
    }

    public void Update(GameClock clock)
    {
        int count = _tasks.Count;
        if (_snapshot.Length < count) _snapshot = new RunningTask[Math.Max(count, _snapshot.Length * 2)];
        // Stepping a task may start others and grow the list, so the loop walks a copy; tasks
        // started meanwhile wait for a later Update.
        _tasks.CopyTo(_snapshot);
        for (int i = 0; i < count; i++)
        {
            RunningTask task = _snapshot[i];
            // Cleared so the reused buffer keeps no finished task alive.
            _snapshot[i] = null!;
            if (task.Handle.IsRunning && task.IsWaitOver(clock)) Advance(task);
        }
        _tasks.RemoveAll(static t => !t.Handle.IsRunning);
    }

    private void Advance(RunningTask task)
    {
        try
        {
            while (task.Handle.IsRunning)
            {
                IEnumerator top = task.Stack.Peek();
                if (!top.MoveNext())
                {
                    // A finished nested iterator hands back to its parent within the same frame.
                    task.Stack.Pop();
                    if (task.Stack.Count == 0) { task.Handle.IsRunning = false; return; }
                    continue;
                }
                if (top.Current is IEnumerator nested) { task.Stack.Push(nested); continue; }
                task.BeginWait(top.Current, _clock);
                return;
            }
        }
        catch (Exception ex)
        {
            // Ends the task before reporting, so a routine that threw is not stepped again.
            task.Handle.IsRunning = false;
            if (task.Handle.Owner is Component { Scene: { } scene } c) scene.Fault(ex, $"task of {c.GetType().Name} on '{c.View.Path}'");
            else FaultBarrier.Report(ex, "task");
        }
    }

    private sealed class RunningTask(TaskHandle handle, IEnumerator routine)
    {
        private object? _wait;
        private double _resumeAt;
        private long _startFrame;

        public TaskHandle Handle { get; } = handle;
        public Stack<IEnumerator> Stack { get; } = new([routine]);

        public Task? AwaitedWork => (_wait as WaitForTask)?.Task;

        public void BeginWait(object? instruction, GameClock clock)
        {
            _wait = instruction;
            _startFrame = clock.FrameCount;
            if (instruction is WaitForSeconds seconds)
                _resumeAt = (seconds.RealTime ? clock.RealTime : clock.Time) + seconds.Seconds;
            else if (instruction is WaitForTask { TimeoutSeconds: > 0 } timed)
                _resumeAt = clock.RealTime + timed.TimeoutSeconds;
        }

        /// <summary>
        /// The 1e-9 margin absorbs rounding in the clock's times: with a deadline of 2.5, a clock
        /// at 2.4999999995 already counts.
        /// </summary>
        public bool IsWaitOver(GameClock clock)
        {
            // Whatever was yielded, never resume in the frame in which the wait began.
            if (clock.FrameCount == _startFrame) return false;
            // Completion is tested before expiry, so work found done on the deadline frame is not
            // cancelled.
            return _wait switch
            {
                WaitForSeconds s => (s.RealTime ? clock.RealTime : clock.Time) >= _resumeAt - 1e-9,
                WaitUntil u => u.Condition(),
                WaitForTask t => t.Task.IsCompleted || HasExpired(t, clock),
                _ => true,
            };
        }

        private bool HasExpired(WaitForTask wait, GameClock clock)
        {
            // For this kind of wait _resumeAt is set only with a positive time-out; otherwise it
            // may hold an earlier wait's deadline, hence the first test.
            if (wait.TimeoutSeconds <= 0 || clock.RealTime < _resumeAt - 1e-9) return false;
            wait.Expire();
            return true;
        }
    }
}
