using ScratchCards.Engine.Configuration;

namespace ScratchCards.Platform.Ads;

/// <summary>
/// How one network serves one format, from the settings "Ads:&lt;Network&gt;:&lt;Format&gt;:FillRate|FailRate|LoadSeconds|ShowSeconds".
/// A unit's own "Ads:Units:&lt;unit&gt;:FillRate" overrides the fill rate, so that single placements can be made to fail.
/// Defaults: everything fills, nothing fails.
/// </summary>
public sealed class AdFormatSettings
{
    private const string UnitsPrefix = "Ads:Units:";
    private const string RevenueMinKey = "Ads:RevenueMin";
    private const string RevenueMaxKey = "Ads:RevenueMax";
    private const float DefaultLoadSeconds = 0.5f;

    private readonly GameSettings _settings;

    public AdFormatSettings(GameSettings settings, string network, AdFormat format)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        string prefix = $"Ads:{network}:{format}:";
        FillRate = Rate(settings.GetDouble(prefix + "FillRate", 1d));
        FailRate = Rate(settings.GetDouble(prefix + "FailRate", 0d));
        LoadSeconds = Seconds(settings.GetDouble(prefix + "LoadSeconds", DefaultLoadSeconds));
        ShowSeconds = Seconds(settings.GetDouble(prefix + "ShowSeconds", format == AdFormat.Rewarded ? 8d : 5d));
        double min = Math.Max(0d, settings.GetDouble(RevenueMinKey, 0d));
        RevenueMin = min;
        RevenueMax = Math.Max(min, settings.GetDouble(RevenueMaxKey, min));
    }

    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; }

    /// <summary>Share of shows that fail to display, 0 to 1.</summary>
    public double FailRate { get; }

    public float LoadSeconds { get; }

    /// <summary>The countdown of a shown ad, before its close button appears.</summary>
    public float ShowSeconds { get; }

    /// <summary>Revenue range of one shown ad, in US dollars.</summary>
    public double RevenueMin { get; }

    public double RevenueMax { get; }

    public bool Fills(string adUnit) => Chance(Rate(_settings.GetDouble(UnitsPrefix + adUnit + ":FillRate", FillRate)));

    public bool FailsToShow() => Chance(FailRate);

    public double DrawRevenue() => RevenueMin + (RevenueMax - RevenueMin) * Random.Shared.NextDouble();

    // NextDouble is below 1, so a rate of 1 always passes and a rate of 0 never does.
    private static bool Chance(double rate) => Random.Shared.NextDouble() < rate;

    private static double Rate(double value) => Math.Clamp(value, 0d, 1d);

    private static float Seconds(double value) => (float)Math.Max(0d, value);
}
