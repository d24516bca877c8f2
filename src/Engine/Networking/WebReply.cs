namespace ScratchCards.Engine.Networking;

/// <summary>
/// What came back from one request. <see cref="Status"/> is 0 and <see cref="Failure"/> set when no answer came;
/// <see cref="Body"/> holds at most the client's limit (UTF-8, without a byte-order mark).
/// </summary>
public sealed record WebReply(int Status, string? ReasonPhrase, Version? Version, string Body, long BodyBytes, long? DeclaredLength, bool Oversized, string? Failure)
{
    /// <summary>An answer with a success status and a body within the limit.</summary>
    public bool IsSuccess => Failure is null && Status is >= 200 and <= 299 && !Oversized;

    public static WebReply NoAnswer(string failure) => new(0, null, null, "", 0, null, false, failure);
}
