using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Game.Tests.LoadingPanel;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>
/// The game started into its lobby on a clock the test holds, in either play mode, with the bundled tuning and an ad
/// configuration without placements (no ad ever covers the lobby). Everything is driven by clicks and drags of the
/// headless pointer.
/// </summary>
internal sealed class LobbyBed : IDisposable
{
    /// <summary>A morning of an ordinary day.</summary>
    public static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Game time from the release to the end of the longest result (waits, fade, overlay, payout).</summary>
    public const float ResultSeconds = 12f;

    /// <param name="prepare">Runs before the services come up: stores what a returning player left.</param>
    /// <param name="settings">Settings over the shipped ones (the stand-in networks' rates and times, or the storage folder of an earlier start: a restart).</param>
    /// <param name="ads">The ad configuration loaded once the lobby is open (default: no placements).</param>
    /// <param name="startFrameTime">The frame time of the loading screen's frames; the lobby's are the window's 60 fps.</param>
    public LobbyBed(bool dollar = false, DateTime? now = null, Action? prepare = null, Dictionary<string, string?>? settings = null, string? ads = null,
        float startFrameTime = 1f / 60f)
    {
        Start = new GameStart(new(settings ?? [])
        {
            ["Attribution:Network"] = dollar ? "Campaign Network" : "Organic",
            ["Attribution:Tracker"] = dollar ? "Spring" : "Organic",
        }, () =>
        {
            ((ManualClock)AppServices.Clock).Now = now ?? Morning;
            AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
            prepare?.Invoke();
        }, startFrameTime);
        // The panels fill the phone's canvas, as in the game's scene.
        Start.Bed.Canvas.Rect.Stretch();
        Start.Bed.Panel.Rect.Stretch();
        Start.RunToLobby();
        Start.Bed.Host.FrameTime = 1f / 60f;
        Assert.True(Singleton<AdsManager>.Instance.LoadAdsJsonData(ads ?? AdsTestBed.Config([], [])));
        Step();
    }

    public GameStart Start { get; }

    public ManualClock Clock => (ManualClock)AppServices.Clock;

    public LobbyPanel Panel => Start.Lobby;

    public Scripts.Lobby.Lobby List => Panel._lobby;

    public MainTheme Theme => List._mainTheme;

    public NewLevel Level => Theme.newLevel;

    public GameData Data => Singleton<GameData>.Instance;

    public int Quota => Data.scratchMaxCount;

    /// <summary>The list's entries from the top down.</summary>
    public ThemeItem[] Entries => List._itemContent.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<ThemeItem>()!).ToArray();

    public ThemeInfo OpenTable => Theme.themeInfos[Theme.id - 1];

    public static string CounterKey(int number) => ScratchItemBase.ThemeItemKeyPrefix + number;

    public static int Counter(int number) => AppServices.Preferences.GetInt(CounterKey(number), 0);

    public void Step(int frames = 1) => Start.Bed.Step(frames);

    public void StepSeconds(float seconds) => Start.Bed.StepSeconds(seconds);

    public void Click(View view)
    {
        Start.Bed.Host.Click(view);
        Step();
    }

    public void Click(Component component) => Click(component.View);

    /// <summary>Scrolls the list by dragging until the entry is in view, then taps it; the deal plays to its end.</summary>
    public void Tap(int index)
    {
        ThemeItem entry = Entries[index];
        Rect viewport = List._itemContent.Parent!.Rect.CanvasBounds;
        for (int drags = 0; drags < 10 && !viewport.Contains(entry.View.Rect.CanvasBounds.Center); drags++)
        {
            Vector2 from = viewport.Center - new Vector2(0f, 300f);
            Start.Bed.Host.Drag(from, from + new Vector2(0f, 600f));
            StepSeconds(2f);
        }
        Click(entry);
        StepSeconds(1f);
    }

    /// <summary>Scratches every area of the open card off, releases, and plays the result to its end.</summary>
    public void PlayCard()
    {
        ThemeInfo table = OpenTable;
        Assert.True(table.IsDealt, "No card was dealt.");
        foreach (ScratchSurface surface in table._scratchs) Scratching.ScratchOff(Start.Bed.Host, surface);
        Start.Bed.Host.PointerUp();
        StepSeconds(ResultSeconds);
    }

    /// <summary>Moves the clock and lets the game run the same time.</summary>
    public void Pass(TimeSpan time)
    {
        for (int s = 0; s < (int)time.TotalSeconds; s++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            StepSeconds(1f);
        }
    }

    public void Dispose() => Start.Dispose();
}
