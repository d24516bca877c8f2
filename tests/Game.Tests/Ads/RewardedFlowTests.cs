/*
 * Follows a rewarded ad request from the OpenRewardAdsChannel event to its answer, the
 * CloseRewardAdsChannel event with true or false. The manager shows a loaded rewarded ad, falls
 * back to an interstitial when there is none, and answers false when nothing can be shown or
 * another ad is on screen. Tests load placements, send the request, step the game so that the
 * overlay appears, and act on it by click, key or waiting. AdsTestBed records the resulting events
 * in order, and most assertions compare that record.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Ads;
using UIEvent;

namespace ScratchCards.Game.Tests.Ads;

public sealed class RewardedFlowTests
{
    private static readonly string[] NoPlacements = [];

    [Fact]
    public void ARewardedRequestPutsTheSampleAdAboveEverythingAndClosingItDeliversTheReward()
    {
        // Equal bounds fix the revenue at 0.015625, which the report must give in millionths as
        // 15625.
        using var ads = new AdsTestBed(new() { ["Ads:RevenueMin"] = "0.015625", ["Ads:RevenueMax"] = "0.015625" });
        string bundled = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "adsJson.json"));
        ads.LoadAndFill(bundled);
        // Drops what loading raised, so the comparisons below cover the request alone.
        ads.ClearEvents();

        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.BigWin);
        ads.Bed.Step(2);

        View label = Assert.IsType<View>(ads.Bed.Host.FindByText(SampleAdOverlay.Label));
        Assert.NotNull(ads.Bed.Host.FindByText("max - Rewarded"));
        // The last root is drawn on top, so the ad must hang from it.
        Assert.Same(ads.Bed.Scene.Roots[^1], RootOf(label));
        // The ad cannot be closed by its button until it has run for a while.
        Assert.Null(ads.Bed.Host.FindByText(SampleAdOverlay.CloseText));
        // The overlay takes the clicks meant for the panels below.
        ads.Bed.Host.Click(ads.Bed.Panel);
        Assert.Equal(["ad_inventory:reward"], ads.Events);
        ads.Bed.Host.Click(Assert.IsType<View>(ads.Bed.Host.FindByText(SampleAdOverlay.ClickText)));
        Assert.Equal(["ad_inventory:reward", "ad_click:reward"], ads.Events);

        ads.Bed.StepSeconds(8f);
        ads.Bed.Host.Click(Assert.IsType<View>(ads.Bed.Host.FindByText(SampleAdOverlay.CloseText)));

        // The order matters: revenue is reported before the requester gets its answer, and the
        // count of shown ads is reported last.
        Assert.Equal(["ad_inventory:reward", "ad_click:reward", "revenue:reward:15625", "close:BigWin:True", "af:1"], ads.Events);
        Assert.Null(ads.Bed.Host.FindByText(AdsManager.WatchToTheEndTip));
        Assert.Null(ads.Bed.Host.FindByText(SampleAdOverlay.Label));
        Assert.Equal(1, ads.Data.AdsShowedTotal);
        Assert.True(ads.Bed.StepUntil(() => ads.Ads.isLoadedRewardAds), "the walk loads the next rewarded ad");
    }

    /// <summary>
    /// Run for both networks, since each raises its own events for the reward and the closing.
    /// </summary>
    [Theory]
    [InlineData("max")]
    [InlineData("admob")]
    public void ARewardedAdClosedBeforeItsRewardEventEarnsNothing(string source)
    {
        using var ads = new AdsTestBed();
        ads.LoadAndFill(AdsTestBed.Config(NoPlacements, [$"{source}:R"]), interstitial: false);

        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.CashWinn);
        ads.Bed.StepSeconds(1f);
        Assert.NotNull(ads.Bed.Host.FindByText($"{source} - Rewarded"));
        // Escape closes the overlay after one second, before the reward has been earned.
        ads.Bed.Host.PressKey(Key.Escape);

        Assert.Contains("close:CashWinn:False", ads.Events);
        Assert.DoesNotContain("close:CashWinn:True", ads.Events);
        Assert.NotNull(ads.Bed.Host.FindByText(AdsManager.WatchToTheEndTip));
        // Closed all the same: it counts among the ads shown.
        Assert.Equal(1, ads.Data.AdsShowedTotal);
        Assert.Null(ads.Bed.Host.FindByText(SampleAdOverlay.Label));
        // Only the mediation network's hidden event carries a revenue record; the second network's paid event none.
        Assert.Equal(source == "max" ? 1 : 0, ads.Events.Count(e => e.StartsWith("revenue:", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutARewardedAdTheRequestFallsBackToAnInterstitial()
    {
        using var ads = new AdsTestBed();
        ads.LoadAndFill(AdsTestBed.Config(["max:I"], NoPlacements), rewarded: false);
        ads.ClearEvents();

        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.Bubble);
        ads.Bed.Step(2);
        Assert.NotNull(ads.Bed.Host.FindByText("max - Interstitial"));
        ads.Bed.Host.Click(Assert.IsType<View>(ads.Bed.Host.FindByText(SampleAdOverlay.ClickText)));
        ads.Bed.StepSeconds(5f);
        ads.Bed.Host.Click(Assert.IsType<View>(ads.Bed.Host.FindByText(SampleAdOverlay.CloseText)));

        // The revenue is not fixed in this test, so the expected value is read back from the
        // record; what is checked is its place in the order. An interstitial watched in place of a
        // rewarded ad still answers true, between the two look events.
        Assert.Equal(["look:True", "ad_inventory:int", "ad_click:int", "revenue:interstitial:" + Micros(ads), "close:Bubble:True", "look:False", "af:1"], ads.Events);
    }

    /// <summary>
    /// Each row has a label, the settings that cause the failure and the full list of events
    /// expected after the request. A failed interstitial reports show_fail before the answer, a
    /// failed rewarded ad just the answer.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string?>, string[]> UnansweredBefore => new()
    {
        // Described: no answer at all, so the panel that asked stays masked. Now: false.
        { "nothing loaded", new() { ["Ads:Max:Interstitial:FillRate"] = "0" }, ["show_fail:no_fill", "close:Bubble:False"] },
        { "fall-back fails to display", new() { ["Ads:Max:Interstitial:FailRate"] = "1" },
            ["show_fail:" + AdError.ShowFailed.Message, "look:False", "close:Bubble:False"] },
        { "rewarded fails to display", new() { ["Ads:Admob:Rewarded:FailRate"] = "1" }, ["close:Bubble:False"] },
    };

    [Theory]
    [MemberData(nameof(UnansweredBefore))]
    public void ARewardedRequestIsAlwaysAnswered(string situation, Dictionary<string, string?> settings, string[] expected)
    {
        using var ads = new AdsTestBed(settings);
        // The label decides which placements are loaded, so a renamed row must keep or avoid the
        // word "rewarded" at its start.
        bool rewarded = situation.StartsWith("rewarded", StringComparison.Ordinal);
        ads.Load(AdsTestBed.Config(["max:I"], rewarded ? ["admob:R"] : NoPlacements));
        // Waits a fixed time rather than for a loaded ad, because in the first row none ever
        // loads.
        ads.Bed.StepSeconds(2f);
        ads.ClearEvents();

        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.Bubble);
        ads.Bed.Step(2);

        Assert.Equal(expected, ads.Events);
        Assert.Null(ads.Bed.Host.FindByText(SampleAdOverlay.Label));
        // Only the row with a rewarded placement waits here, since the others have none that could
        // load.
        Assert.True(ads.Bed.StepUntil(() => ads.Ads.isLoadedRewardAds || !rewarded), "the walk restarts");
    }

    /// <summary>
    /// The slot still holds an ad when the request comes, but that ad has been destroyed. The
    /// request must be answered false at once, with no overlay left behind.
    /// </summary>
    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial fall-back")]
    public void AHeldAdThatCannotBeShownStillAnswersAndIsLoadedAnew(string held)
    {
        using var ads = new AdsTestBed();
        bool rewarded = held == "rewarded";
        ads.LoadAndFill(AdsTestBed.Config(rewarded ? NoPlacements : ["admob:I"], rewarded ? ["admob:R"] : NoPlacements),
            interstitial: !rewarded, rewarded: rewarded);
        ads.ClearEvents();
        // The network has let go of the ad it handed out (described: no answer at all).
        if (rewarded) ads.Ads._admobRewardedAd!.Destroy();
        else ads.Ads._admobInterstitialAd!.Destroy();

        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.BigWin);
        ads.Bed.Step(2);

        Assert.Equal(["close:BigWin:False"], ads.Events);
        Assert.Null(ads.Bed.Host.FindByText(SampleAdOverlay.Label));
        Assert.True(ads.Bed.StepUntil(() => rewarded ? ads.Ads._admobRewardedAd is not null : ads.Ads._admobInterstitialAd is not null),
            "the walk loads a fresh ad");
    }

    /// <summary>
    /// Covers both formats on both networks. With no rewarded placement, the first request brings
    /// up the interstitial through the fall-back, so the same event starts all four rows.
    /// </summary>
    public static TheoryData<string, string[], string[]> Showing => new()
    {
        // overlay on screen, interstitial placements, rewarded placements
        { "max - Rewarded", NoPlacements, ["max:R"] },
        { "admob - Rewarded", NoPlacements, ["admob:R"] },
        { "max - Interstitial", ["max:I"], NoPlacements },
        { "admob - Interstitial", ["admob:I"], NoPlacements },
    };

    [Theory]
    [MemberData(nameof(Showing))]
    public void ARequestWhileAnAdShowsIsRefusedOnceAndTheFirstRequesterKeepsItsAnswer(string overlay, string[] interstitial, string[] rewarded)
    {
        using var ads = new AdsTestBed();
        ads.LoadAndFill(AdsTestBed.Config(interstitial, rewarded), interstitial: interstitial.Length > 0, rewarded: rewarded.Length > 0);
        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.BigWin);
        ads.Bed.Step(2);
        Assert.NotNull(ads.Bed.Host.FindByText(overlay));
        // Taken while the first ad is on screen, so that the comparison after the second request
        // shows it changed no slot.
        var held = Held(ads);
        ads.ClearEvents();

        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.Bubble);
        ads.Bed.Step(2);

        Assert.Equal(["close:Bubble:False"], ads.Events);
        Assert.NotNull(ads.Bed.Host.FindByText(overlay));
        Assert.Equal(held, Held(ads));
        // The manager keeps the type of the pending request here; overwriting it would send the
        // final answer to the wrong requester.
        Assert.Equal(RewardAdsType.BigWin, ads.Ads.rewardAds);

        ads.Bed.WatchAdToItsEnd();

        // The refusal comes at once and the first requester's answer when its ad ends, one answer
        // for each request.
        Assert.Equal(["close:Bubble:False", "close:BigWin:True"], ads.Events.Where(e => e.StartsWith("close:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The count after closing decides: 9 becomes 10 and is reported, 10 becomes 11 and is not. The
    /// rows cover 1, 10 and 50 as milestones.
    /// </summary>
    [Theory]
    [InlineData(9, "10")]
    [InlineData(10, null)]
    [InlineData(0, "1")]
    [InlineData(49, "50")]
    [InlineData(50, null)]
    public void AClosedAdCountsAndReportsAfAtTheMilestones(int before, string? af)
    {
        using var ads = new AdsTestBed();
        ads.LoadAndFill(AdsTestBed.Config(["admob:I"], NoPlacements), rewarded: false);
        ads.Data.AdsShowedTotal = before;
        // Starts as null so that a callback that never runs differs from one that passes false.
        bool? closed = null;

        // Called directly, without a rewarded request. Closing early by key still gives true,
        // because an interstitial has no reward to wait for.
        ads.Ads.PlayInterstitialAds(ok => closed = ok);
        ads.Bed.Step(2);
        ads.Bed.Host.PressKey(Key.Escape);

        Assert.True(closed);
        Assert.Equal(before + 1, ads.Data.AdsShowedTotal);
        Assert.Equal(af is null ? [] : [af], ads.Events.Where(e => e.StartsWith("af:", StringComparison.Ordinal)).Select(e => e[3..]));
    }

    // Every slot an ad can be held in, so that a comparison shows whether any of them changed.
    private static (string, object?, string, object?) Held(AdsTestBed ads) => (ads.Ads._interstitialMaxAdsIsLoadedID,
        ads.Ads._admobInterstitialAd, ads.Ads._rewardMaxAdsIsLoadedID, ads.Ads._admobRewardedAd);

    /// <summary>
    /// Climbs to the topmost ancestor; a view without a parent is its own root.
    /// </summary>
    private static View RootOf(View view)
    {
        while (view.Parent is { } parent) view = parent;
        return view;
    }

    /// <summary>
    /// Takes the third part of "revenue:type:amount". Single throws unless exactly one revenue
    /// event was recorded, so this also checks that the ad was reported once.
    /// </summary>
    private static string Micros(AdsTestBed ads) =>
        ads.Events.Single(e => e.StartsWith("revenue:", StringComparison.Ordinal)).Split(':')[2];
}
