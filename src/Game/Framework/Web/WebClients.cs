using System.Globalization;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Networking;

namespace ScratchCards.Framework.Web;

/// <summary>
/// The game's three HTTP clients (configuration downloads, reports, the time service), made in one place with the
/// time-outs and body limits their settings give.
/// </summary>
public static class WebClients
{
    public const string ConfigTimeoutSetting = "Config:TimeoutSeconds";
    public const string ConfigMaxBodySetting = "Config:MaxBodyBytes";
    public const string ReportTimeoutSetting = "Report:TimeoutSeconds";
    public const string ReportMaxReplySetting = "Report:MaxReplyBytes";
    public const string TimeServiceTimeoutSetting = "TimeService:TimeoutSeconds";

    public const double DefaultConfigTimeoutSeconds = 5;
    public const double DefaultReportTimeoutSeconds = 10;
    public const double DefaultTimeServiceTimeoutSeconds = 5;

    /// <summary>A configuration text is a few kilobytes; one larger than this is a failed download.</summary>
    public const int DefaultConfigMaxBodyBytes = 1024 * 1024;

    /// <summary>A report reply is only logged, so little of it is read.</summary>
    public const int DefaultReportMaxReplyBytes = 64 * 1024;

    // The time service answers with a dozen characters; only the start of a longer reply is read.
    private const int TimeServiceMaxReplyBytes = 1024;

    /// <summary>A body over the limit is a failed download: a configuration text is used whole or not at all.</summary>
    public static WebClient ForConfig(GameSettings settings) => new(new WebLimits(
        Seconds(settings, ConfigTimeoutSetting, DefaultConfigTimeoutSeconds),
        Bytes(settings, ConfigMaxBodySetting, DefaultConfigMaxBodyBytes),
        OversizedBody.Refused));

    public static WebClient ForReports(GameSettings settings) => new(new WebLimits(
        Seconds(settings, ReportTimeoutSetting, DefaultReportTimeoutSeconds),
        Bytes(settings, ReportMaxReplySetting, DefaultReportMaxReplyBytes),
        OversizedBody.Shortened));

    public static WebClient ForTimeService(GameSettings settings) => new(new WebLimits(
        Seconds(settings, TimeServiceTimeoutSetting, DefaultTimeServiceTimeoutSeconds),
        TimeServiceMaxReplyBytes,
        OversizedBody.Shortened));

    private static TimeSpan Seconds(GameSettings settings, string key, double fallback)
    {
        ArgumentNullException.ThrowIfNull(settings);
        double seconds = settings.GetDouble(key, fallback);
        if (seconds > 0) return TimeSpan.FromSeconds(seconds);
        Log.Warning($"Setting \"{key}\" must be above 0; using {fallback.ToString(CultureInfo.InvariantCulture)} s.");
        return TimeSpan.FromSeconds(fallback);
    }

    private static int Bytes(GameSettings settings, string key, int fallback)
    {
        int bytes = settings.GetInt(key, fallback);
        if (bytes > 0) return bytes;
        Log.Warning($"Setting \"{key}\" must be above 0; using {fallback.ToString(CultureInfo.InvariantCulture)} bytes.");
        return fallback;
    }
}
