using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Networking;
using ScratchCards.Framework.Tools;
using ScratchCards.Framework.Web;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>
/// GET of one configuration text from the configuration host, bounded in size and, by its caller on the frame clock,
/// in time. The answer is the body, or null for anything else (no connection, an error status, a body over the
/// limit, the time-out): the caller then takes the bundled copy.
/// </summary>
public sealed class ConfigDownload
{
    public const string HostSetting = "Config:Host";
    public const double DefaultTimeoutSeconds = WebClients.DefaultConfigTimeoutSeconds;

    /// <summary>With the default body limit.</summary>
    public ConfigDownload(string host, TimeSpan timeout)
        : this(host, new WebClient(new WebLimits(timeout, WebClients.DefaultConfigMaxBodyBytes, OversizedBody.Refused)))
    {
    }

    public ConfigDownload(string host, WebClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        Host = host.TrimEnd('/');
        Client = client;
    }

    /// <summary>Scheme and host, no trailing slash; "" when the game has no configuration host.</summary>
    public string Host { get; }

    public WebClient Client { get; }

    public float TimeoutSeconds => Client.Limits.TimeoutSeconds;

    public bool HasHost => Host.Length > 0;

    public static ConfigDownload FromSettings() =>
        new(UsableHost(AppServices.Settings.GetString(HostSetting)), WebClients.ForConfig(AppServices.Settings));

    /// <summary>The host when it is an http(s) address; otherwise "" (said once): a mistyped host means the bundled copies.</summary>
    private static string UsableHost(string host)
    {
        if (host.Length == 0) return host;
        if (WebAddress.TryParse(host, out _)) return host;
        $"The configuration host (\"{HostSetting}\") is not an http(s) address; the bundled copies are used.".ToLogWarning();
        return "";
    }

    /// <summary>"/in/name" or "/out/name" on the host.</summary>
    public string UrlOf(bool isTest, string name) => $"{Host}/{(isTest ? "in" : "out")}/{name}";

    /// <summary>Never throws: failures are silent (the bundled copy stands in), only a body over the limit is logged.</summary>
    public async Task<string?> GetText(string url, CancellationToken cancel)
    {
        if (!WebAddress.TryParse(url, out Uri? uri)) return null;
        WebReply reply = await Client.GetAsync(uri, cancel).ConfigureAwait(false);
        if (reply.Oversized)
            $"{url} sent more than {Client.Limits.MaxBodyBytes.ToString(CultureInfo.InvariantCulture)} bytes; the bundled copy is used.".ToLogWarning();
        return reply.IsSuccess ? reply.Body : null;
    }

    /// <summary>The text of a finished download; null (the time-out logged) for one still running when its time ran out.</summary>
    public string? Received(Task<string?> request, string url)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.IsCompletedSuccessfully) return request.Result;
        if (!request.IsCompleted)
            $"{url} did not answer within {TimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s; the bundled copy is used.".ToLogWarning();
        return null;
    }
}
