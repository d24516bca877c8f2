/*
 * Drives the TAB singleton against a local listener and compares the posts that arrive with
 * expected texts built here. A test calls TAB or raises an EventCenter event, then Received steps
 * frames until enough posts are in; failure cases swap the server's answer first and read the
 * bed's log instead. Bodies are compared as text, so member order and escaping count as much as
 * values. Signatures form a chain, each computed over a header holding the one before, so the
 * order of sending matters.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Game.Tests.Report;

/// <summary>What the report server receives, checked on the bytes a real listener got.</summary>
public sealed class ReportClientTests : IDisposable
{
    private const string UserAgent = "Mozilla/5.0 (Macintosh; Intel Mac OS X 10_15_7) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/103.0.0.0 Safari/537.36";

    /// <summary>
    /// Started by the field initializer, so its address exists when the constructor builds the bed.
    /// Tests that need another answer set Respond before they send.
    /// </summary>
    private readonly LocalHttpServer _server = new(_ => new LocalHttpServer.Response(200, "{\"code\":0}"));
    private readonly GameTestBed _bed;

    public ReportClientTests()
    {
        // The one second timeout is what the steps of 0.9 s and 0.2 s in the timeout test are
        // measured against.
        _bed = new GameTestBed(new() { ["Report:Host"] = _server.BaseUrl, ["Report:TimeoutSeconds"] = "1" });
    }

    /// <summary>
    /// Reverse order of creation: the bed, which posts, goes before the listener it posts to.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _server.Dispose();
    }

    private static TAB Tab => MonoSingleton<TAB>.Instance;

    private static string Os => AppServices.Device.OperatingSystem;

    private static string Model => AppServices.Device.DeviceModel;

    private static string Id => Singleton<GameData>.Instance.uuid;

    /// <summary>
    /// The start object shared by the messages, without commas around it, so callers add their own.
    /// The device facts go in unescaped, which matches the wire only while they are printable ASCII
    /// without quotes or backslashes.
    /// </summary>
    private string Start =>
        $"\"start\":{{\"upside\":\"{Model}\",\"blouse\":\"mcc\",\"macro\":\"explore\",\"globule\":\"{AppServices.Device.Version}\",\"reid\":\"{AppServices.Device.PackageId}\",\"live\":\"\"}}";

    /// <summary>
    /// The first signature covers a header whose last four members are null; the second covers the
    /// filled header with the first signature still in wallet. Each body then carries its own
    /// signature in that same place, so signed2 can only be written once wallet1 is known.
    /// </summary>
    [Fact]
    public void TheFirstTwoMessagesCarryTheChainedSignatureByteForByte()
    {
        // The expected texts below write the device facts unescaped.
        Assert.All(new[] { Os, Model, AppServices.Device.Version, AppServices.Device.PackageId }, fact =>
            Assert.DoesNotContain(fact, c => c is < ' ' or > '~' or '"' or '\\'));

        // The first post is awaited before the second is raised, which fixes which request is
        // which in the server's list.
        Tab.InstallReport();
        LocalHttpServer.Request first = Received(1);
        Tab.SessionReport();
        LocalHttpServer.Request second = Received(2);

        // The stamp can't be known ahead, so it is read back from the post; the signed text around
        // it is rebuilt here, and a wrong signature still shows.
        long stamp1 = Quack(first).GetProperty("stephen").GetInt64();
        string signed1 = $"{{\"ackerman\":\"{Os}\",\"stephen\":{stamp1},\"wallet\":null,\"neva\":null,\"waterway\":null,\"virgo\":null}}";
        string wallet1 = Md5(signed1);
        // Only lamar is read back; the expected text repeats it, so the other five times must
        // equal it.
        long install = Body(first).GetProperty("jungle").GetProperty("lamar").GetInt64();
        Assert.Equal(
            $"{{\"quack\":{{\"ackerman\":\"{Os}\",\"stephen\":{stamp1},\"wallet\":\"{wallet1}\",\"neva\":\"{Model}\",\"waterway\":\"{Id}\",\"virgo\":\"zh_CN\"}},"
            + Start + $",\"jungle\":{{\"whatnot\":\"\",\"nco\":\"{UserAgent}\",\"stigmata\":\"shoddy\","
            + $"\"lamar\":{install},\"lability\":{install},\"narcosis\":{install},\"gall\":{install},\"leapt\":{install},\"szilard\":{install}}}}}",
            first.Body);

        long stamp2 = Quack(second).GetProperty("stephen").GetInt64();
        string signed2 = $"{{\"ackerman\":\"{Os}\",\"stephen\":{stamp2},\"wallet\":\"{wallet1}\",\"neva\":\"{Model}\",\"waterway\":\"{Id}\",\"virgo\":\"zh_CN\"}}";
        string wallet2 = Md5(signed2);
        Assert.Equal(
            $"{{\"quack\":{{\"ackerman\":\"{Os}\",\"stephen\":{stamp2},\"wallet\":\"{wallet2}\",\"neva\":\"{Model}\",\"waterway\":\"{Id}\",\"virgo\":\"zh_CN\"}},"
            + Start + ",\"eire\":\"suburb\"}",
            second.Body);

        // The signature travels twice, as a header and inside the body, and both must agree with
        // the one computed here.
        foreach ((LocalHttpServer.Request request, string wallet) in new[] { (first, wallet1), (second, wallet2) })
        {
            Assert.Equal(("POST", TAB.ReportPath), (request.Method, request.PathAndQuery));
            Assert.Equal(wallet, request.Headers["wallet"]);
            Assert.Equal(wallet, Quack(request).GetProperty("wallet").GetString());
            Assert.Equal("application/json", request.Headers["content-type"]);
            Assert.Equal("explore", request.Headers["macro"]);
            Assert.Equal("127.0.0.1", request.Headers["choice"]);
        }
        // Each message logs its signature line twice, so two messages give four lines, in sending
        // order.
        Assert.Equal(
            [ReportLogTexts.Encrypt(wallet1), ReportLogTexts.Encrypt(wallet1), ReportLogTexts.Encrypt(wallet2), ReportLogTexts.Encrypt(wallet2)],
            _bed.Logs.Select(l => l.Text).Where(t => t.StartsWith(ReportLogTexts.EncryptPrefix, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The value v"1/é has its quote and é escaped while the slash stays as it is. With type Null
    /// the value is left out of the body although one is passed, yet the log line still shows it,
    /// unescaped.
    /// </summary>
    [Theory]
    [InlineData(ReportEventType.Null, "")]
    [InlineData(ReportEventType.Action, ",\"burdock|action\":\"v\\\"1/\\u00E9\"")]
    [InlineData(ReportEventType.Ad_Type, ",\"burdock|ad_type\":\"v\\\"1/\\u00E9\"")]
    [InlineData(ReportEventType.Value, ",\"burdock|value\":\"v\\\"1/\\u00E9\"")]
    public void ACustomEventEndsWithItsKeyAndTheValueMemberOfItsType(ReportEventType type, string valueMember)
    {
        // The event below names no receiver, so the singleton is fetched first to have it in
        // place.
        _ = Tab;
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, "game_start", "v\"1/é", type);

        LocalHttpServer.Request request = Received(1);

        Assert.EndsWith(Start + ",\"eire\":\"game_start\"" + valueMember + "}", request.Body);
        Assert.Equal(type != ReportEventType.Null, request.Body.Contains("burdock", StringComparison.Ordinal));
        Assert.Contains("UserDefinedEventRepoat£º  game_start_v\"1/é", _bed.Logs.Select(l => l.Text));
    }

    /// <summary>
    /// No frame runs between the three events, so all three messages are built before Received
    /// steps the first one. A header taken from shared state at sending time would show the last
    /// signature on every post, which the comparison with each body would catch.
    /// </summary>
    [Fact]
    public void MessagesRaisedInOneFrameEachCarryTheirOwnSignatureInTheHeader()
    {
        _ = Tab;
        foreach (string key in new[] { "homepage", "tree_open", "reward_open" })
        {
            EventCenter.SendEvent(EventType.UserDefinedEventRepoat, key, "", ReportEventType.Null);
        }

        // Used only as a wait; the checks below don't depend on the order of arrival.
        Received(3);

        Assert.All(_server.Requests, r => Assert.Equal(Quack(r).GetProperty("wallet").GetString(), r.Headers["wallet"]));
        Assert.Equal(3, _server.Requests.Select(r => r.Headers["wallet"]).Distinct().Count());
    }

    [Fact]
    public void AnAdRevenueEventIsPostedWithItsSevenMembers()
    {
        _ = Tab;
        // The seven arguments come out in constructor order, from acetate to extrema, followed by
        // the fixed eire name.
        EventCenter.SendEvent(EventType.AdsEventReport, new MainAds(15625, "usd", "Sample Exchange", "R-placement", "R", "connect_finished", "reward"));

        Assert.EndsWith(
            Start + ",\"acetate\":15625,\"genial\":\"usd\",\"girl\":\"Sample Exchange\",\"highroad\":\"R-placement\",\"tolerant\":\"R\","
            + "\"prospect\":\"connect_finished\",\"extrema\":\"reward\",\"eire\":\"sluggish\"}",
            Received(1).Body);
    }

    [Fact]
    public void AnErrorStatusIsLoggedAndDropped()
    {
        _server.Respond = _ => new LocalHttpServer.Response(500, "nope");
        Tab.SessionReport();

        Assert.True(_bed.StepUntil(() => _bed.LogsAt(LogLevel.Error).Any()));
        // Two more seconds of frames give a repeated post time to show up, so the single request
        // below means the report was not sent again.
        _bed.StepSeconds(2f);

        Assert.Equal(["HTTP/1.1 500 Status"], _bed.LogsAt(LogLevel.Error));
        Assert.Contains("nope" + ReportLogTexts.ResponseSeparator + "500", _bed.Logs.Select(l => l.Text));
        Assert.Single(_server.Requests);
    }

    /// <summary>
    /// The answer is held back for a minute, so only the timeout can end the post. Nothing is
    /// logged as an error after 0.9 s; 0.2 s later, at 1.1 s, the limit of 1 s has passed. The log
    /// then holds an empty body with status 0.
    /// </summary>
    [Fact]
    public void APostWithoutAnAnswerIsDroppedAtItsTimeOutOfGameTimeWhileTheFramesRun()
    {
        _server.Respond = _ => new LocalHttpServer.Response(200, "too late") { Delay = TimeSpan.FromMinutes(1) };
        Tab.SessionReport();
        // Makes sure the post has arrived before time is stepped, so the error below can't stem
        // from a failed connection.
        Assert.True(_server.AwaitRequests(1), "The post never reached the server.");

        _bed.StepSeconds(0.9f);
        Assert.Empty(_bed.LogsAt(LogLevel.Error));

        _bed.StepSeconds(0.2f);
        Assert.Equal(["no answer within 1 s"], _bed.LogsAt(LogLevel.Error));
        Assert.Contains(ReportLogTexts.ResponseSeparator + "0", _bed.Logs.Select(l => l.Text));
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void AnAnswerInACharsetTheRuntimeDoesNotKnowIsStillLoggedWithItsStatus()
    {
        // .NET throws when asked for an encoding by a name it doesn't know; the body must be
        // logged all the same, with no error and no scene fault.
        _server.Respond = _ => new LocalHttpServer.Response(200, "{\"code\":0}", "application/json; charset=x-unknown");
        Tab.SessionReport();

        string separator = ReportLogTexts.ResponseSeparator;
        Assert.True(_bed.StepUntil(() => _bed.Logs.Any(l => l.Text.EndsWith(separator + "200", StringComparison.Ordinal))));

        Assert.Contains("{\"code\":0}" + separator + "200", _bed.Logs.Select(l => l.Text));
        Assert.Empty(_bed.LogsAt(LogLevel.Error));
        Assert.Empty(_bed.Scene.Faults);
    }

    /// <summary>
    /// Counts from one and returns the post at that place in order of arrival. The failure text is
    /// built after the wait, so it tells how many posts came in by then.
    /// </summary>
    private LocalHttpServer.Request Received(int count)
    {
        Assert.True(_bed.StepUntil(() => _server.Requests.Count >= count), $"the server got {_server.Requests.Count} of {count} posts");
        return _server.Requests[count - 1];
    }

    /// <summary>
    /// The document is not disposed, because the returned element reads from its memory and would
    /// fail afterwards.
    /// </summary>
    private static JsonElement Body(LocalHttpServer.Request request) => JsonDocument.Parse(request.Body).RootElement;

    private static JsonElement Quack(LocalHttpServer.Request request) => Body(request).GetProperty("quack");

    /// <summary>
    /// Computed apart from ReportSignature, so the expected value doesn't lean on the code under
    /// test. ToHexString gives uppercase digits, as the wire does.
    /// </summary>
    [SuppressMessage("Security", "CA5351:Do Not Use Broken Cryptographic Algorithms", Justification = "The report signature the server checks is MD5.")]
    private static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
