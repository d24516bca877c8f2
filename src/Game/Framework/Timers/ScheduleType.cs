namespace ScratchCards.Framework.Timers;

/// <summary>Which list of the schedule service fired (<c>Update</c> is never passed).</summary>
public enum ScheduleType
{
    Timer = 0,
    Frame = 1,
    Update = 2,
    RealTimer = 3,
}
