namespace ScratchCards.Framework.Timers;

/// <summary>
/// One task of the timer center, copied in and out of its list. Time tasks count in units of 10 microseconds
/// (milliseconds × 100), frame tasks in frame ticks. <c>Times</c>: 1 = last run, 2+ = runs left, 0 or less = endless.
/// A null <c>Handler</c> marks a task that ended or was cancelled.
/// </summary>
public record struct TimerData(int ID, long Interval, int Times, long Remain, Action? Handler);
