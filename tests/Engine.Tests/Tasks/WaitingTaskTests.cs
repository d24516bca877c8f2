/*
 * Checks how iterator tasks and awaits run on a headless host, where time passes only as the test
 * steps frames. An Owner component starts the tasks, and they write to its Steps list, so the
 * order and the frame of each resume can be read from it. Tests pick a frame time that divides the
 * waits evenly, then stop one frame short and step once more to find the exact frame. Outside work
 * enters through .NET tasks, with or without a time-out.
 */
using System.Collections;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;

namespace ScratchCards.Engine.Tests.Tasks;

public sealed class WaitingTaskTests
{
    /// <summary>
    /// Carries the tasks, since they are started on a component and end with it, and records how
    /// far they got.
    /// </summary>
    private sealed class Owner : Component
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// An iterator's body doesn't run when the method is called; "begin" appears once the task
        /// runner takes the first step.
        /// </summary>
        public IEnumerator CountSeconds(int seconds)
        {
            Steps.Add("begin");
            for (int i = 1; i <= seconds; i++)
            {
                yield return Wait.Seconds(1);
                Steps.Add($"second {i}");
            }
        }

        public IEnumerator Outer()
        {
            // Yields the iterator itself; the runner has to finish Inner before this method goes
            // on.
            yield return Inner();
            Steps.Add("outer done");
        }

