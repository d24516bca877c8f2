using System.Collections;
using System.Globalization;
using System.Text;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Networking;
using ScratchCards.Engine.Tasks;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Web;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// The report client (scene-bound, so posts run as its waiting tasks): builds the install, session, ad-revenue and
/// custom messages with their chained signature and posts each one once to "/ivan/mach" on the report host. A post
/// that fails is logged and dropped. Without a report host every report is dropped (custom events are still logged).
/// </summary>
public sealed class TAB : MonoSingleton<TAB>
{
    public const string HostSetting = "Report:Host";
    public const string ReportPath = "/ivan/mach";

    /// <summary>Lifetime cards at which a "scratch" report is raised.</summary>
    public static readonly int[] _scratchCount = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 25, 30, 40, 50, 75, 100, 150, 200];

    /// <summary>Dollar balances (cents) at which a "reward" report is raised, in rising order.</summary>
    public static readonly int[] _rewardCount = [100, 1000, 5000, 10000, 15000, 20000, 30000, 40000, 50000];

    /// <summary>Ads watched to the end at which an "af" report is raised.</summary>
    public static readonly int[] AfCount = [1, 2, 3, 4, 5, 10, 15, 20, 25, 30, 40, 50];

    /// <summary>The endpoint of the latest post.</summary>
    public string path = "";

    /// <summary>UTF-8 of the header text signed for the latest message.</summary>
    public byte[] buffer = [];

    /// <summary>The header record, made once and reused by every message, which chains their signatures.</summary>
    public MainQuack mainQuack = new();

    private readonly CallBack<MainAds> _adsReport;
    private readonly CallBack<string, string, ReportEventType> _userDefinedEventRepoat;
    private ReportMessageBuilder? _builder;
    private WebClient? _client;
    private Uri? _endpoint;

    public TAB()
    {
        _adsReport = AdsReport;
        _userDefinedEventRepoat = UserDefinedEventRepoat;
    }

    public override bool Initialize()
    {
        EventCenter.AddEvent(EventType.AdsEventReport, _adsReport);
        EventCenter.AddEvent(EventType.UserDefinedEventRepoat, _userDefinedEventRepoat);
        mainQuack = new MainQuack();
        _endpoint = Endpoint(AppServices.Settings.GetString(HostSetting));
        if (_endpoint is null) return true;

        _client = WebClients.ForReports(AppServices.Settings);
        GameData data = Singleton<GameData>.GetInstance()
            ?? throw new InvalidOperationException("The player data could not be initialised.");
        var device = AppServices.Device;
        var facts = new ReportFacts(device.OperatingSystem, device.DeviceModel, data.uuid, device.Version, device.PackageId);
        _builder = new ReportMessageBuilder(facts, LocalTimeStamp, mainQuack);
        return true;
    }

    public override void UnInitialize()
    {
        EventCenter.RemoveEvent(EventType.AdsEventReport, _adsReport);
        EventCenter.RemoveEvent(EventType.UserDefinedEventRepoat, _userDefinedEventRepoat);
        _client = null;
        _builder = null;
    }

    public void InstallReport()
    {
        if (_builder is null) return;
        Send(_builder.BuildInstall());
    }

    public void SessionReport()
    {
        if (_builder is null) return;
        Send(_builder.BuildSession());
    }

    /// <summary>Handler of <c>AdsEventReport</c>.</summary>
    public void AdsReport(MainAds ads)
    {
        if (_builder is null) return;
        Send(_builder.BuildAds(ads));
    }

    /// <summary>Handler of the event of the same name.</summary>
    public void UserDefinedEventRepoat(string key, string value, ReportEventType type)
    {
        ReportMessage? message = _builder?.BuildUserDefinedEvent(key, value, type);
        if (message is not null) Sign(message);
        // Logged even when reports are dropped, so that a run without a report host still shows what it raised.
        Log.Info(ReportLogTexts.UserDefinedEvent(key, value));
        if (message is not null) StartTask(Report(message.Text));
    }

    /// <summary>The signature of a signed header: MD5 as 32 uppercase hex digits.</summary>
    public string Encrypt(byte[] buffer) => ReportSignature.Md5Upper(buffer);

    private void Send(ReportMessage message)
    {
        Sign(message);
        StartTask(Report(message.Text));
    }

    private void Sign(ReportMessage message)
    {
        buffer = Encoding.UTF8.GetBytes(message.SignedText);
        Log.Info(ReportLogTexts.Encrypt(message.Signature));
    }

    /// <summary>Posts one message; its first part runs at once, so it signs the message that was just built.</summary>
    private IEnumerator Report(string data)
    {
        Uri endpoint = _endpoint!;
        path = endpoint.AbsoluteUri;
        string signature = Encrypt(buffer);
        Log.Info(ReportLogTexts.Encrypt(signature));
        WebClient client = _client!;
        using var cancel = new CancellationTokenSource();
        Task<ReportPostResult> post = ReportPoster.PostAsync(client, endpoint, data, signature, cancel.Token);
        yield return Wait.For(post, client.Limits.TimeoutSeconds, cancel);
        ReportPostResult result = post.IsCompleted ? post.Result : ReportPoster.TimedOut(client);
        if (result.Error is not null) Log.Error(result.Error);
        Log.Info(result.Body + ReportLogTexts.ResponseSeparator + result.Status.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The endpoint on <paramref name="host"/>; null (with the one line that says so) when reports are dropped.</summary>
    private static Uri? Endpoint(string host)
    {
        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Info($"No report host is set ({HostSetting}); reports are dropped.");
            return null;
        }
        if (!WebAddress.TryParse(host.TrimEnd('/') + ReportPath, out Uri? endpoint))
        {
            Log.Warning($"The report host ({HostSetting}) is not an http(s) address; reports are dropped.");
            return null;
        }
        return endpoint;
    }

    private static long LocalTimeStamp() =>
        (Singleton<GeneralMethod>.GetInstance() ?? throw new InvalidOperationException("The economy operations could not be initialised."))
            .DateToTimeStamp(AppServices.Clock.Now);
}
