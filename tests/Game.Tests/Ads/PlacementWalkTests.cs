/*
 * Tests how the ad manager walks the placements of a configuration: it tries them in order, stops
 * at the first that loads, and starts over after the timeout when all have failed. Fill rates in
 * the settings force chosen units or whole networks to fail, and stepping the test bed lets time
 * pass. The walk is followed mainly through its log lines, which AdsTestBed cuts down to the
 * placement ID.
 */
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Game.Tests.Ads;

public sealed class PlacementWalkTests
{
    // Each placement's failure and success lines, by format and source.
    private static string Failed(string format, string source) => format == "int"
        ? $"loading {source} interstitialAd Failed,ID: "
        : $"loading {source} rewardAd Failed,ID: ";

    /// <summary>
    /// The prefixes must match the logged text letter for letter, spelling included, because
    /// LogsAfter compares them ordinally.
    /// </summary>
    private static string Loaded(string format, string source) => (format, source) switch
    {
        ("int", "max") => "loading max interstitialAd is succeffful,ID: ",
        ("int", _) => "admob InterstitialAd is loaded successful,ID: ",
        (_, "max") => "loading max RewardAd is succeffful,ID: ",
        _ => "admob RewardAd is loaded successful,ID: ",
    };

    [Theory]
    [InlineData("int", "max")]
    [InlineData("int", "admob")]
    [InlineData("reward", "max")]
    [InlineData("reward", "admob")]
    public void FailingPlacementsAreSkippedInOrderUntilOneLoads(string format, string lastSource)
    {
        // Units A and B never fill, so C is the first placement that can load.
        using var ads = new AdsTestBed(new() { ["Ads:Units:A:FillRate"] = "0", ["Ads:Units:B:FillRate"] = "0" });
        string[] placements = ["max:A", "admob:B", $"{lastSource}:C"];
        bool interstitial = format == "int";

        ads.LoadAndFill(AdsTestBed.Config(interstitial ? placements : [], interstitial ? [] : placements), interstitial, !interstitial);

        Assert.Equal(["A"], ads.LogsAfter(Failed(format, "max")));
        Assert.Equal(["B"], ads.LogsAfter(Failed(format, "admob")));
        // Each format has one slot per network. An empty slot adds nothing to the joined string,
        // so "C" means that one slot holds C and the other is empty.
        string held = interstitial
            ? ads.Ads._interstitialMaxAdsIsLoadedID + ads.Ads._admobInterstitialAd?.AdUnit
            : ads.Ads._rewardMaxAdsIsLoadedID + ads.Ads._admobRewardedAd?.AdUnit;
        Assert.Equal("C", held);
        Assert.Single(ads.LogsAfter(Loaded(format, lastSource)), line => line.Contains('C'));
    }

    [Fact]
    public void WhenEveryPlacementFailsTheWalkStartsAgainFromTheFirstAfterTheTimeout()
    {
        using var ads = new AdsTestBed(new() { ["Ads:Max:Interstitial:FillRate"] = "0", ["Ads:Admob:Interstitial:FillRate"] = "0" });
        ads.Load(AdsTestBed.Config(["max:A", "admob:B", "max:C"], [], timeout: 2000));
        // Takes the last character of each line as the placement ID, so the IDs in this test must
        // be single letters.
        string[] Tried() => [.. ads.Bed.Logs.Select(l => l.Text).Where(t => t.StartsWith("loading ", StringComparison.Ordinal)).Select(t => t[^1..])];

        Assert.True(ads.Bed.StepUntil(() => Tried().Length == 3));
        // Still short of the 2000 ms timeout, so no second round may have begun.
        ads.Bed.StepSeconds(1.5f);
        Assert.Equal(["A", "B", "C"], Tried());

        Assert.True(ads.Bed.StepUntil(() => Tried().Length == 6));
        Assert.Equal(["A", "B", "C", "A", "B", "C"], Tried());
        Assert.False(ads.Ads.isLoadedInterstitialAds);
    }

    [Fact]
    public void AnEmptyPlacementListLoadsNothingWithoutFailing()
    {
        using var ads = new AdsTestBed();
        ads.LoadAndFill(AdsTestBed.Config(["max:I"], [], timeout: 500), rewarded: false);
        // Four times the timeout, long enough for a retry of the empty list to show itself as a
        // fault or an error.
        ads.Bed.StepSeconds(2f);

        Assert.False(ads.Ads.isLoadedRewardAds);
        Assert.Empty(ads.Bed.Scene.Faults);
        Assert.Empty(ads.Bed.LogsAt(LogLevel.Error));
    }

    [Fact]
    public void ARejectedConfigurationIsLoggedOnceWithEveryProblemAndStartsNothing()
    {
        using var ads = new AdsTestBed();

        // Has three problems, which must arrive joined in one log line. The absent int_interval is
        // not among them because it reads as 0, which is allowed.
        Assert.False(ads.Ads.LoadAdsJsonData("{\"timeout\":0,\"interstitial\":[{\"ad_source\":\"max\"}]}"));
        ads.Bed.StepSeconds(2f);

        string error = Assert.Single(ads.Bed.LogsAt(LogLevel.Error));
        Assert.Equal("Ad configuration rejected: timeout: must be > 0 (is 0); interstitial[0].ad_id: missing; rewarded: missing", error);
        Assert.Null(ads.Ads.ads);
        // Neither network may have been started by a refused configuration.
        Assert.DoesNotContain(ads.Bed.Logs, l => l.Text is "max init success" or "admob init success");
    }
}
