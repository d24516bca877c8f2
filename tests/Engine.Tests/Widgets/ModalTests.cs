using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

/// <summary>
/// A page with a panel in it under a header drawn over the page, and a second panel that can open over the first:
/// the top panel keeps the pointer from everything outside it and answers the back key with its close button.
/// </summary>
public sealed class ModalTests
{
    private sealed class Screen
    {
        public readonly HeadlessHost Host = new();
        public readonly List<string> Log = [];
        public readonly View Panel, Over;
        public readonly Button Header, PanelClose, OverClose;
        public readonly Modal PanelModal, OverModal;
        public readonly TextInput Field;

        public Screen()
        {
            View canvas = Ui.Canvas(Host);
            View page = Ui.Box(canvas, "Page", 0f, 200f, 1080f, 1500f);
            Panel = Ui.Box(page, "Panel", 0f, 0f, 1080f, 1500f);
            Panel.AddComponent<InputBlocker>();
            PanelModal = Panel.AddComponent<Modal>();
            PanelClose = Ui.Add<Button>(Panel, "Close", 800f, 1200f, 150f, 150f);
            Field = Ui.Add<TextInput>(Panel, "Field", 100f, 600f, 800f, 100f);
            PanelModal.Back = PanelClose;
            // Drawn after the page, over it: the panel in the page must still keep it from the pointer.
            Header = Ui.Add<Button>(canvas, "Header", 0f, 1700f, 1080f, 220f);
            Over = Ui.Box(canvas, "Over", 100f, 500f, 880f, 900f);
            Over.AddComponent<InputBlocker>();
            OverModal = Over.AddComponent<Modal>();
            OverClose = Ui.Add<Button>(Over, "Close", 600f, 700f, 150f, 150f);
            OverModal.Back = OverClose;
            Over.SetActive(false);
            Header.Clicked += () => Log.Add("header");
            PanelClose.Clicked += () =>
            {
                Log.Add("panel closed");
                Panel.SetActive(false);
            };
            OverClose.Clicked += () =>
            {
                Log.Add("over closed");
                Over.SetActive(false);
            };
            Host.Step();
        }

        public void Tap(View view) => Host.Click(view.Rect.CanvasBounds.Center);

        public void Back()
        {
            Host.Scene.Keyboard.Press(Key.Escape);
            Host.Step();
        }
    }

    [Fact]
    public void TheTopPanelKeepsThePointerFromTheHeaderDrawnOverItsPage()
    {
        var screen = new Screen();

        screen.Tap(screen.Header.View);
        Assert.Empty(screen.Log);
        screen.Tap(screen.PanelClose.View);
        screen.Tap(screen.Header.View);

        Assert.Equal(["panel closed", "header"], screen.Log);
    }

    // Back presses one per frame; "over" opens the second panel first, "keeps" takes its close button away,
    // "typing" focuses the panel's field first, "none" closes the panel by its button first, "masked" lays a mask
    // over the panel's close button (as while a panel pops in).
    [Theory]
    [InlineData("", 1, "panel closed")]
    [InlineData("", 2, "panel closed")]
    [InlineData("over", 1, "over closed")]
    [InlineData("over", 2, "over closed,panel closed")]
    [InlineData("over keeps", 2, "")]
    [InlineData("typing", 1, "")]
    [InlineData("typing", 2, "panel closed")]
    [InlineData("none", 1, "panel closed")]
    [InlineData("masked", 2, "")]
    public void TheBackKeyTapsTheTopPanelsCloseButtonOnly(string setup, int presses, string heard)
    {
        var screen = new Screen();
        if (setup.Contains("over")) screen.Over.SetActive(true);
        if (setup.Contains("keeps")) screen.OverModal.Back = null;
        if (setup.Contains("typing")) screen.Tap(screen.Field.View);
        if (setup == "none") screen.Tap(screen.PanelClose.View);
        if (setup == "masked") Ui.Add<InputBlocker>(screen.Panel, "Mask", 0f, 0f, 1080f, 1500f);
        screen.Host.Step();

        for (int i = 0; i < presses; i++) screen.Back();

        Assert.Equal(heard, string.Join(',', screen.Log));
        Assert.Empty(screen.Host.Scene.Faults);
    }

    [Fact]
    public void ATapOutsideAPanelTapsItsOutsideControlAndNothingUnderIt()
    {
        var screen = new Screen();
        screen.Over.SetActive(true);
        screen.OverModal.Outside = screen.OverClose;
        screen.Host.Step();

        screen.Host.Click(new Vector2(50f, 300f));
        screen.Tap(screen.Header.View);

        // The panel under it has nothing to tap outside: the tap on the header is only swallowed.
        Assert.Equal(["over closed"], screen.Log);
    }

    [Fact]
    public void APanelThatLetsTapsThroughHearsATapBesideItAfterWhatItLandedOn()
    {
        var screen = new Screen();
        screen.Tap(screen.PanelClose.View);
        screen.OverModal.BlocksOutside = false;
        screen.OverModal.Outside = screen.OverClose;
        screen.Over.SetActive(true);
        screen.Host.Step();

        screen.Tap(screen.Header.View);

        Assert.Equal(["panel closed", "header", "over closed"], screen.Log);
    }
}
