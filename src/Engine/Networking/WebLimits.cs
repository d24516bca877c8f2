namespace ScratchCards.Engine.Networking;

/// <summary>How long one kind of request may take and how much of its reply body is read.</summary>
public sealed record WebLimits(TimeSpan Timeout, int MaxBodyBytes, OversizedBody OversizedBody)
{
    /// <summary>The time-out in seconds, as the waiting tasks count it.</summary>
    public float TimeoutSeconds => (float)Timeout.TotalSeconds;
}
