using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Game.Tests.SidePanels;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>One panel that, while shown, should be the only thing a tap can reach (except the panels above it).</summary>
internal readonly record struct ModalPanel(string Name, View View, bool BlocksAll);

/// <summary>
/// The game a soak sequence plays: started into its lobby on a held clock, with the seed's mode and ads, the draws of
/// the card rules seeded, and the ledger listening from before the first panel.
/// </summary>
internal sealed class SoakGame : IDisposable
{
    /// <summary>The loading screen plays in tenth-of-a-second frames: its fifteen seconds are the same for every seed.</summary>
    private const float StartFrameSeconds = 0.1f;

    // The contact link would start the desktop's mail program.
    private readonly RecordingLinkOpener _links = new();
    private readonly string _storage;
    // The game's log also goes to the console: thousands of sequences would print millions of lines.
    private readonly TextWriter _console = Console.Out;

    public SoakGame(SoakSetup setup)
    {
        Setup = setup;
        Console.SetOut(TextWriter.Null);
        _storage = StorageFolder();
        Dictionary<string, string?> settings = setup.Settings();
        settings["Storage:Folder"] = _storage;
        CreditLedger? ledger = null;
        Bed = new LobbyBed(setup.Dollar, LobbyBed.Morning, () =>
        {
            GameRandom.Seed(setup.Seed);
            // Each card draws from its own seed: those come from the soak's seed too, so a seed replays its run.
            Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(setup.Seed).NextSeed;
            setup.StoreReturningPlayer(LobbyBed.Morning);
            ledger = new CreditLedger();
        }, settings, setup.AdsConfig(), StartFrameSeconds);
        Ledger = ledger!;
        Panel = Bed.Panel;
        Ledger.Begin(() => Panel._exchangePanel);
    }

    /// <summary>The modal name of a full-screen ad.</summary>
    public const string AdName = "ad";

    public SoakSetup Setup { get; }

    public LobbyBed Bed { get; }

    public CreditLedger Ledger { get; }

    public HeadlessHost Host => Bed.Start.Bed.Host;

    public Scene Scene => Host.Scene;

    public LobbyPanel Panel { get; }

    public bool AdShowing => Bed.Start.AdShowing;

    public bool MaskUp => Panel._mask.ActiveInHierarchy;

    public MainTheme Theme => Panel._lobby._mainTheme;

    /// <summary>The card table of the open theme on screen (the list tab shown), or null.</summary>
    public ThemeInfo? OpenTable => Theme.View.ActiveInHierarchy && Theme.id >= 1 ? Theme.themeInfos[Theme.id - 1] : null;

    /// <summary>The covers of the card on the open theme, when one is dealt and not finished.</summary>
    public IReadOnlyList<ScratchSurface> OpenCovers => OpenTable is { IsDealt: true } table ? table._scratchs : [];

    /// <summary>A theme is open and its card still on its way (dealt within a second).</summary>
    public bool Dealing => OpenTable is { IsDealt: false };

    /// <summary>Every panel shown now that should hold the input while it is up, lowest first.</summary>
    public List<ModalPanel> ShownModals()
    {
        var shown = new List<ModalPanel>();
        LobbyPanel panel = Panel;
        Add(shown, "settings", panel._settingRect, blocksAll: false);
        Add(shown, "level-up", Theme.newLevel.View, blocksAll: true);
        Add(shown, "big win", panel._bigWinPanel.View, blocksAll: true);
        Add(shown, "cash win", panel._cashWinPanel.View, blocksAll: true);
        Add(shown, "exchange", panel._exchangePanel.View, blocksAll: true);
        Add(shown, "WOW", panel._wowPanel.View, blocksAll: true);
        foreach (var side in Bed.Start.Manager.UIPanels)
            if (side is not LobbyPanel && side is not Scripts.LoadingPanel.LoadingPanel) Add(shown, side.GetType().Name, side.View, blocksAll: true);
        foreach (View root in Scene.Roots)
            if (root.Name == SampleAdOverlay.RootName) Add(shown, AdName, root, blocksAll: true);
        return shown;
    }

    public void Dispose()
    {
        Bed.Dispose();
        _links.Dispose();
        Console.SetOut(_console);
        try
        {
            Directory.Delete(_storage, recursive: true);
        }
        catch (IOException)
        {
            // The system cleans its temp folders later.
        }
    }

    // Every preference change reaches the disk before it returns; a memory-backed folder, where there is one, keeps
    // thousands of sequences from waiting on the disk.
    private static string StorageFolder()
    {
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        return Path.Combine(root, "scratchcards-soak", Guid.NewGuid().ToString("N"));
    }

    private static void Add(List<ModalPanel> into, string name, View? view, bool blocksAll)
    {
        if (view is { ActiveInHierarchy: true, IsDestroyed: false }) into.Add(new ModalPanel(name, view, blocksAll));
    }
}
