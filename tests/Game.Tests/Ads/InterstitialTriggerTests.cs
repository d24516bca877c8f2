/*
 * Tests the two triggers that may put up an interstitial, one for a closed window and one for the
 * number of cards scratched. Each picks a rate from a table by the lifetime card count, draws a
 * number from 0 to 1000 and asks for an ad when the draw is below the rate. Asking starts a
 * cool-down shared by both, seen as isCDFinish turning false, and most tests use that flag to tell
 * whether a trigger fired. A configuration must be loaded first, or the triggers do nothing.
 */
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Tools;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Data;
using UIEvent;

namespace ScratchCards.Game.Tests.Ads;

public sealed class InterstitialTriggerTests
{
    private static readonly string[] NoPlacements = [];

    /// <summary>
    /// The close trigger looks up its bracket in insert and its rate in closeRates. The card
    /// trigger uses cardRates for both, and cardCount as its step.
    /// </summary>
    private static InterstitialAdsOpen Tables(int[] insert, int[] closeRates, int[] cardRates, int cardCount) => new()
    {
        insertCardScratch = [.. insert],
        closeRetainRateScratch = [.. closeRates],
        cardRetainRateScratch = [.. cardRates],
        cardCountScratch = cardCount,
    };

    /// <summary>
    /// A total between two neighbouring thresholds takes the index of the upper one: 12 lies
    /// between 10 and 50, so bracket 1 with rate 300. A total below the first threshold gives
    /// bracket 0, and so does one beyond the last, as with 150 or 2000.
    /// </summary>
    public static TheoryData<string, int, int[], int[], int, int> Brackets => new()
    {
        // trigger, lifetime cards, thresholds, rates, expected bracket, its rate
        { "close", 12, [10, 50, 100], [0, 300, 600], 1, 300 },
        { "close", 150, [10, 50, 100], [0, 300, 600], 0, 0 },
        { "close", 5, [10, 50, 100], [0, 300, 600], 0, 0 },
        { "close", 99, [10, 50, 100], [0, 300, 600], 2, 600 },
        // The card trigger's brackets are its own rate list.
        { "card", 12, [], [10, 500, 1001], 1, 500 },
        { "card", 2000, [], [400, 500, 1001], 0, 400 },
    };

    [Theory]
    [MemberData(nameof(Brackets))]
    public void ATriggerAsksForAnAdWhenItsDrawIsBelowTheRateOfItsBracket(string trigger, int total, int[] thresholds, int[] rates, int bracket, int rate)
    {
        using var ads = new AdsTestBed();
        // The triggers need a loaded configuration, but with no placements there is no ad to show,
        // which leaves just the draw and the cool-down to observe.
        ads.Load(AdsTestBed.Config(NoPlacements, NoPlacements));
        ads.Data.adsOpen = trigger == "close" ? Tables(thresholds, rates, [1], 1) : Tables([], [0], rates, 3);
        ads.Data.ScratchCountTotal = total;
        var outcomes = new HashSet<bool>();

        for (int seed = 0; seed < 40; seed++)
        {
            // Fixed seeds give the same 40 draws on each run.
            GameRandom.Seed(seed);
            // A draw that fired leaves the cool-down running, which would block the next round.
            ads.Ads.isCDFinish = true;
            // The 6 passed to the card trigger is a multiple of the step of 3 set above, so the
            // step does not hold it back.
            if (trigger == "close") ads.Ads.CloseWindowInterstitialAds();
            else ads.Ads.CardRetainInterstitialAds(6);

            (int draw, int found) = trigger == "close" ? (ads.Ads.num, ads.Ads.index) : (ads.Ads.num02, ads.Ads.index02);
            Assert.Equal(bracket, found);
            Assert.InRange(draw, 0, 1000);
            Assert.Equal(draw < rate, !ads.Ads.isCDFinish);
            outcomes.Add(ads.Ads.isCDFinish);
        }
        // A rate between the limits must both fire and hold back over the 40 draws; with rate 0 no
        // draw is below it, so one outcome remains.
        Assert.Equal(rate is > 0 and < 1000 ? 2 : 1, outcomes.Count);
    }

