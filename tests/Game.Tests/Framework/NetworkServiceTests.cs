/*
 * Tests how NetworkService fills CurTime, using a local HTTP server in place of the time service.
 * The server's reply is set before the bed and the service exist, because the request may leave as
 * soon as the service does. A good reply gives the stamp as local time, a failed or late one gives
 * the local clock and a log line, and an unreadable one gives a scene fault.
 */
using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.NetworkTime;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Game.Tests.Framework;

public sealed class NetworkServiceTests : IDisposable
{
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    private static NetworkService Start(GameTestBed bed)
    {
        NetworkService service = MonoSingleton<NetworkService>.Instance;
        // Waiting for a fault as well lets the test with the unreadable reply finish, since
        // CurTime stays empty there.
        Assert.True(bed.StepUntil(() => service.CurTime.Length > 0 || bed.Scene.Faults.Count > 0));
        return service;
    }

    [Fact]
    public void TheTimeStampAtCharactersTwoToElevenBecomesTheLocalTimeText()
    {
        _server.Respond = _ => new LocalHttpServer.Response(200, "a=1700000000;b=1");
        using var bed = new GameTestBed(settings: new() { ["TimeService:Host"] = _server.BaseUrl + "/" });

        NetworkService service = Start(bed);

        // Converted with the machine's own time zone, so the test holds in any zone.
        string expected = DateTimeOffset.FromUnixTimeSeconds(1700000000).LocalDateTime.ToString("yyyy:MM:dd  HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal(expected, service.CurTime);
        var request = Assert.Single(_server.Requests);
        Assert.Equal(("GET", "/cgi-bin/gts/time5a.pr?a=1"), (request.Method, request.PathAndQuery));
        Assert.Equal(_server.BaseUrl + "/cgi-bin/gts/time5a.pr?a=1", DefaultConst.TimeUrl);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedRequestFallsBackToTheLocalTime(bool hostSet)
    {
        // The body carries a usable stamp, so only the status 500 can cause the fallback. With
        // hostSet false the host is empty instead.
        _server.Respond = _ => new LocalHttpServer.Response(500, "a=1700000000");
        using var bed = new GameTestBed(settings: new() { ["TimeService:Host"] = hostSet ? _server.BaseUrl : "" });
        bed.Clock.Now = new DateTime(2026, 3, 10, 23, 59, 58, DateTimeKind.Local);

        NetworkService service = Start(bed);

        Assert.Equal("2026:03:10  23:59:58", service.CurTime);
        Assert.Contains((LogLevel.Info, "获取网络时间失败，当前本地时间为: " + service.CurTime), bed.Logs);
        Assert.Empty(bed.Scene.Faults);
    }

    [Fact]
    public void AServiceThatNeverAnswersFallsBackToTheLocalTimeAtItsTimeOutOfGameTime()
    {
        _server.Respond = _ => new LocalHttpServer.Response(200, "a=1700000000") { Delay = TimeSpan.FromMinutes(1) };
        using var bed = new GameTestBed(settings: new() { ["TimeService:Host"] = _server.BaseUrl, ["TimeService:TimeoutSeconds"] = "2" });
        NetworkService service = MonoSingleton<NetworkService>.Instance;
        // The request must be under way before game time is stepped, so that the time-out is
        // tested on a request in flight.
        Assert.True(_server.AwaitRequests(1), "The request never reached the service.");

        bed.StepSeconds(1.9f);
        Assert.Equal("", service.CurTime);

        // 1.9 + 0.2 = 2.1 seconds of game time, just past the limit of 2, while the reply is a
        // real minute away.
        bed.StepSeconds(0.2f);
        Assert.Contains((LogLevel.Info, "获取网络时间失败，当前本地时间为: " + service.CurTime), bed.Logs);
        Assert.NotEqual("", service.CurTime);
    }

    [Fact]
    public void AReplyWithoutATimeStampFailsTheTask()
    {
        // "soon" is no number, so parsing fails. Unlike a failed request, this does not fall back
        // to the local time.
        _server.Respond = _ => new LocalHttpServer.Response(200, "a=soon");
        using var bed = new GameTestBed(settings: new() { ["TimeService:Host"] = _server.BaseUrl });

        NetworkService service = Start(bed);

        Assert.IsType<FormatException>(Assert.Single(bed.Scene.Faults));
        Assert.Equal("", service.CurTime);
    }
}
