using System.Globalization;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Game.Tests.Ads;

/// <summary>
/// A fresh game with the real stand-in networks, the game's templates, and a record of what the ad flows raise, in
/// order: "key:value" for custom reports, "close:Type:ok" for rewarded answers, "look:bool" for interstitials opening
/// and closing, "revenue:extrema:micros" for revenue reports.
/// </summary>
internal sealed class AdsTestBed : IDisposable
{
    private readonly List<string> _events = [];

    public AdsTestBed(Dictionary<string, string?>? settings = null)
    {
        Bed = new GameTestBed(settings);
        LayoutRegistry.RegisterAll(Bed.Templates);
        EventCenter.AddEvent<string, string, ReportEventType>(EventType.UserDefinedEventRepoat, (key, value, _) => _events.Add($"{key}:{value}"));
        EventCenter.AddEvent<RewardAdsType, bool>(EventType.CloseRewardAdsChannel, (type, ok) => _events.Add($"close:{type}:{ok}"));
        EventCenter.AddEvent<bool>(EventType.ShowOpenAdsOrInterstitialAds, look => _events.Add($"look:{look}"));
        EventCenter.AddEvent<MainAds>(EventType.AdsEventReport, ads => _events.Add($"revenue:{ads.extrema}:{ads.acetate.ToString(CultureInfo.InvariantCulture)}"));
    }

    public GameTestBed Bed { get; }

    public IReadOnlyList<string> Events => _events;

    public AdsManager Ads => Singleton<AdsManager>.Instance;

    public GameData Data => Singleton<GameData>.Instance;

    /// <summary>A plain-JSON ad configuration; each placement is "source:unit".</summary>
    public static string Config(string[] interstitial, string[] rewarded, int timeout = 2000, int interval = 30) =>
        $"{{\"timeout\":{timeout},\"int_interval\":{interval},\"interstitial\":[{Placements(interstitial)}],\"rewarded\":[{Placements(rewarded)}]}}";

    public void Load(string config)
    {
        Assert.True(Ads.LoadAdsJsonData(config));
    }

    /// <summary>Loads the configuration and steps until both walks have stopped on a loaded ad.</summary>
    public void LoadAndFill(string config, bool interstitial = true, bool rewarded = true)
    {
        Load(config);
        Assert.True(Bed.StepUntil(() => (!interstitial || Ads.isLoadedInterstitialAds) && (!rewarded || Ads.isLoadedRewardAds)));
    }

    /// <summary>The lines logged with this prefix, with the prefix cut off.</summary>
    public string[] LogsAfter(string prefix) =>
        [.. Bed.Logs.Select(l => l.Text).Where(t => t.StartsWith(prefix, StringComparison.Ordinal)).Select(t => t[prefix.Length..])];

    public void ClearEvents() => _events.Clear();

    public void Dispose() => Bed.Dispose();

    private static string Placements(string[] placements) => string.Join(",", placements.Select(p =>
    {
        string[] parts = p.Split(':');
        return $"{{\"ad_source\":\"{parts[0]}\",\"ad_id\":\"{parts[1]}\"}}";
    }));
}
