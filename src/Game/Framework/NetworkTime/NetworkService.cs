using System.Collections;
using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Networking;
using ScratchCards.Engine.Tasks;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Web;

namespace ScratchCards.Framework.NetworkTime;

/// <summary>
/// Fetches the current time from a public time service (the game never asks for it). A failed request falls
/// back to the local time; a reply without a time stamp at characters 2..11 fails the task.
/// </summary>
public sealed class NetworkService : MonoSingleton<NetworkService>
{
    public const string HostSetting = "TimeService:Host";
    public const string TimePath = "/cgi-bin/gts/time5a.pr?a=1";

    private const string TimeFormat = "yyyy:MM:dd  HH:mm:ss";
    private const string HourFormat = "HH:mm:ss";
    private const string RequestFailed = "获取网络时间失败，当前本地时间为: ";
    private const int StampStart = 2;
    private const int StampLength = 10;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    private string mCurTime = "";

    /// <summary>The setting's host (scheme included) followed by the service's path.</summary>
    public static string TimeUrl => AppServices.Settings.GetString(HostSetting).TrimEnd('/') + TimePath;

    /// <summary>The last time text produced ("yyyy:MM:dd  HH:mm:ss"); empty until the first request ends.</summary>
    public string CurTime => mCurTime;

    public override bool Initialize()
    {
        GetCurTime_Net();
        return true;
    }

    public override void UnInitialize() { }

    public void GetCurTime_Net() => StartTask(RequestTime());

    public static string GetCurTime_Local() => AppServices.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static string GetCurTime_UTC() => AppServices.Clock.Now.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static string GetLocalTime_All() => AppServices.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static string GetLocalTime_Hour() => AppServices.Clock.Now.ToString(HourFormat, CultureInfo.InvariantCulture);

    /// <summary>Seconds from 1970-01-01 00:00 to the local wall-clock now, rounded to the nearest second.</summary>
    public static long GetLocalTime() => (long)Math.Round((AppServices.Clock.Now - Epoch).TotalSeconds);

    private IEnumerator RequestTime()
    {
        WebClient client = WebClients.ForTimeService(AppServices.Settings);
        using var cancel = new CancellationTokenSource();
        Task<WebReply> request = WebAddress.TryParse(TimeUrl, out Uri? url)
            ? client.GetAsync(url, cancel.Token)
            : Task.FromResult(WebReply.NoAnswer("no time service host"));
        yield return Wait.For(request, client.Limits.TimeoutSeconds, cancel);
        if (!request.IsCompleted || !request.Result.IsSuccess)
        {
            mCurTime = GetCurTime_Local();
            Log.Info(RequestFailed + mCurTime);
            yield break;
        }
        mCurTime = ParseStamp(request.Result.Body).ToString(TimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>The local time of the Unix seconds held by the ten characters at index 2.</summary>
    internal static DateTime ParseStamp(string body)
    {
        if (body.Length < StampStart + StampLength
            || !long.TryParse(body.AsSpan(StampStart, StampLength), NumberStyles.None, CultureInfo.InvariantCulture, out long seconds))
            throw new FormatException($"The time service's reply holds no time stamp at characters {StampStart}..{StampStart + StampLength - 1}.");
        return DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;
    }
}