        private IEnumerator Inner()
        {
            // Gives up one frame without waiting for any length of time.
            yield return null;
            Steps.Add("inner done");
        }
    }

    [Fact]
    public void ATaskRunsToItsFirstYieldAtOnceThenWaitsGameSeconds()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        owner.StartTask(owner.CountSeconds(2));
        Assert.Equal(["begin"], owner.Steps);

        // Three frames of 0.25 s make 0.75 s, just short of the one-second wait; the fourth
        // completes it.
        host.Step(3);
        Assert.Equal(["begin"], owner.Steps);
        host.Step();
        Assert.Equal(["begin", "second 1"], owner.Steps);

        host.Scene.Clock.TimeScale = 0.5f; // game time slows; the wait takes twice the real time
        // Each frame now adds 0.125 s of game time, so seven give 0.875 s and the eighth reaches 1
        // s.
        host.Step(7);
        Assert.Equal(2, owner.Steps.Count);
        host.Step();
        Assert.Equal("second 2", owner.Steps[^1]);
    }

    [Fact]
    public void TasksStopWithTheirOwnerBeingDisabledOrDestroyed()
    {
        var host = new HeadlessHost(frameTime: 0.5f);
        var first = host.Scene.CreateRoot("First").AddComponent<Owner>();
        var second = host.Scene.CreateRoot("Second").AddComponent<Owner>();
        TaskHandle a = first.StartTask(first.CountSeconds(10));
        TaskHandle b = second.StartTask(second.CountSeconds(10));

        // Two frames of 0.5 s bring both tasks to "second 1". The ten frames after the stop would
        // have added more steps had either gone on.
        host.Step(2);
        first.View.SetActive(false);
        Component.Destroy(second.View);
        host.Step(10);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(["begin", "second 1"], first.Steps);
        Assert.Equal(["begin", "second 1"], second.Steps);
        // Stopped tasks must also leave the scene's list, not merely stay idle in it.
        Assert.Equal(0, host.Scene.Tasks.Count);
    }

    [Fact]
    public void NestedIteratorsAndStopByHandle()
    {
        var host = new HeadlessHost();
        var owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        owner.StartTask(owner.Outer());
        // One frame finishes both: Outer goes on in the frame in which Inner ends, without losing
        // another.
        host.Step();
        Assert.Equal(["inner done", "outer done"], owner.Steps);

        TaskHandle handle = owner.StartTask(owner.CountSeconds(5));
        // Stopped while it waits for its first second; "begin" was already written by StartTask.
        owner.StopTask(handle);
        host.StepSeconds(6);
        Assert.Equal("begin", owner.Steps[^1]);
    }

    [Fact]
    public void AwaitResumesOnTheMainThreadWhenTheHostPumps()
    {
        var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        // The option keeps SetResult from running the continuation inline on this thread.
        var outside = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task Work()
        {
            await outside.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        SynchronizationContext? previous = SynchronizationContext.Current;
        // The await captures the context that is current when Work reaches it, so the host's must
        // be set before the call. It is put back right after, so the test itself doesn't run under
        // it.
        SynchronizationContext.SetSynchronizationContext(host.MainThread);
        Task work = Work();
        SynchronizationContext.SetSynchronizationContext(previous);
        outside.SetResult();

        // SetResult has only led to a post to the host's context; nothing runs there until a frame
        // is stepped.
        Assert.False(work.IsCompleted, "the continuation waits for the host's pump");
        host.Step();
        Assert.True(work.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]    // a paused game still times its requests out: the time-out runs on unscaled time
    public void AWaitForATaskWithATimeOutEndsAtTheTimeOutAndCancels(float timeScale)
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        host.Scene.Clock.TimeScale = timeScale;
        var owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        // Never completed, so the time-out is the one way for the wait to end.
        var never = new TaskCompletionSource();
        using var cancel = new CancellationTokenSource();
        owner.StartTask(Awaiting(owner, never.Task, 2f, cancel));

        // Seven frames of 0.25 s are 1.75 s of the 2 s; the eighth reaches the limit, at either
        // time scale.
        host.Step(7);
        Assert.Equal(["waiting"], owner.Steps);
        Assert.False(cancel.IsCancellationRequested);

        host.Step();
        Assert.Equal(["waiting", "timed out"], owner.Steps);
        Assert.True(cancel.IsCancellationRequested);
    }

    [Fact]
    public void AWaitForATaskThatEndsInTimeResumesOnTheNextFrameWithoutCancelling()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        var work = new TaskCompletionSource();
        using var cancel = new CancellationTokenSource();
        owner.StartTask(Awaiting(owner, work.Task, 2f, cancel));

        host.Step(3);
        // Completed between two frames at 0.75 s; the task notices at the next step, well before
        // the 2 s are up.
        work.SetResult();
        host.Step();

        Assert.Equal(["waiting", "done"], owner.Steps);
        Assert.False(cancel.IsCancellationRequested);
    }

    [Fact]
    public void StepUntilLetsOutsideWorkFinishWithoutGameTimePassing()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        using var cancel = new CancellationTokenSource();
        // Slow outside work against a short time-out: stepping frames while it runs would time it out.
        owner.StartTask(Awaiting(owner, Task.Delay(TimeSpan.FromMilliseconds(300)), 1f, cancel));

        Assert.True(host.StepUntil(() => owner.Steps.Count == 2));

        Assert.Equal(["waiting", "done"], owner.Steps);
        // One or two frames' worth: the clock stood still while the delay ran.
        Assert.InRange(host.Scene.Clock.RealTime, 0.25, 0.5);
    }

    [Fact]
    public void StepUntilGivesUpAfterItsGameTime()
    {
        var host = new HeadlessHost(frameTime: 0.5f);

        // The condition never holds, so six frames of 0.5 s use up the three seconds.
        Assert.False(host.StepUntil(() => false, maxSeconds: 3f));
        Assert.Equal(3.0, host.Scene.Clock.Time, 3);
    }

    /// <summary>
    /// Shared body of the time-out tests. The wait ends the same way in both cases, so the state of
    /// the task afterwards tells which one it was.
    /// </summary>
    private static IEnumerator Awaiting(Owner owner, Task work, float timeoutSeconds, CancellationTokenSource cancel)
    {
        owner.Steps.Add("waiting");
        yield return Wait.For(work, timeoutSeconds, cancel);
        owner.Steps.Add(work.IsCompleted ? "done" : "timed out");
    }
}
