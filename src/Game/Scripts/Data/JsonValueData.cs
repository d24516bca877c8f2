namespace ScratchCards.Scripts.Data;

/// <summary>One ad placement of the ad configuration, read by member name.</summary>
public sealed record JsonValueData
{
    /// <summary>Carried by the configuration files; nothing reads it.</summary>
    public int ad_weight { get; init; }

    /// <summary>"max" (mediation network), "admob" (second network); any other text loads nothing.</summary>
    public string? ad_source { get; init; }

    /// <summary>Carried by the configuration files; nothing reads it.</summary>
    public string? ad_network { get; init; }

    /// <summary>The ad unit handed to the network.</summary>
    public string? ad_id { get; init; }
}
