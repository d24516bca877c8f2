using System.Collections;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;

namespace ScratchCards.Engine.Tests.Tasks;

public sealed class WaitingTaskTests
{
    private sealed class Owner : Component
    {
        public List<string> Steps { get; } = [];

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
            yield return Inner();
            Steps.Add("outer done");
        }

        private IEnumerator Inner()
        {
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

        host.Step(3);
        Assert.Equal(["begin"], owner.Steps);
        host.Step();
        Assert.Equal(["begin", "second 1"], owner.Steps);

        host.Scene.Clock.TimeScale = 0.5f; // game time slows; the wait takes twice the real time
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

        host.Step(2);
        first.View.SetActive(false);
        Component.Destroy(second.View);
        host.Step(10);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(["begin", "second 1"], first.Steps);
        Assert.Equal(["begin", "second 1"], second.Steps);
        Assert.Equal(0, host.Scene.Tasks.Count);
    }

    [Fact]
    public void NestedIteratorsAndStopByHandle()
    {
        var host = new HeadlessHost();
        var owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        owner.StartTask(owner.Outer());
        host.Step();
        Assert.Equal(["inner done", "outer done"], owner.Steps);

        TaskHandle handle = owner.StartTask(owner.CountSeconds(5));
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

        async Task Work()
        {
            await Task.Run(() => Thread.Sleep(10));
            resumedOn = Environment.CurrentManagedThreadId;
        }

        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.MainThread);
        Task work = Work();
        SynchronizationContext.SetSynchronizationContext(previous);
        Assert.True(host.StepUntil(() => work.IsCompleted, timeoutSeconds: 5));
        Assert.Equal(mainThread, resumedOn);
    }
}
