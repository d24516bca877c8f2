/*
 * Checks which widget hears a press, release and click when views overlap, when pointer edges fall
 * between two frames and when several handlers share one view. The tests build a canvas through Ui
 * on a HeadlessHost, subscribe handlers that append words to a log, drive the pointer and compare
 * the whole log, so a missing, extra or misplaced event fails. Later siblings lie above earlier
 * ones, which makes the order of the Ui calls part of the setup.
 */
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// The overlap text selects the setup by exact match. A text without a branch would leave Back
    /// alone on the canvas, so a new case needs a branch as well as a data row.
    /// </summary>
    [Theory]
    [InlineData("a later sibling button", "front")]
    [InlineData("a blocker above", "none")]
    [InlineData("a blocker below (earlier sibling)", "back")]
    [InlineData("an inactive blocker above", "back")]
    [InlineData("a blocker above in a fade group that lets the pointer through", "back")]
    [InlineData("a blocker inside the button", "none")]
    [InlineData("the button in a fade group that is not interactable", "none")]
    [InlineData("a raycast image above", "none")]
    [InlineData("a plain image above", "back")]
    public void AClickReachesTheTopmostActiveTarget(string overlap, string clicked)
    {
        var host = new HeadlessHost();
        View canvas = Ui.Canvas(host);
        var log = new List<string>();
        // Has to run before Back is added: the same mask added afterwards is the "a blocker above"
        // case and swallows the click.
        if (overlap == "a blocker below (earlier sibling)") Ui.Add<InputBlocker>(canvas, "Mask", 0f, 0f, 1080f, 1920f);
        var back = Ui.Add<Button>(canvas, "Back", 400f, 800f, 300f, 200f);
        back.Clicked += () => log.Add("back");

        switch (overlap)
        {
            case "a later sibling button":
                Ui.Add<Button>(canvas, "Front", 450f, 850f, 100f, 100f).Clicked += () => log.Add("front");
                break;
            case "a blocker above":
                Ui.Add<InputBlocker>(canvas, "Mask", 0f, 0f, 1080f, 1920f);
                break;
            case "an inactive blocker above":
                Ui.Add<InputBlocker>(canvas, "Mask", 0f, 0f, 1080f, 1920f).View.SetActive(false);
                break;
            case "a blocker above in a fade group that lets the pointer through":
                View group = Ui.Box(canvas, "Overlay", 0f, 0f, 1080f, 1920f);
                // The setting on the group also governs the mask inside it, so the click passes
                // through to Back.
                group.AddComponent<FadeGroup>().BlocksPointer = false;
                Ui.Add<InputBlocker>(group, "Mask", 0f, 0f, 1080f, 1920f);
                break;
            case "a blocker inside the button":
                // Child coordinates start at the button's own corner, so 300 by 200 covers it
                // whole. The child is hit first and keeps the click from its parent.
                Ui.Add<InputBlocker>(back.View, "Lock", 0f, 0f, 300f, 200f);
                break;
            case "the button in a fade group that is not interactable":
                // Sits on the canvas, an ancestor of Back, so the button is disabled through its
                // parent and not by its own state.
                canvas.AddComponent<FadeGroup>().Interactable = false;
                break;
            case "a raycast image above":
                var dim = Ui.Add<Image>(canvas, "Dim", 0f, 0f, 1080f, 1920f);
                dim.Color = new Color(0f, 0f, 0f, 0.5f);
                // This flag, not the half-transparent colour, makes the image stop the click: Glow
                // leaves it unset and Back still hears the click.
                dim.RaycastTarget = true;
                break;
            case "a plain image above":
                Ui.Add<Image>(canvas, "Glow", 0f, 0f, 1080f, 1920f);
                break;
        }

        // Back spans 400 to 700 by 800 to 1000, so its centre (550, 900) falls exactly on the
        // right edge of Front. The offset gives (530, 880), which is inside both buttons.
        host.Click(back.View.Rect.CanvasBounds.Center + new System.Numerics.Vector2(-20f, -20f));

        Assert.Equal(clicked == "none" ? [] : new[] { clicked }, log);
        // An exception thrown by a handler is collected in Faults and does not reach the test by
        // itself.
        Assert.Empty(host.Scene.Faults);
    }

    // Each script runs one frame per step; "tap" queues a press and a release before the frame, "down" and "up" hold
    // and lift the pointer at frame rate.
    [Theory]
    [InlineData("tap", "press release click")]
    [InlineData("tap tap", "press release click press release click")]
    [InlineData("down edges:up,down up", "press release click press release click")]
    [InlineData("beside tap", "press release click")]
    public void EveryPressAndReleaseReachesTheButtonInOrderAlsoWhenTheyCameBetweenTwoFrames(string script, string heard)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var button = Ui.Add<Button>(Ui.Canvas(host), "Button", 400f, 800f, 300f, 200f);
        button.Pressed += () => log.Add("press");
        button.Released += () => log.Add("release");
        button.Clicked += () => log.Add("click");
        System.Numerics.Vector2 on = button.View.Rect.CanvasBounds.Center, beside = new(100f, 100f);
        host.Step();

        foreach (string step in script.Split(' '))
        {
            switch (step)
            {
                case "tap": host.Tap(on); break;
                case "beside": host.Tap(beside); break;
                case "down": host.PointerDown(on); break;
                case "up": host.PointerUp(); break;
                // The pointer is held both before and after this pair, so comparing its state once
                // per frame would show no change; only the queued edges carry the release and the
                // new press. This step and the one after the switch give them two frames to
                // arrive.
                case "edges:up,down":
                    host.Scene.Pointer.QueueEdge(on, held: false);
                    host.Scene.Pointer.QueueEdge(on, held: true);
                    host.Step();
                    break;
            }
            // A release that came with its press arrives in the frame after it.
            host.Step();
        }

        Assert.Equal(heard, string.Join(' ', log));
        Assert.Empty(host.Scene.Faults);
    }

    /// <summary>
    /// The click at (300, 200) is inside Mask (100 to 500 by 100 to 300) and also inside Row. Mask
    /// has handlers of its own, so the event ends there and "row" must not appear.
    /// </summary>
    [Fact]
    public void EveryHandlerOnTheNearestHandlingViewHearsThePointerAndItsAncestorsDoNot()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var outer = Ui.Add<Button>(Ui.Canvas(host), "Row", 0f, 0f, 1080f, 400f);
        outer.Clicked += () => log.Add("row");
        // A close-on-tap mask: the blocker and the button sit on one view, whichever was added first.
        View mask = Ui.Box(outer.View, "Mask", 100f, 100f, 400f, 200f);
        // On the same view a blocker does not keep the click from the button and toggle beside it,
        // unlike a blocker on a child view.
        mask.AddComponent<InputBlocker>();
        var close = mask.AddComponent<Button>();
        close.Pressed += () => log.Add("pressed");
        close.Released += () => log.Add("released");
        close.Clicked += () => log.Add("close");
        var toggle = mask.AddComponent<Toggle>();
        toggle.ValueChanged += on => log.Add($"toggle {on}");

        host.Click(new System.Numerics.Vector2(300f, 200f));

        Assert.Equal(["pressed", "released", "close", "toggle True"], log);
    }
}
