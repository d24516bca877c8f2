/*
 * Forwards to the shared ScheduleService, whose tick counts down three separate lists and calls
 * the handler back with the schedule's kind and id. Callers keep the returned id and remove it
 * through the method of the same kind, since an id is looked up in one list only.
 */
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Timers;

/// <summary>Static doorway to the schedule service, handler first (made on first use).</summary>
public static class ScheduleHandler
{
    /// <summary>
    /// Milliseconds become units of 1/100000 second: 250 gives 25000, and ticks of 0.016 s take off
    /// 1600 each, so it fires on the 16th.
    /// </summary>
    public static uint AddTimer(IScheduleHandler handler, int interval, bool repeat) => Service.AddTimer(interval, repeat, handler);

    public static uint AddRealTimer(IScheduleHandler handler, int interval, bool repeat) => Service.AddRealTimer(interval, repeat, handler);

    /// <summary>
    /// Counted in ticks, and zero is accepted: it fires at the next countdown, just as 1 does.
    /// </summary>
    public static uint AddFrame(IScheduleHandler handler, int interval, bool repeat) => Service.AddFrame(interval, repeat, handler);

    /// <summary>Removes by id; the handler is not looked at.</summary>
    public static void RemoveTimer(IScheduleHandler handler, uint id) => Service.RemoveTimer(id);

    public static void RemoveTimer(IScheduleHandler handler) => Service.RemoveTimer(handler);

    public static void RemoveRealTimer(IScheduleHandler handler, uint id) => Service.RemoveRealTimer(id);

    public static void RemoveRealTimer(IScheduleHandler handler) => Service.RemoveRealTimer(handler);

    public static void RemoveFrame(IScheduleHandler handler, uint id) => Service.RemoveFrame(id);

    public static void RemoveFrame(IScheduleHandler handler) => Service.RemoveFrame(handler);

    /// <summary>Stops every schedule of <paramref name="handler"/> in all three lists.</summary>
    public static void RemoveAllSchedule(IScheduleHandler handler)
    {
        // Removal only nulls the handler in each record, so this may run inside a callback while
        // the lists are being walked.
        ScheduleService service = Service;
        service.RemoveTimer(handler);
        service.RemoveRealTimer(handler);
        service.RemoveFrame(handler);
    }

    private static ScheduleService Service => MonoSingleton<ScheduleService>.GetInstance()
        ?? throw new InvalidOperationException("The schedule service could not be initialised.");
}
