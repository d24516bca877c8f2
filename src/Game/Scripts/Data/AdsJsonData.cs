namespace ScratchCards.Scripts.Data;

/// <summary>
/// The ad configuration, read by member name. Lists stay null when the text lacks them; only a configuration that
/// passed <see cref="AdsConfigGate"/> is applied, and there both lists are present.
/// </summary>
public sealed record AdsJsonData
{
    /// <summary>Carried by the configuration files; the mediation key is a setting.</summary>
    public string? max_sdkkey { get; init; }

    /// <summary>Carried by the configuration files; nothing reads it.</summary>
    public string? admob_appid { get; init; }

    /// <summary>Wait in milliseconds before a placement walk that found nothing starts again.</summary>
    public int timeout { get; init; }

    /// <summary>Cool-down in seconds after a triggered interstitial.</summary>
    public int int_interval { get; init; }

    /// <summary>Interstitial placements, in the order they are tried.</summary>
    public IReadOnlyList<JsonValueData>? interstitial { get; init; }

    /// <summary>Rewarded placements, in the order they are tried.</summary>
    public IReadOnlyList<JsonValueData>? rewarded { get; init; }
}
