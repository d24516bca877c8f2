/*
 * Checks two stages in a panel's life: the views given to its constructor and the settings it
 * reads later. MissingViews pairs a label with an action that builds a views object with a null in
 * it, and the theory expects each to be refused. The loading panel test builds a panel from its
 * registered template, reads its switches, then places it under the bed's panel and reads them
 * again. Small factories at the end make widgets on fresh views that belong to no scene.
 */
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Layouts.UI;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Layouts;

using ScratchCards.Scripts.LoadingPanel;

/// <summary>A panel is created with its views, which refuse a missing one, and reads its own settings when placed.</summary>
public sealed class PanelBindingTests : IDisposable
{
    /// <summary>
    /// The loading panel's switches come from these texts. One of them is "false", so the panel
    /// must parse the value; taking the mere presence of a key as true would fail.
    /// </summary>
    private readonly GameTestBed _bed = new(new()
    {
        [LoadingPanel.IsTestSetting] = "true",
        [LoadingPanel.LotteryLocalSetting] = "true",
        [LoadingPanel.AdsLocalSetting] = "false",
        ["Config:Host"] = "http://127.0.0.1:9",
    });

    /// <summary>
    /// The actions are only stored here and run inside the theory, so the expected exception cannot
    /// strike while the cases are being listed. Where an entry passes several nulls, the first one
    /// refused satisfies the check.
    /// </summary>
    public static TheoryData<string, Action> MissingViews => new()
    {
        { "loading: no fill", () => _ = new LoadingViews(null!, new View()) },
        { "loading: no screen", () => _ = new LoadingViews(new View().AddComponent<Image>(), null!) },
        { "lobby header: no coin", () => _ = new LobbyHeaderViews(null!, Text(), Icon(), Text(), Btn(), Btn()) },
        { "lobby header: no dollar", () => _ = new LobbyHeaderViews(Text(), null!, Icon(), Text(), Btn(), Btn()) },
        { "lobby header: no icon", () => _ = new LobbyHeaderViews(Text(), Text(), null!, Text(), Btn(), Btn()) },
        { "lobby header: no scissors", () => _ = new LobbyHeaderViews(Text(), Text(), Icon(), null!, Btn(), Btn()) },
        { "lobby tabs: no close-theme button", () => _ = new LobbyTabViews(Tog(), Tog(), Tog(), Tog(), null!) },
        { "lobby: no header", () => _ = new LobbyViews(null!, null!, null!, null!, null!, null!, null!, Fade(), new View()) },
        { "win panel: no mask", () => _ = new WinPanelViews(new View(), Fade(), Btn(), Btn(), null!) },
        { "cash win: no doubled amount", () => _ = new CashWinPanelViews(new WinPanelViews(new View(), Fade(), Btn(), Btn(), new View()), Text(), null!) },
        { "big win: no win panel views", () => _ = new BigWinPanelViews(null!, new View().AddComponent(new TextValueChangedAnimation(new View().AddComponent<Text>()))) },
        { "level up: no body", () => _ = new NewLevelViews(new View(), new View(), Btn(), Btn(), Icon(), Text(), Text(), Text(), Fade(), null!, new View()) },
        { "result call-out: no badge", () => _ = new ResultCalloutViews(Row(), Row(), Row(), new View(), null!, null, null, null, null, null) },
        { "lobby list: no countdown", () => _ = new LobbyListViews(new View(), null!, null!, new View()) },
        { "theme tile: no prize", () => _ = new ThemeItemViews(Icon(), Btn(), Text(), Text(), Text(), new View(), new View(), new View(), Btn(), null!) },
        { "effects: no second finger", () => _ = new EffectViews([], [], new View(), Text(), Text(), Text(), new View(), new View(), new View(), new View(), null!) },
        { "sliding page: no close button", () => _ = new SlidingPageViews(new View(), null!) },
        { "guide: no close button", () => _ = new GuidePanelViews(Fade(), new View(), null!) },
        { "time check: no break button", () => _ = new PlayTimePanelViews(Fade(), Text(), Text(), Btn(), null!) },
        { "settings: no address line", () => _ = new SettingPanelViews(Btn(), Btn(), Btn(), Tog(), null!) },
        { "display rows: no calm-motion switch", () => _ = new DisplayOptionsViews(Btn(), Text(), null!) },
        { "history: no note", () => _ = new HistoryPanelViews(new View().AddComponent<DataList<CardRecord>>(), 1f, 0f, Btn(), null!) },
    };

    [Theory]
    [MemberData(nameof(MissingViews))]
    public void AMissingViewIsRefusedWhenTheViewsAreHandedOver(string name, Action handOver)
    {
        _ = name;
        // Assert.Throws accepts this exact type only, so a NullReferenceException from using the
        // missing view later on does not count as a refusal.
        Assert.Throws<ArgumentNullException>(handOver);
    }

    [Fact]
    public void TheLoadingPanelReadsItsSwitchesWhenPlacedNotWhenItsTemplateIsBuilt()
    {
        // Templates must be registered before Get can find the panel by its path.
        LayoutRegistry.RegisterAll(_bed.Templates);
        View built = _bed.Templates.Get(LoadingPanelLayout.Path)!.Instantiate();
        LoadingPanel panel = built.GetComponent<LoadingPanel>()!;
        // The bed already holds the settings at this point, so false shows that building the panel
        // has not read them.
        Assert.False(panel.isTest);
        Assert.False(panel.download.HasHost);

        // Gaining a parent in the bed's scene is what makes the panel read its settings.
        built.SetParent(_bed.Panel);

        Assert.Empty(_bed.Scene.Faults);
        // Compared as one tuple, so a failure shows all four values together.
        Assert.Equal((true, true, false, true), (panel.isTest, panel.lotteryLocal, panel.adsLocal, panel.download.HasHost));
    }

    public void Dispose() => _bed.Dispose();

    private static Button Btn() => new View().AddComponent<Button>();

    private static Toggle Tog() => new View().AddComponent<Toggle>();

    /// <summary>
    /// The method shares its name with the widget type; as a type argument, Text still means the
    /// type.
    /// </summary>
    private static Text Text() => new View().AddComponent<Text>();

    private static Image Icon() => new View().AddComponent<Image>();

    /// <summary>
    /// A row needs a view and a text, and both are new on each call, so the three rows of a
    /// call-out share nothing.
    /// </summary>
    private static ResultCalloutViews.Row Row() => new(new View(), Text());

    private static FadeGroup Fade() => new View().AddComponent<FadeGroup>();
}