    /// <summary>
    /// A step of 0 must count as no match instead of failing on a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(6, 3, true)]
    [InlineData(9, 3, true)]
    [InlineData(4, 3, false)]
    [InlineData(5, 3, false)]
    [InlineData(1, 3, false)]
    [InlineData(1, 0, false)]
    [InlineData(7, 1, true)]
    public void TheCardTriggerFiresOnlyOnMultiplesOfTheCardStep(int launchCards, int step, bool fires)
    {
        using var ads = new AdsTestBed();
        ads.Load(AdsTestBed.Config(NoPlacements, NoPlacements));
        // The highest draw is 1000, so a rate of 1001 passes each time and the step alone decides.
        ads.Data.adsOpen = Tables([], [0], [1001], step);

        ads.Ads.CardRetainInterstitialAds(launchCards);

        Assert.Equal(fires, !ads.Ads.isCDFinish);
    }

    [Fact]
    public void TheCoolDownBlocksBothTriggersWithoutADrawUntilItEnds()
    {
        using var ads = new AdsTestBed();
        ads.Load(AdsTestBed.Config(NoPlacements, NoPlacements, interval: 2));
        ads.Data.adsOpen = Tables([10], [1001], [1001], 1);

        ads.Ads.CloseWindowInterstitialAds();
        Assert.False(ads.Ads.isCDFinish);
        (ads.Ads.num, ads.Ads.num02) = (-1, -2);

        // The numbers just set lie outside the range of a draw, so they would be overwritten if
        // either trigger drew during the cool-down.
        ads.Ads.CloseWindowInterstitialAds();
        ads.Ads.CardRetainInterstitialAds(1);
        ads.Bed.StepSeconds(1.9f);
        Assert.Equal((-1, -2), (ads.Ads.num, ads.Ads.num02));
        Assert.False(ads.Ads.isCDFinish);

        // Brings the total to 2.1 seconds, just past the configured interval of 2.
        ads.Bed.StepSeconds(0.2f);
        Assert.True(ads.Ads.isCDFinish);
        ads.Ads.CardRetainInterstitialAds(1);
        Assert.InRange(ads.Ads.num02, 0, 1000);
        Assert.False(ads.Ads.isCDFinish);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("card")]
    public void WhileARewardedAdIsOnScreenNeitherTriggerPutsAnInterstitialOverIt(string trigger)
    {
        using var ads = new AdsTestBed();
        ads.LoadAndFill(AdsTestBed.Config(["max:I"], ["admob:R"]));
        ads.Data.adsOpen = Tables([10], [1001], [1001], 1);
        // Both ads are loaded, so the interstitial could be shown if the trigger did not respect
        // the rewarded ad on screen.
        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.Bubble);
        ads.Bed.Step(2);

        if (trigger == "close") ads.Ads.CloseWindowInterstitialAds();
        else ads.Ads.CardRetainInterstitialAds(1);
        ads.Bed.Step(2);

        Assert.Single(ads.Bed.Scene.Roots, root => root.Name == SampleAdOverlay.RootName);
        // The refused trigger must not start the cool-down either.
        Assert.True(ads.Ads.isCDFinish);
    }

    [Fact]
    public void ATriggerWithNoInterstitialLoadedShowsTheTipReportsNoFillAndStillCoolsDown()
    {
        using var ads = new AdsTestBed();
        ads.Load(AdsTestBed.Config(NoPlacements, NoPlacements));
        ads.Data.adsOpen = Tables([10], [1001], [1001], 1);

        ads.Ads.CloseWindowInterstitialAds();
        ads.Bed.Step();

        Assert.NotNull(ads.Bed.Host.FindByText("Ads is not Ready"));
        Assert.Equal(["show_fail:no_fill"], ads.Events);
        Assert.Contains("all InterstitialAds is loading fail", ads.Bed.Logs.Select(l => l.Text));
        // The cool-down starts when an ad is asked for, not when one is shown.
        Assert.False(ads.Ads.isCDFinish);
    }

    [Fact]
    public void BeforeAnAdConfigurationIsLoadedTheTriggersDoNothing()
    {
        using var ads = new AdsTestBed();
        ads.Data.adsOpen = Tables([10], [1001], [1001], 1);

        ads.Ads.CloseWindowInterstitialAds();
        ads.Ads.CardRetainInterstitialAds(1);
        ads.Bed.Step();

        Assert.True(ads.Ads.isCDFinish);
        Assert.Empty(ads.Events);
        Assert.Null(ads.Bed.Host.FindByText("Ads is not Ready"));
        Assert.Empty(ads.Bed.Scene.Faults);
    }
}
