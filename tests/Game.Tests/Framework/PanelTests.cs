/*
 * Checks the panel stack behind UIMgr: which state calls a panel gets, in what order, and which
 * view ends up under the panel root. The constructor registers templates A, B and C with a fresh
 * test bed; each builds a view whose panel writes its state changes to the static Calls list. A
 * test drives UIMgr and then compares Calls as a whole, so an extra, missing or swapped call fails
 * it. The last test goes through GameRoot instead and shows the same manager being started by the
 * scene.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Framework;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// Static because the nested panels have no reference to the test. xUnit makes a new PanelTests
    /// for each test but keeps this list, so the constructor has to empty it.
    /// </summary>
    private static readonly List<string> Calls = [];
    private readonly GameTestBed _bed = new();

    public PanelTests()
    {
        Calls.Clear();
        // Tests open panels by bare name, while the manager looks templates up under ResPath plus
        // that name, so the key must be built the same way.
        foreach (string name in new[] { "A", "B", "C" }) _bed.Templates.Register(UIManager.ResPath + name, () => Build(name));
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>Records its four states; like the game's panels it destroys its own view when left.</summary>
    private sealed class RecordingPanel : UIBase
    {
        public override void EnterState() => Calls.Add($"{UIName}.enter");
        public override void LeaveState()
        {
            Calls.Add($"{UIName}.leave");
            ExtObject.DestroySelf(View);
        }
        public override void PauseState() => Calls.Add($"{UIName}.pause");
        public override void ResumeState() => Calls.Add($"{UIName}.resume");
    }

    private static View Build(string name)
    {
        var view = new View(name);
        // UIName is set before the view is handed over, so even the first EnterState is recorded
        // under the right name.
        view.AddComponent<RecordingPanel>().UIName = name;
        return view;
    }

    private static UIManager Manager => MonoSingleton<UIManager>.Instance;

    [Fact]
    public void OpeningPausesTheTopAndClosingResumesTheOneBelowExceptForTheLast()
    {
        UIMgr.OpenUI("A");
        UIMgr.OpenUI("B");
        UIMgr.CloseUI();
        UIMgr.CloseUI();
        UIMgr.CloseUI(); // nothing open: ignored

        // B leaves before A resumes. When A leaves as the last panel nothing lies below it, so no
        // resume follows.
        Assert.Equal(["A.enter", "A.pause", "B.enter", "B.leave", "A.resume", "A.leave"], Calls);
        Assert.Empty(Manager.UIPanels);
    }

    [Fact]
    public void PanelsAreBuiltUnderThePanelRootLaterOnesOnTop()
    {
        UIMgr.OpenUI("A");
        UIMgr.OpenUI("B");

        Assert.Same(_bed.Panel, Manager.UICanvas);
        Assert.Equal(["A", "B"], _bed.Panel.Children.Select(c => c.Name));
        Assert.Equal(["A", "B"], Manager.UIPanels.Select(p => p.UIName));
    }

    [Fact]
    public void OpeningAnOpenPanelEntersTheSameInstanceAgainAndStacksItTwice()
    {
        UIMgr.OpenUI("A");
        UIMgr.OpenUI("A");

        Assert.Equal(["A.enter", "A.pause", "A.enter"], Calls);
        Assert.Equal(2, Manager.UIPanels.Count);
        // The second opening adds a stack entry, not a view: two entries refer to one panel, which
        // has one child under the root.
        Assert.Same(Manager.UIPanels[0], Manager.UIPanels[1]);
        Assert.Single(_bed.Panel.Children);
    }

    [Fact]
    public void AClosedPanelOpenedAgainIsANewInstanceFromItsTemplate()
    {
        UIMgr.OpenUI("A");
        UIBase first = Manager.UIPanels[0];
        UIMgr.CloseUI();
        // Lets a frame pass after LeaveState has asked for the view's destruction, before the name
        // is opened again.
        _bed.Step();

        UIMgr.OpenUI("A");

        Assert.True(first.View.IsDestroyed);
        Assert.NotSame(first, Manager.UIPanels[0]);
        Assert.Same(Manager.UIPanels[0], Manager.CurrentUIDic["A"]);
    }

    [Fact]
    public void OpeningANameWithoutTemplateFailsClearlyBeforePausingAnything()
    {
        UIMgr.OpenUI("A");

        var error = Assert.Throws<InvalidOperationException>(() => UIMgr.OpenUI("Missing"));

        Assert.Contains("\"Missing\"", error.Message);
        // With no A.pause in the list, the lookup must have failed before the top panel was
        // touched.
        Assert.Equal(["A.enter"], Calls);
        Assert.Single(Manager.UIPanels);
    }

    [Fact]
    public void ClosingByNameTakesTheTopmostOccurrenceAndResumesOnlyWhenItWasOnTop()
    {
        UIMgr.OpenUI("A");
        UIMgr.OpenUI("B");
        UIMgr.OpenUI("C");
        Calls.Clear();

        UIMgr.CloseUI("B"); // in the middle: C stays active, nobody resumes
        UIMgr.CloseUI("B"); // no longer open: nothing
        UIMgr.CloseUI("C"); // the top: A resumes

        // The stack goes from A, B, C to A, C and then to A. Removing B records no resume because
        // C was still on top.
        Assert.Equal(["B.leave", "C.leave", "A.resume"], Calls);
        Assert.Equal(["A"], Manager.UIPanels.Select(p => p.UIName));
    }

    [Fact]
    public void GameRootBringsTheFrameworkUpWhenCreatedAndOpensTheLoadingPanelWhenStarted()
    {
        _bed.Templates.Register(UIManager.ResPath + UIPanel.LoadingPanel, () => Build(UIPanel.LoadingPanel));

        _bed.Scene.CreateRoot("GameRoot").AddComponent<GameRoot>();

        Assert.True(MonoSingleton<UIManager>.IsVaildate());
        Assert.True(MonoSingleton<TAB>.IsVaildate());
        // Creating GameRoot brings up the services but opens no panel; that happens in the
        // following frame step.
        Assert.Empty(Calls);

        _bed.Step();

        Assert.Equal(["LoadingPanel.enter"], Calls);
        Assert.Equal([UIPanel.LoadingPanel], Manager.UIPanels.Select(p => p.UIName));
        Assert.Same(_bed.Panel, Manager.UIPanels[0].View.Parent);
    }
}
