using System.Globalization;
using System.Runtime.InteropServices;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Timers;

/// <summary>
/// Delayed and repeating callbacks, counted down in game time (time tasks) or frame ticks (frame tasks) by this
/// service's frame tick. A due task runs at most once per frame; a repeating time task carries its overshoot into
/// the next period, so it does not drift. A handler that throws counts as having run: its fault goes to the frame
/// loop's fault list and the pass goes on, so one failing task never holds up the others.
/// </summary>
public sealed class TimerCenter : MonoSingleton<TimerCenter>
{
    private const string TimeTaskFailed = "计时器(时间定时)方法{0}调用错误";
    private const string FrameTaskFailed = "计时器(帧定时)方法{0}调用错误";

    /// <summary>Time tasks count in units of 10 microseconds: milliseconds × 100, seconds × 100000.</summary>
    private const long UnitsPerMillisecond = 100;
    private const double UnitsPerSecond = 100000.0;

    private readonly object obj = new();
    private int mCurrentTaskID;

    internal List<TimerData> TimeTasks { get; } = [];

    internal List<TimerData> FrameTasks { get; } = [];

    /// <summary>Last id handed out (tests move it to the end of the range).</summary>
    internal int CurrentTaskID
    {
        get => mCurrentTaskID;
        set => mCurrentTaskID = value;
    }

    public override bool Initialize() => true;

    public override void UnInitialize()
    {
        TimeTasks.Clear();
        FrameTasks.Clear();
        mCurrentTaskID = 0;
    }

    /// <summary>The task's id, or 0 (nothing added) for a null handler.</summary>
    public int AddTimeTask(long interval, Action handler, int times)
    {
        if (handler is null) return 0;
        int id = GetTaskID();
        long units = interval * UnitsPerMillisecond;
        TimeTasks.Add(new TimerData(id, units, times, units, handler));
        return id;
    }

    /// <summary>The task's id, or 0 (nothing added) for a null handler.</summary>
    public int AddFrameTask(int interval, Action handler, int times)
    {
        if (handler is null) return 0;
        int id = GetTaskID();
        FrameTasks.Add(new TimerData(id, interval, times, interval, handler));
        return id;
    }

    /// <summary>Cancels the task; false when no list holds that id.</summary>
    public bool RemoveTimerTask(int id) => Cancel(TimeTasks, id) || Cancel(FrameTasks, id);

    protected override void OnTick(float deltaTime)
    {
        long elapsed = (long)(deltaTime * UnitsPerSecond);
        bool deadTime = Pass(TimeTasks, elapsed, TimeTaskFailed);
        bool deadFrame = Pass(FrameTasks, 1, FrameTaskFailed);
        if (deadTime) TimeTasks.RemoveAll(static t => t.Handler is null);
        if (deadFrame) FrameTasks.RemoveAll(static t => t.Handler is null);
    }

    private int GetTaskID()
    {
        lock (obj)
        {
            // Wraps to 1 rather than overflowing into negative ids.
            mCurrentTaskID = mCurrentTaskID == int.MaxValue ? 1 : mCurrentTaskID + 1;
            return mCurrentTaskID;
        }
    }

    private static bool Cancel(List<TimerData> tasks, int id)
    {
        for (int i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].ID != id) continue;
            tasks[i] = tasks[i] with { Handler = null };
            return true;
        }
        return false;
    }

    /// <summary>Counts every task down by <paramref name="step"/> and runs the due ones; true when a dead task was seen or made.</summary>
    private bool Pass(List<TimerData> tasks, long step, string failure)
    {
        bool dead = false;
        Span<TimerData> span = CollectionsMarshal.AsSpan(tasks);
        // By index against the live count: tasks added by a handler are visited in this same pass.
        for (int i = 0; i < tasks.Count; i++)
        {
            ref TimerData slot = ref span[i];
            if (slot.Handler is null)
            {
                dead = true;
                continue;
            }
            long remain = slot.Remain - step;
            if (remain > 0)
            {
                slot.Remain = remain;
                continue;
            }
            TimerData task = slot with { Remain = remain };
            Exception? fault = null;
            try
            {
                task.Handler!();
            }
            catch (Exception ex)
            {
                // Counted as run below: retrying from the old record would fail again every frame and stall the list.
                fault = new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, failure, task.Handler!.GetType()), ex);
            }
            // The handler may have added tasks (the list may have moved) or torn the service down.
            span = CollectionsMarshal.AsSpan(tasks);
            if (i >= span.Length)
            {
                Report(fault);
                return dead;
            }
            if (span[i].Handler is null || task.Times == 1)
            {
                // Ended, or cancelled by its own handler: a cancellation sticks.
                task.Handler = null;
                dead = true;
            }
            else
            {
                if (task.Times >= 2) task.Times--;
                task.Remain += task.Interval;
            }
            span[i] = task;
            if (fault is not null)
            {
                Report(fault);
                // A listener of the fault's log line may have added tasks too.
                span = CollectionsMarshal.AsSpan(tasks);
            }
        }
        return dead;
    }

    private void Report(Exception? fault)
    {
        if (fault is null) return;
        const string where = nameof(TimerCenter) + "." + nameof(OnTick);
        if (Scene is { } scene) scene.Fault(fault, where);
        else FaultBarrier.Report(fault, where);
    }
}
