namespace ScratchCards.Engine.Time;

/// <summary>The machine's local clock: what the game reads when it runs for a player.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
