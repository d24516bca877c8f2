using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Timers;

/// <summary>Static doorway to the timer center (made on first use).</summary>
public static class Timer
{
    /// <summary>Runs <paramref name="handler"/> every <paramref name="interval"/> ms of game time, <paramref name="times"/> times (0 or less: endless).</summary>
    public static int AddTimeTask(long interval, Action handler, int times) => Center.AddTimeTask(interval, handler, times);

    /// <summary>Runs <paramref name="handler"/> every <paramref name="interval"/> frames, <paramref name="times"/> times (0 or less: endless).</summary>
    public static int AddFrameTask(int interval, Action handler, int times) => Center.AddFrameTask(interval, handler, times);

    public static bool RemoveTimerTask(int id) => Center.RemoveTimerTask(id);

    private static TimerCenter Center => MonoSingleton<TimerCenter>.GetInstance()
        ?? throw new InvalidOperationException("The timer center could not be initialised.");
}
