using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Layouts;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes.Fairness;
using EventType = UIEvent.EventType;

namespace ScratchCards.Game.Tests.LoadingPanel;

using ScratchCards.Scripts.LoadingPanel;

/// <summary>
/// One start of the game on the headless host: a fresh bed, every template, the scene's GameRoot (which opens the
/// loading panel on the first frame). The custom reports raised from then on are recorded by key.
/// </summary>
internal sealed class GameStart : IDisposable
{
    /// <summary>Game time the bar needs from empty to full at 0.07 per second, with a little to spare.</summary>
    public const float BarSeconds = 15f;

    private readonly List<string> _reports = [];

    /// <param name="prepare">Runs before the services come up: stores a returning player's state.</param>
    /// <param name="frameTime">The headless host's frame time (the window's 60 fps unless a test plays long stretches).</param>
    public GameStart(Dictionary<string, string?>? settings = null, Action? prepare = null, float frameTime = 1f / 60f)
    {
        Bed = new GameTestBed(settings, frameTime: frameTime);
        prepare?.Invoke();
        LayoutRegistry.RegisterAll(Bed.Templates);
        Bed.Scene.CreateRoot(SceneLayout.RootName).AddComponent<GameRoot>();
        EventCenter.AddEvent<string, string, ReportEventType>(EventType.UserDefinedEventRepoat, (key, _, _) => _reports.Add(key));
        Bed.Step();
        // The same cards on every run: a test that needs a certain card seeds its own.
        Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(GameTestBed.DealSeed).NextSeed;
    }

    public static string BundledLottery { get; } = ReadAsset(LoadingPanel.LotteryFile);

    public static string BundledAds { get; } = ReadAsset(LoadingPanel.AdsFile);

    public GameTestBed Bed { get; }

    public IReadOnlyList<string> Reports => _reports;

    public UIManager Manager => MonoSingleton<UIManager>.Instance;

    public LoadingPanel Loading => (LoadingPanel)Manager.CurrentUIDic[UIPanel.LoadingPanel];

    public float Fill => Loading._sliderValue.FillAmount;

    public bool Downloaded => Loading.isSignDataDownloaded && Loading.isAdsJsonDataDownloaded;

    public bool InLobby => Manager.UIPanels.Count > 0 && Manager.UIPanels[^1] is LobbyPanel;

    /// <summary>The lobby, also while a side panel lies over it.</summary>
    public LobbyPanel Lobby => Manager.UIPanels.OfType<LobbyPanel>().Last();

    public bool AdShowing => Bed.Scene.Find(SampleAdOverlay.RootName) is not null;

    public int Count(string report) => _reports.Count(r => r == report);

    /// <summary>Real I/O first (the downloads), then the bar's game time.</summary>
    public void RunToLobby()
    {
        Assert.True(Bed.StepUntil(() => Downloaded, 15f), "The configuration texts never came in.");
        Bed.StepSeconds(BarSeconds);
        Assert.True(InLobby, "The lobby did not open when the bar was full.");
    }

    public void Dispose() => Bed.Dispose();

    private static string ReadAsset(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", name));
}
