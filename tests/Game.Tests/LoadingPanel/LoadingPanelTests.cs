/*
 * Runs the start of the game on a test bed, from the two configuration downloads through the
 * loading bar to the lobby. Each test builds a GameStart from settings, often with Config:Host
 * pointing at a local HTTP server, then steps game time and reads the loading panel's flags, the
 * bar's fill, the logs and the reports. Two gates matter throughout: the bar moves only once the
 * ad configuration is in, and the lobby opens only once the bar is full and the game configuration
 * is in too. Network answers arrive in real time while time-outs and the bar run on stepped game
 * time, so the tests wait on conditions where the two meet.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Game.Tests.LoadingPanel;

public sealed class LoadingPanelTests
{
    // A valid game configuration that differs from the bundled one (big-win rate 0.777) and a valid ad
    // configuration with a cool-down of 77 s, enciphered like the real one.
    private static readonly string ServedLottery = ConfigTexts.Edited(("generalConfig.bigWinRateList", "[777]"));
    private static readonly string ServedAds = ServedAdsText();

    private static Dictionary<string, string?> HostedAt(string host, params (string Key, string Value)[] more)
    {
        // The host goes in first, so an extra pair with the same key would replace it.
        var settings = new Dictionary<string, string?> { ["Config:Host"] = host };
        foreach (var (key, value) in more) settings[key] = value;
        return settings;
    }

    /// <summary>
    /// Paths are matched whole, so a request for the other folder gets a 404 and the game falls
    /// back to its bundled text, which differs from the served one. The status applies to both
    /// files.
    /// </summary>
    private static LocalHttpServer Serve(string folder, string lottery, string ads, int status = 200) =>
        new(r => r.PathAndQuery == $"/{folder}/lottery.json" ? new(status, lottery)
            : r.PathAndQuery == $"/{folder}/adsJson.json" ? new(status, ads)
            : new(404, ""));

    /// <summary>Answers 404 to everything, but holds the request for <paramref name="file"/> until released.</summary>
    private static LocalHttpServer Holding(string file, ManualResetEventSlim release) =>
        new(r =>
        {
            // The wait ends after 20 s even if the event is never set, so a test that fails early
            // cannot block this handler for good.
            if (r.PathAndQuery.EndsWith(file, StringComparison.Ordinal)) release.Wait(TimeSpan.FromSeconds(20));
            return new(404, "");
        });

    /// <summary>A port on 127.0.0.1 where nothing listens.</summary>
    private static string ClosedHost()
    {
        // Port 0 lets the system pick a free port, which can be read only once the listener has
        // started. Stopping it leaves an address nothing listens on.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}";
    }

    [Theory]
    [InlineData("", "local")]                   // no configuration host set
    [InlineData("closed", "network")]           // a host nobody answers on
    [InlineData("ftp://127.0.0.1", "local")]    // not an http(s) address: taken as no host, with a warning
    public void WithoutAReachableHostBothTextsComeFromTheBundledCopiesAndTheLobbyOpens(string host, string source)
    {
        // "closed" is only a marker: the real address is made here because its port is not known
        // until run time.
        using var start = new GameStart(HostedAt(host == "closed" ? ClosedHost() : host));
        start.RunToLobby();

        Assert.Equal(GameStart.BundledLottery, start.Loading.SignDataPath);
        Assert.Equal(GameStart.BundledAds, start.Loading.adsJsonDataPath);
        Assert.Contains($"{source} lotteryData", start.Bed.LogsAt(LogLevel.Info));
        Assert.Contains($"{source} ads", start.Bed.LogsAt(LogLevel.Info));
        Assert.Equal(ThemeCatalogue.Count, Singleton<GameData>.Instance.themeRefreshes.Count);
        Assert.NotNull(Singleton<AdsManager>.Instance.ads);

        // Handed over: the loading panel stays beneath the lobby, its own view hidden.
        Assert.Same(start.Loading, start.Manager.UIPanels[0]);
        Assert.Equal(2, start.Manager.UIPanels.Count);
        Assert.False(start.Loading.Loading_UI.ActiveSelf);
        Assert.False(start.Loading.View.IsDestroyed);
        // Only lines with this opening are counted, because an unreachable host may log warnings
        // of its own. The ftp address gives one; the empty and the closed host give none.
        Assert.Equal(host.StartsWith("ftp", StringComparison.Ordinal) ? 1 : 0,
            start.Bed.LogsAt(LogLevel.Warning).Count(l => l.StartsWith("The configuration host", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "out")]
    [InlineData(true, "in")]
    public void ServedTextsAreUsedFromTheFolderTheTestSwitchNames(bool isTest, string folder)
    {
        // Declared before the game start, so it is disposed after it and still answers while the
        // game shuts down.
        using var server = Serve(folder, ServedLottery, ServedAds);
        using var start = new GameStart(HostedAt(server.BaseUrl, ("Config:IsTest", isTest ? "true" : "false")));
        start.RunToLobby();

        Assert.Equal(ServedLottery, start.Loading.SignDataPath);
        Assert.Equal(ServedAds, start.Loading.adsJsonDataPath);
        // The served rate of 777 is in thousandths, hence 0.777; the comparison is to four
        // decimals because the value is a float.
        Assert.Equal(0.777f, Singleton<GameData>.Instance.bigWinProbability, 4);
        Assert.Equal(77, Singleton<AdsManager>.Instance.ads!.int_interval);
        // The two downloads may arrive in either order, so the paths are sorted first. The exact
        // list also shows that each file was asked for once and the other folder not at all.
        Assert.Equal([$"/{folder}/adsJson.json", $"/{folder}/lottery.json"], server.Requests.Select(r => r.PathAndQuery).Order());
    }

    [Theory]
    [InlineData(500, "served")]                      // an error status
    [InlineData(200, "not a configuration text")]    // a text the gate refuses
    public void AFailedOrRefusedDownloadFallsBackToTheBundledCopy(int status, string body)
    {
        // Both files get the same answer, so both downloads must fall back. With status 500 the
        // answer itself is the failure; with 200 the download succeeds and the text is turned down
        // afterwards.
        using var server = Serve("out", body, body, status);
        using var start = new GameStart(HostedAt(server.BaseUrl));
        start.RunToLobby();

        Assert.Equal(GameStart.BundledLottery, start.Loading.SignDataPath);
        Assert.Equal(GameStart.BundledAds, start.Loading.adsJsonDataPath);
        Assert.Equal(ThemeCatalogue.Count, Singleton<GameData>.Instance.themeRefreshes.Count);
        Assert.NotNull(Singleton<AdsManager>.Instance.ads);
        // One request for each file: a failed or refused download is not tried again on the way to
        // the lobby.
        Assert.Equal(2, server.Requests.Count);
    }

    [Theory]
    [InlineData("accepts and never answers")]
    [InlineData("drips its body after the headers")]
    public void AHostTooSlowForTheTimeOutGivesWayToTheBundledCopyAtTheTimeOutOfGameTime(string host)
    {
        bool drips = host.StartsWith("drips", StringComparison.Ordinal);
        // The dripping host sends its headers and then the body slowly, so the time-out has to
        // cover the reading of the body and not just the wait for a first answer. The other host
        // stays silent for a minute, far beyond the 2 s allowed.
        using var server = new LocalHttpServer(_ => drips
            ? new(200, ServedLottery) { Drip = TimeSpan.FromMilliseconds(100) }
            : new(200, "too late") { Delay = TimeSpan.FromMinutes(1) });
        using var start = new GameStart(HostedAt(server.BaseUrl, ("Config:TimeoutSeconds", "2")));
        // The requests travel in real time, so the test waits here until they have reached the
        // host; only then does it step the game time that uses up the time-out.
        Assert.True(drips ? server.AwaitBodiesStarted(2) : server.AwaitRequests(2), "The requests never reached the host.");

        start.Bed.StepSeconds(1.9f);
        Assert.False(start.Loading.isSignDataDownloaded || start.Loading.isAdsJsonDataDownloaded, "A download gave up early.");

        // 1.9 s and 0.2 s make 2.1 s, just past the 2 s time-out. The further second at most lets
        // the given-up downloads be taken in.
        start.Bed.StepSeconds(0.2f);
        Assert.True(start.Bed.StepUntil(() => start.Downloaded, 1f), "The downloads never gave up.");
        Assert.Equal(GameStart.BundledLottery, start.Loading.SignDataPath);
        Assert.Equal(GameStart.BundledAds, start.Loading.adsJsonDataPath);
        // One warning for each of the two files.
        Assert.Equal(2, start.Bed.LogsAt(LogLevel.Warning).Count(l => l.Contains("did not answer within 2 s", StringComparison.Ordinal)));
        start.Bed.StepSeconds(GameStart.BarSeconds);
        Assert.True(start.InLobby);
    }

    /// <summary>
    /// The number is added to the served text's length to make the limit: 0 sets it to exactly that
    /// length, -1 to one byte less, and null leaves the shipped limit in force. The last value
    /// tells whether the served text should be used.
    /// </summary>
    public static TheoryData<string, int?, LocalHttpServer.Response, bool> Bodies => new()
    {
        { "exactly the limit", 0, new(200, ServedLottery), true },
        // A declared length over the limit fails at once: the slow body is never read.
        { "a declared length one byte over", -1, new(200, ServedLottery) { Drip = TimeSpan.FromSeconds(1) }, false },
        // Without a length the read stops at the shipped limit of 1 MiB, however long the body would go on.
        { "an endless body without a length", null, new(200, ServedLottery) { DeclareLength = false, Repeat = 100_000 }, false },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void AConfigurationBodyOverTheLimitIsAFailedDownload(string body, int? limitOverLength, LocalHttpServer.Response lottery, bool served)
    {
        using var server = new LocalHttpServer(r => r.PathAndQuery == "/out/lottery.json" ? lottery : new(404, ""));
        var settings = HostedAt(server.BaseUrl);
        // Length counts characters while the limit counts bytes, so the served text must stay
        // plain ASCII for the two to agree.
        if (limitOverLength is { } over) settings["Config:MaxBodyBytes"] = (ServedLottery.Length + over).ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var start = new GameStart(settings);

        Assert.True(start.Bed.StepUntil(() => start.Downloaded), body);

        Assert.Equal(served ? ServedLottery : GameStart.BundledLottery, start.Loading.SignDataPath);
        // 0.777 comes from the served text and 0.15 from the bundled one, so the rate shows which
        // text the game really read, not just which one the panel kept.
        Assert.Equal(served ? 0.777f : 0.15f, Singleton<GameData>.Instance.bigWinProbability, 4);
        // 1048576 is 1024 × 1024, the shipped limit of 1 MiB.
        string limit = limitOverLength is { } o ? (ServedLottery.Length + o).ToString(System.Globalization.CultureInfo.InvariantCulture) : "1048576";
        // The whole line is compared, so other warnings, such as one for the ad file's 404, do not
        // count.
        Assert.Equal(served ? 0 : 1, start.Bed.LogsAt(LogLevel.Warning)
            .Count(l => l == $"{server.BaseUrl}/out/lottery.json sent more than {limit} bytes; the bundled copy is used."));
        start.Bed.StepSeconds(GameStart.BarSeconds);
        Assert.True(start.InLobby);
    }

    [Fact]
    public void TheBarStandsStillUntilTheAdConfigurationIsIn()
    {
        // Declared before the server, so it is disposed after the server whose handler waits on
        // it.
        using var release = new ManualResetEventSlim();
        using var server = Holding("adsJson.json", release);
        // The 30 s time-out outlasts the time stepped before the release, so the held request is
        // still pending when the bar is checked.
        using var start = new GameStart(HostedAt(server.BaseUrl, ("Config:TimeoutSeconds", "30")));

        Assert.True(start.Bed.StepUntil(() => start.Loading.isSignDataDownloaded, 10f));
        start.Bed.StepSeconds(5f);
        Assert.Equal(0f, start.Fill);
        Assert.False(start.Loading.isStart);

        release.Set();
        Assert.True(start.Bed.StepUntil(() => start.Loading.isStart, 10f));
        start.Bed.StepSeconds(1f);
        // The bar fills by about 0.07 a second. Had the five held seconds counted, it would stand
        // near 0.42 by now.
        Assert.InRange(start.Fill, 0.06f, 0.08f);
    }

    [Theory]
    [InlineData(0, true, true)]    // a first start, even in dollar mode: "new_open", no ad
    [InlineData(1, false, false)]  // a returning player in coin mode: nothing happens
    public void At90PercentAFirstStartIsReportedAndNoInterstitialIsAskedFor(int isGuide, bool dollar, bool newOpen)
    {
        // -1 lies outside the range checked below, so a report that never came fails that check
        // too.
        float fillAtReport = -1f;
        using var start = new GameStart(Attribution(dollar), Player(isGuide, dollar));
        // The fill is taken inside the handler, at the moment of the report, because the bar has
        // moved on by the time the loop below ends.
        EventCenter.AddEvent<string, string, Scripts.Data.Report.ReportEventType>(EventType.UserDefinedEventRepoat,
            (key, _, _) => { if (key == DefaultConst.new_open) fillAtReport = start.Fill; });
        Assert.True(start.Bed.StepUntil(() => start.Downloaded, 10f));

        // Stepped frame by frame, so that an ad shown for even a single frame is caught.
        while (!start.InLobby)
        {
            start.Bed.Step();
            Assert.False(start.AdShowing, "An interstitial was shown.");
        }

        Assert.Equal(newOpen ? 1 : 0, start.Count(DefaultConst.new_open));
        if (newOpen) Assert.InRange(fillAtReport, 0.9f, 0.91f);
        Assert.DoesNotContain("show_fail", start.Reports);
        Assert.Equal(1, start.Count(DefaultConst.game_start));
        // The start of the game must be the last report, after any made during loading.
        Assert.Equal(DefaultConst.game_start, start.Reports[^1]);
    }

    [Fact]
    public void The90PercentStepTakesItsFrameAndTheLobbyOpensOnTheNext()
    {
        using var start = new GameStart();
        Assert.True(start.Bed.StepUntil(() => start.Downloaded));
        // One frame from full: this frame passes 90 % and fills the bar, but only the 90 % step may run in it.
        start.Loading._sliderValue.FillAmount = 0.995f;

        start.Bed.Step();
        // The fill reaches 1 in the same frame as the 90 % step, so a full bar alone does not open
        // the lobby; the following frame does.
        Assert.Equal(1f, start.Fill);
        Assert.Equal(1, start.Count(DefaultConst.new_open));
        Assert.False(start.InLobby);

        start.Bed.Step();
        Assert.True(start.InLobby);
        Assert.Equal([DefaultConst.new_open, DefaultConst.game_start], start.Reports);
    }

    [Fact]
    public void AReturningDollarPlayerSeesTheOpeningInterstitialAndTheBarWaitsUntilItCloses()
    {
        // Both conditions are needed for the opening ad: the guide already done and dollar mode.
        // Changing either gives one of the cases in which no ad is asked for.
        using var start = new GameStart(Attribution(dollar: true), Player(isGuide: 1, dollar: true));
        Assert.True(start.Bed.StepUntil(() => start.Downloaded, 10f));
        Assert.True(start.Bed.StepUntil(() => start.AdShowing, 20f), "No interstitial at 90 %.");
        Assert.InRange(start.Fill, 0.9f, 0.92f);

        // A whole bar's worth of time passes with the ad open. A bar that still moved would be
        // full by then and the lobby open; the fill is compared exactly because nothing may touch
        // it.
        float frozen = start.Fill;
        start.Bed.StepSeconds(GameStart.BarSeconds);
        Assert.Equal(frozen, start.Fill);
        Assert.False(start.InLobby);

        start.Bed.Host.Click(start.Bed.Host.FindByText("Close") ?? throw new InvalidOperationException("The ad has no close button."));
        // Two seconds let the ad close and the bar start moving again before the fill is compared
        // with the frozen value.
        start.Bed.StepSeconds(2f);
        Assert.True(start.Fill > frozen);
        start.Bed.StepSeconds(GameStart.BarSeconds);

        Assert.True(start.InLobby);
        Assert.DoesNotContain(DefaultConst.new_open, start.Reports);
        Assert.Equal(1, start.Count("ad_inventory"));
        Assert.Equal(1, start.Count(DefaultConst.game_start));
    }

    [Theory]
    [InlineData("FillRate", "0")]   // nothing is loaded by 90 %
    [InlineData("FailRate", "1")]   // the loaded ad fails to show
    public void WhenTheOpeningInterstitialCannotBeShownTheBarGoesOnAndTheLobbyOpens(string rate, string value)
    {
        var settings = Attribution(dollar: true);
        // Both networks get the same setting; with only one of them failing, the other could still
        // supply the ad.
        foreach (string network in new[] { "Max", "Admob" }) settings[$"Ads:{network}:Interstitial:{rate}"] = value;
        using var start = new GameStart(settings, Player(isGuide: 1, dollar: true));
        Assert.True(start.Bed.StepUntil(() => start.Loading.isStart));

        // The flag goes down at the 90 % step, which marks that moment when there is no ad on
        // screen to wait for. The bar is known to be running by now, so the wait cannot end on a
        // value from before it started.
        Assert.True(start.Bed.StepUntil(() => !start.Loading.beginLoadedAds), "The bar never reached 90 %.");
        // A tenth of the bar is left after 90 %; the extra second is slack.
        start.Bed.StepSeconds(GameStart.BarSeconds * 0.1f + 1f);

        Assert.True(start.InLobby, "The lobby did not open after the opening interstitial failed.");
        Assert.False(start.AdShowing);
        Assert.Equal(1, start.Count("show_fail"));
        Assert.Equal(1, start.Count(DefaultConst.game_start));
        Assert.DoesNotContain(DefaultConst.new_open, start.Reports);
    }

    [Fact]
    public void TheGameConfigurationArrivingAfterTheFullBarOpensTheLobbyOnTheNextFrame()
    {
        using var release = new ManualResetEventSlim();
        using var server = Holding("lottery.json", release);
        using var start = new GameStart(HostedAt(server.BaseUrl, ("Config:TimeoutSeconds", "30")));
        Assert.True(start.Bed.StepUntil(() => start.Loading.isAdsJsonDataDownloaded, 10f));

        // The bar has time to fill and to stand full for about five seconds while the game
        // configuration is held back.
        start.Bed.StepSeconds(GameStart.BarSeconds + 5f);
        Assert.Equal(1f, start.Fill);
        Assert.False(start.InLobby);
        // Still set: the loading panel is waiting at a full bar and has not handed over.
        Assert.True(start.Loading.isStart);

        // The released answer is a 404, so the bundled copy ends the download. What opens the
        // lobby is that the download is over, not that a text was served.
        release.Set();
        Assert.True(start.Bed.StepUntil(() => start.Loading.isSignDataDownloaded, 10f));
        start.Bed.Step();
        Assert.True(start.InLobby);
        Assert.Equal(1, start.Count(DefaultConst.game_start));
    }

    [Fact]
    public void TheStartIsReportedOnceAndInterstitialsInTheLobbyLeaveTheLoadingPanelAlone()
    {
        using var start = new GameStart();
        start.RunToLobby();

        // An interstitial opened and closed later in the lobby must not set the handed-over bar going again.
        EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, true);
        EventCenter.SendEvent(EventType.ShowOpenAdsOrInterstitialAds, false);
        // Two seconds give a bar set going by mistake time to fill further and hand over a second
        // time, which the counts below would show.
        start.Bed.StepSeconds(2f);

        Assert.Equal(1, start.Count(DefaultConst.game_start));
        Assert.Equal(2, start.Manager.UIPanels.Count);
        // Closing an ad is what lets a waiting bar go on, so this flag would be the first to
        // change if the panel still listened.
        Assert.False(start.Loading.isStart);
    }

    [Fact]
    public void TheSessionReportGoesOutOnce30SecondsAfterStart()
    {
        using var reports = new LocalHttpServer();
        using var start = new GameStart(new() { ["Report:Host"] = reports.BaseUrl });
        const string logLine = "TAB.GetInstance().SessionReport()";

        start.Bed.StepSeconds(29.5f);
        Assert.DoesNotContain(logLine, start.Bed.LogsAt(LogLevel.Info));

        // 29.5 s and 1 s make 30.5 s, just past the half minute. The post itself travels in real
        // time, hence the wait of up to ten more seconds for it to arrive.
        start.Bed.StepSeconds(1f);
        Assert.True(start.Bed.StepUntil(() => reports.Requests.Any(IsSession), 10f), "No session report was posted.");
        // Another minute covers two further periods of 30 s, so a repeating timer would show up in
        // both counts.
        start.Bed.StepSeconds(60f);
        Assert.Single(start.Bed.LogsAt(LogLevel.Info), l => l == logLine);
        Assert.Single(reports.Requests, IsSession);

        // The session report is told by this fragment of its body, so other posts to the same host
        // are not counted.
        static bool IsSession(LocalHttpServer.Request r) => r.Body.Contains("\"eire\":\"suburb\"", StringComparison.Ordinal);
    }

    /// <summary>What the attribution stand-in reports, so that it keeps the player in the given mode.</summary>
    private static Dictionary<string, string?> Attribution(bool dollar) => new()
    {
        ["Attribution:Network"] = dollar ? "Campaign Network" : "Organic",
        ["Attribution:Tracker"] = dollar ? "Spring" : "Organic",
    };

    /// <summary>
    /// Returns an action for GameStart to run while it prepares, so the preferences are in place
    /// before the game reads them.
    /// </summary>
    private static Action Player(int isGuide, bool dollar) => () =>
    {
        AppServices.Preferences.SetInt(GameData.IsGuideKey, isGuide);
        // The key works the other way round from the parameter: 0 for dollar mode, 1 for coin
        // mode.
        AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
    };

    /// <summary>
    /// Deciphers the bundled text, changes one number and enciphers it again under the same key.
    /// The other fields keep their bundled values, so the result stays a configuration the game
    /// accepts and the 77 alone tells it from the bundled copy.
    /// </summary>
    private static string ServedAdsText()
    {
        string key = GameTestBed.DefaultSettings[AdsManager.EncryptKeySetting]!;
        JsonNode json = JsonNode.Parse(StringEncryption.Decrypt(GameStart.BundledAds, key))!;
        json["int_interval"] = 77;
        return StringEncryption.Encrypt(json.ToJsonString(), key);
    }
}
