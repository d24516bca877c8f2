namespace ScratchCards.Engine.Time;

/// <summary>The local wall-clock "now" that every daily rule, countdown and time stamp of the game reads.</summary>
public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}
