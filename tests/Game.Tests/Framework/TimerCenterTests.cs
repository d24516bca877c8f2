/*
 * Checks when timed and per-frame callbacks run, how they repeat and end, and that a failing one
 * does not disturb the rest. Tests add tasks through the static Timer, drive the scene one step at
 * a time with Frame, then look at the tasks left in Center. Handlers record the frame count or
 * time that Frame keeps, which ties a run to the step it happened in. Exceptions thrown by
 * handlers are looked for in the scene's fault list.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Timers;
using ScratchCards.Game.Tests.TestSupport;

namespace ScratchCards.Game.Tests.Framework;

public sealed class TimerCenterTests : IDisposable
{
    private readonly GameTestBed _bed = new();
    private readonly List<string> _runs = [];
    private double _time;
    private int _frame;

    public void Dispose() => _bed.Dispose();

    private static TimerCenter Center => MonoSingleton<TimerCenter>.Instance;

    /// <summary>
    /// Both counters move before the step, so a handler running inside it sees the current frame,
    /// counted from 1. _time adds the raw deltaTime and takes no notice of the clock's TimeScale.
    /// </summary>
    private void Frame(float deltaTime)
    {
        _frame++;
        _time += deltaTime;
        _bed.StepOne(deltaTime);
    }

    [Fact]
    public void AThirtySecondTaskRunsOnceOnTheFirstFrameAtOrPastThirtySecondsUnderUnevenFrames()
    {
        // Binary fractions, so that the frame times add up exactly; a frozen frame (0) among them.
        float[] frameTimes = [0.03125f, 0.0625f, 0.125f, 0f, 0.25f, 0.5f, 0.0625f];
        var runTimes = new List<double>();
        Timer.AddTimeTask(30000, () => runTimes.Add(_time), 1);

        int expectedFrame = 0;
        double sum = 0;
        // One pass over the array adds 1.03125 s, so 29 passes (203 frames) give 29.90625 s and
        // two more frames reach exactly 30.0. expectedFrame is therefore 205, and a task waiting
        // for strictly more than 30 s would be caught firing late.
        for (int i = 0; sum < 30.0; i++)
        {
            sum += frameTimes[i % frameTimes.Length];
            expectedFrame = i + 1;
        }
        int firedAt = 0;
        // The 200 frames past the due one would show a second run.
        for (int i = 0; i < expectedFrame + 200; i++)
        {
            Frame(frameTimes[i % frameTimes.Length]);
            if (runTimes.Count == 1 && firedAt == 0) firedAt = _frame;
        }

        Assert.Single(runTimes);
        Assert.Equal(expectedFrame, firedAt);
        Assert.Empty(Center.TimeTasks);
    }

    [Fact]
    public void ARepeatingTaskCarriesItsOvershootSoItDoesNotDrift()
    {
        var runTimes = new List<double>();
        Timer.AddTimeTask(500, () => runTimes.Add(Math.Round(_time, 3)), 3);

        // The run at 0.6 s is 0.1 s late, and that is taken off the next wait, which gives 1.0.
        // Starting a full 500 ms afresh at each run would give 0.6, 1.2 and 1.8 instead.
        for (int i = 0; i < 20; i++) Frame(0.2f);

        // Due at 0.5, 1.0 and 1.5 s; with 0.2 s frames each runs on the first frame at or past that time.
        Assert.Equal([0.6, 1.0, 1.6], runTimes);
        Assert.Empty(Center.TimeTasks);
    }

    [Fact]
    public void AnEndlessTaskRepeatsUntilRemovedAndAFrozenClockHoldsTimeTasksButNotFrameTasks()
    {
        int time = 0, frames = 0;
        // A count of 0 sets no limit on the runs; the task ends only when it is removed by its id.
        int timeId = Timer.AddTimeTask(100, () => time++, 0);
        Timer.AddFrameTask(1, () => frames++, 0);

        for (int i = 0; i < 5; i++) Frame(0.1f);
        _bed.Scene.Clock.TimeScale = 0f;
        for (int i = 0; i < 5; i++) Frame(0.1f);
        _bed.Scene.Clock.TimeScale = 1f;
        Assert.True(Timer.RemoveTimerTask(timeId));
        for (int i = 0; i < 5; i++) Frame(0.1f);

        Assert.Equal(5, time);
        Assert.Equal(15, frames);
    }

    [Fact]
    public void AFrameTaskCountsFramesAndEndsAfterItsRuns()
    {
        var runFrames = new List<int>();
        Timer.AddFrameTask(3, () => runFrames.Add(_frame), 2);

        for (int i = 0; i < 12; i++) Frame(1f / 60f);

        Assert.Equal([3, 6], runFrames);
        Assert.Empty(Center.FrameTasks);
    }

    [Fact]
    public void ATaskAddedByAHandlerIsCountedDownInTheSamePass()
    {
        // The outer task uses up its 100 ms in frame 1. The inner one, added during that pass, has
        // the same 0.1 s taken off its 50 ms and so also runs in frame 1; counting from the next
        // frame would give inner@2.
        Timer.AddTimeTask(100, () =>
        {
            _runs.Add($"outer@{_frame}");
            Timer.AddTimeTask(50, () => _runs.Add($"inner@{_frame}"), 1);
        }, 1);

        Frame(0.1f);
        Frame(0.1f);

        Assert.Equal(["outer@1", "inner@1"], _runs);
    }

    [Fact]
    public void ATaskCancelledByItsOwnHandlerStaysCancelled()
    {
        int id = 0, runs = 0;
        // The lambda captures the variable, not its value, so by the first run it holds the id
        // returned here.
        id = Timer.AddTimeTask(100, () =>
        {
            runs++;
            Timer.RemoveTimerTask(id);
        }, 0);

        for (int i = 0; i < 5; i++) Frame(0.1f);

        Assert.Equal(1, runs);
        Assert.Empty(Center.TimeTasks);
    }

    [Fact]
    public void IdsAreSharedByBothKindsSkipNullHandlersAndWrapToOne()
    {
        Assert.Equal(1, Timer.AddTimeTask(10, () => { }, 1));
        Assert.Equal(2, Timer.AddFrameTask(1, () => { }, 1));
        Assert.Equal(0, Timer.AddTimeTask(10, null!, 1));
        Assert.False(Timer.RemoveTimerTask(99));

        // After int.MaxValue the ids go on at 1, not 0, because 0 is the answer for a refused
        // handler.
        Center.CurrentTaskID = int.MaxValue - 1;
        Assert.Equal(int.MaxValue, Timer.AddTimeTask(10, () => { }, 1));
        Assert.Equal(1, Timer.AddTimeTask(10, () => { }, 1));
    }

    [Theory]
    [InlineData(false, "计时器(时间定时)方法{0}调用错误")]
    [InlineData(true, "计时器(帧定时)方法{0}调用错误")]
    public void AFailingHandlerCountsAsRunAndTheTasksAfterItGoOn(bool frameTask, string message)
    {
        Action once = () =>
        {
            _runs.Add($"once@{_frame}");
            throw new InvalidOperationException("once");
        };
        Action every = () =>
        {
            _runs.Add($"every@{_frame}");
            throw new InvalidOperationException("every");
        };
        Action good = () => _runs.Add($"good@{_frame}");
        if (frameTask)
        {
            Timer.AddFrameTask(1, once, 1);
            Timer.AddFrameTask(1, every, 0);
            Timer.AddFrameTask(2, good, 1);
        }
        else
        {
            Timer.AddTimeTask(100, once, 1);
            Timer.AddTimeTask(100, every, 0);
            // Due at 150 ms, it runs in frame 2 (200 ms), after the endless task because that was
            // added earlier.
            Timer.AddTimeTask(150, good, 1);
        }

        for (int i = 0; i < 3; i++) Frame(0.1f);

        // The one-shot ends after its failed run, the endless one keeps its period, the good one is not held up.
        Assert.Equal(["once@1", "every@1", "every@2", "good@2", "every@3"], _runs);
        // The scene wraps each handler's exception, so the thrown message is found on
        // InnerException.
        Assert.Equal(["once", "every", "every", "every"], _bed.Scene.Faults.Select(f => f.InnerException!.Message));
        Assert.All(_bed.Scene.Faults, f => Assert.Equal(message.Replace("{0}", "System.Action"), f.Message));
        Assert.Single(frameTask ? Center.FrameTasks : Center.TimeTasks);
    }

    [Fact]
    public void ATaskFailingEveryTenthOfASecondLeavesTheThirtySecondReportOnTimeAndTheFaultListBounded()
    {
        int failures = 0;
        var reportFrames = new List<int>();
        Timer.AddTimeTask(100, () =>
        {
            failures++;
            throw new InvalidOperationException("broken poll");
        }, 0);
        Timer.AddTimeTask(30000, () => reportFrames.Add(_frame), 1);

        for (int i = 0; i < 320; i++) Frame(0.1f);

        Assert.Equal([300], reportFrames);
        Assert.Equal(320, failures);
        Assert.Equal(FaultList.Capacity, _bed.Scene.Faults.Count);
    }
}
