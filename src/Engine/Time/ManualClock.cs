namespace ScratchCards.Engine.Time;

/// <summary>A clock that stands still until it is set or moved, so whole days can be played on game time.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
