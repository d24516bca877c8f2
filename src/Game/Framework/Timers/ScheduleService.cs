using System.Globalization;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Timers;

/// <summary>
/// The second scheduler: calls back an <see cref="IScheduleHandler"/> from three lists, game-time timers, real-time
/// timers and frame counters. A record is written back before its handler runs, so a handler may remove its own
/// schedule.
/// </summary>
public sealed class ScheduleService : MonoSingleton<ScheduleService>
{
    private const string TimerFailed = "ScheduleService.Update : timer exception{0} at handler{1}";
    private const string RealTimerFailed = "ScheduleService.Update:timer exception {0} at handler{1}";
    private const string FrameFailed = "ScheduleService.Updata : frame exception{0} at handler{1}";

    private const int UnitsPerMillisecond = 100;
    private const double UnitsPerSecond = 100000.0;

    private uint mCurrentID = 1;
    private float mLastFrameRealTime;

    internal List<Data> Timers { get; } = [];

    internal List<Data> RealTimers { get; } = [];

    internal List<Data> Frames { get; } = [];

    public override bool Initialize() => true;

    public override void UnInitialize()
    {
        mCurrentID = 1;
        Timers.Clear();
        RealTimers.Clear();
        Frames.Clear();
        mLastFrameRealTime = 0f;
    }

    /// <summary>Game-time timer of <paramref name="interval"/> ms; 0 (nothing added) for a non-positive interval or a null handler.</summary>
    public uint AddTimer(int interval, bool repeat, IScheduleHandler handler) =>
        interval <= 0 ? 0 : Add(Timers, interval * UnitsPerMillisecond, repeat, handler);

    /// <summary>Real-time timer of <paramref name="interval"/> ms, unaffected by the time scale.</summary>
    public uint AddRealTimer(int interval, bool repeat, IScheduleHandler handler) =>
        interval <= 0 ? 0 : Add(RealTimers, interval * UnitsPerMillisecond, repeat, handler);

    /// <summary>Frame counter of <paramref name="interval"/> ticks; 0 (nothing added) only for a null handler.</summary>
    public uint AddFrame(int interval, bool repeat, IScheduleHandler handler) => Add(Frames, interval, repeat, handler);

    public void RemoveTimer(uint id) => Mark(Timers, id);

    public void RemoveTimer(IScheduleHandler handler) => Mark(Timers, handler);

    public void RemoveRealTimer(uint id) => Mark(RealTimers, id);

    public void RemoveRealTimer(IScheduleHandler handler) => Mark(RealTimers, handler);

    public void RemoveFrame(uint id) => Mark(Frames, id);

    public void RemoveFrame(IScheduleHandler handler) => Mark(Frames, handler);

    protected override void OnTick(float deltaTime)
    {
        bool deadTimers = CountDown(Timers, (int)(deltaTime * UnitsPerSecond), ScheduleType.Timer, TimerFailed);

        float now = (float)(Scene?.Clock.RealTime ?? 0.0);
        bool deadRealTimers = CountDown(RealTimers, (int)((now - mLastFrameRealTime) * UnitsPerSecond), ScheduleType.RealTimer, RealTimerFailed);
        mLastFrameRealTime = now;

        bool deadFrames = CountDown(Frames, 1, ScheduleType.Frame, FrameFailed);

        if (deadTimers) Drop(Timers);
        // Ended real-time timers are dropped too, or every one-shot would stay in the list for good.
        if (deadRealTimers) Drop(RealTimers);
        if (deadFrames) Drop(Frames);
    }

    private uint Add(List<Data> list, int units, bool repeat, IScheduleHandler handler)
    {
        if (handler is null) return 0;
        uint id = mCurrentID++;
        list.Add(new Data(id, units, repeat, units, handler));
        return id;
    }

    private static void Mark(List<Data> list, uint id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ID != id) continue;
            list[i] = list[i] with { Handler = null };
            return;
        }
    }

    private static void Mark(List<Data> list, IScheduleHandler handler)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Handler, handler)) list[i] = list[i] with { Handler = null };
    }

    private static bool CountDown(List<Data> list, int elapsed, ScheduleType type, string failure)
    {
        bool dead = false;
        for (int i = 0; i < list.Count; i++)
        {
            Data data = list[i];
            IScheduleHandler? handler = data.Handler;
            if (handler is null)
            {
                dead = true;
                continue;
            }
            data.Remain -= elapsed;
            if (data.Remain > 0)
            {
                list[i] = data;
                continue;
            }
            // Timers carry their overshoot into the next period; frame counters restart from their full interval.
            if (data.Repeat) data.Remain = type == ScheduleType.Frame ? data.Interval : data.Remain + data.Interval;
            else
            {
                data.Handler = null;
                dead = true;
            }
            list[i] = data;
            Call(handler, type, data.ID, failure);
        }
        return dead;
    }

    private static void Call(IScheduleHandler handler, ScheduleType type, uint id, string failure)
    {
        try
        {
            handler.OnScheduleHandle(type, id);
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, failure, ex.Message, handler.GetType()), ex);
        }
    }

    private static void Drop(List<Data> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].Handler is null) list.RemoveAt(i);
    }

    /// <summary>One schedule, copied in and out of its list; a null handler marks a finished or removed one.</summary>
    internal record struct Data(uint ID, int Interval, bool Repeat, int Remain, IScheduleHandler? Handler);
}
