namespace ScratchCards.Engine.Networking;

/// <summary>What a <see cref="WebClient"/> does with a reply body longer than its limit.</summary>
public enum OversizedBody
{
    /// <summary>The reply counts as failed and its body is dropped (a text that must arrive whole).</summary>
    Refused,

    /// <summary>The first bytes up to the limit are kept, the rest is never read (a text that is only logged).</summary>
    Shortened,
}
