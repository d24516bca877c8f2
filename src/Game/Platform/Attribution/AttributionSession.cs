using System.Text.Json;

namespace ScratchCards.Platform.Attribution;

/// <summary>The outcome of a tracked session, success or failure, with the callback parameters it carried.</summary>
public sealed record AttributionSession(
    string Message,
    string Timestamp,
    string Adid,
    bool WillRetry,
    IReadOnlyDictionary<string, string> CallbackParameters)
{
    public string ToJson() => JsonSerializer.Serialize(this, AttributionJsonContext.Default.AttributionSession);
}
