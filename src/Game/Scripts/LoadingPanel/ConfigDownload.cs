using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>
/// GET of one configuration text from the configuration host, bounded by a time-out. The answer is the body, or
/// null for anything else (no connection, an error status, the time-out): the caller then takes the bundled copy.
/// </summary>
public sealed class ConfigDownload
{
    public const string HostSetting = "Config:Host";
    public const string TimeoutSetting = "Config:TimeoutSeconds";
    public const double DefaultTimeoutSeconds = 5;

    // One client for the process; each request carries its own time-out.
    private static readonly HttpClient _client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public ConfigDownload(string host, TimeSpan timeout)
    {
        Host = host.TrimEnd('/');
        Timeout = timeout;
    }

    /// <summary>Scheme and host, no trailing slash; "" when the game has no configuration host.</summary>
    public string Host { get; }

    public TimeSpan Timeout { get; }

    public bool HasHost => Host.Length > 0;

    public static ConfigDownload FromSettings()
    {
        double seconds = AppServices.Settings.GetDouble(TimeoutSetting, DefaultTimeoutSeconds);
        if (seconds <= 0)
        {
            $"Setting \"{TimeoutSetting}\" must be above 0; using {DefaultTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s.".ToLogWarning();
            seconds = DefaultTimeoutSeconds;
        }
        return new ConfigDownload(UsableHost(AppServices.Settings.GetString(HostSetting)), TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The host when it is an http(s) address; otherwise "" (said once): a mistyped host means the bundled copies.</summary>
    private static string UsableHost(string host)
    {
        if (host.Length == 0) return host;
        if (Uri.TryCreate(host, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return host;
        $"The configuration host (\"{HostSetting}\") is not an http(s) address; the bundled copies are used.".ToLogWarning();
        return "";
    }

    /// <summary>"/in/name" or "/out/name" on the host.</summary>
    public string UrlOf(bool isTest, string name) => $"{Host}/{(isTest ? "in" : "out")}/{name}";

    /// <summary>Never throws: failures are silent (the bundled copy stands in), only a time-out is logged.</summary>
    public async Task<string?> GetText(string url)
    {
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            using HttpResponseMessage response = await _client.GetAsync(url, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            return await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            $"{url} did not answer within {Timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s; the bundled copy is used.".ToLogWarning();
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException or NotSupportedException or IOException)
        {
            return null;
        }
    }
}
