namespace ScratchCards.Framework.Timers;

/// <summary>An object the schedule service calls back with the kind and id of the schedule that fired.</summary>
public interface IScheduleHandler
{
    void OnScheduleHandle(ScheduleType type, uint id);
}
