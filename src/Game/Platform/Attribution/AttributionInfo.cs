using System.Text.Json;

namespace ScratchCards.Platform.Attribution;

/// <summary>How an installation was attributed. A name the SDK did not receive is null.</summary>
public sealed record AttributionInfo(string? Network, string? TrackerName, string Adid)
{
    public string ToJson() => JsonSerializer.Serialize(this, AttributionJsonContext.Default.AttributionInfo);
}
