/*
 * Checks how a ScrollView moves its content by drag, flick, wheel and direct assignment, and how
 * it limits hits and drawing to the viewport. The nested List builds a 400-unit viewport over
 * taller or shorter content and exposes the canvas rectangles that the tests compare before and
 * after input. Position 0 means the tops are aligned and 1 means the bottoms are. Input takes
 * effect as the host steps frames, so the tests step before they measure.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class ScrollViewTests
{
    private sealed class List
    {
        public List(float contentHeight = 1000f)
        {
            View canvas = Ui.Canvas(Host);
            Scroll = Ui.Add<ScrollView>(canvas, "Viewport", 340f, 760f, 400f, 400f);
            Content = Scroll.View.AddChild("Content");
            // Anchor and pivot are both the top-left corner, so the content starts flush with the
            // viewport's top at 1160 and its height extends downwards. With 1000 units it ends at
            // 160, which leaves 600 to scroll before its end meets the viewport's lower edge at
            // 760.
            Content.Rect.SetAnchor(new Vector2(0f, 1f));
            Content.Rect.Pivot = new Vector2(0f, 1f);
            Content.Rect.SizeDelta = new Vector2(400f, contentHeight);
            Scroll.Content = Content;
            // The last entry, below the viewport until the list is scrolled to its end.
            Last = Ui.Add<Button>(Content, "Last", 0f, 0f, 400f, 100f);
            Last.Clicked += () => Clicks++;
        }

        public HeadlessHost Host { get; } = new();
        public ScrollView Scroll { get; }
        public View Content { get; }
        public Button Last { get; }
        public int Clicks { get; private set; }
        /// <summary>
        /// Read from the view on each access, so a test has to store the old value before it moves
        /// the content.
        /// </summary>
        public Rect Viewport => Scroll.View.Rect.CanvasBounds;
        public Rect Bounds => Content.Rect.CanvasBounds;

        /// <summary>
        /// The y axis points up and the content follows the pointer: a positive dy moves the
        /// content up and uncovers later entries.
        /// </summary>
        public void DragBy(float dy, int steps = 10) =>
            Host.Drag(Viewport.Center, Viewport.Center + new Vector2(0f, dy), steps);
    }

    /// <summary>
    /// A drag of 2000 units is well past the 600 available, so both rows push against an end. The
    /// two seconds afterwards let the motion settle before the edges are compared.
    /// </summary>
    [Theory]
    [InlineData(2000f, 1f)]
    [InlineData(-2000f, 0f)]
    public void DraggingAndCoastingStopAtTheEndsOfTheContent(float dy, float normalized)
    {
        var list = new List();
        list.DragBy(dy);
        list.Host.StepSeconds(2f);

        Assert.Equal(normalized, list.Scroll.NormalizedPosition, 3);
        if (normalized == 1f) Assert.Equal(list.Viewport.Y, list.Bounds.Y, 2);
        else Assert.Equal(list.Viewport.YMax, list.Bounds.YMax, 2);
    }

    [Theory]
    [InlineData(-1f, 1, ScrollView.WheelStep)] // one notch towards the user: the content moves up one step
    [InlineData(-6f, 1, 600f)] // more than the content has left: it stops at its end
    [InlineData(1f, 1, 0f)] // away from the user at the start: nothing to show above
    [InlineData(-1f, 2, ScrollView.WheelStep * 2f)] // two frames of one notch each
    public void TheWheelOverTheViewportScrollsByItsNotchesWithinTheContent(float notches, int frames, float moved)
    {
        var list = new List();
        float top = list.Bounds.YMax;
        list.Host.PointerMove(list.Viewport.Center);
        for (int frame = 0; frame < frames; frame++)
        {
            // The wheel amount is supplied anew before each frame; the two-frame row expects two
            // steps, not one.
            list.Host.Scene.Pointer.SampleScroll(notches);
            list.Host.Step();
        }

        Assert.Equal(moved, list.Bounds.YMax - top, 2);
    }

    [Fact]
    public void TheWheelOutsideTheViewportLeavesTheContent()
    {
        var list = new List();
        float top = list.Bounds.YMax;
        list.Host.PointerMove(new Vector2(list.Viewport.XMax + 50f, list.Viewport.Center.Y));
        list.Host.Scene.Pointer.SampleScroll(-2f);
        list.Host.Step();

        Assert.Equal(top, list.Bounds.YMax);
    }

    [Fact]
    public void AFlickCoastsOnAfterTheReleaseAndComesToRest()
    {
        // The scroll range is 4600 units, so after a 200-unit drag there is ample room and the
        // coasting does not simply run into the end.
        var list = new List(contentHeight: 5000f);
        list.DragBy(200f, steps: 5);
        float released = list.Bounds.YMax;

        list.Host.StepSeconds(0.2f);
        float coasting = list.Bounds.YMax;
        list.Host.StepSeconds(5f);
        float rest = list.Bounds.YMax;
        list.Host.Step(10);

        Assert.True(coasting > released, $"{coasting} after {released}");
        Assert.True(rest > coasting);
        // Compared exactly: ten further frames may not creep by even a fraction.
        Assert.Equal(rest, list.Bounds.YMax);
    }

    /// <summary>
    /// Content of 300 in a viewport of 400 has no distance to scroll, so a drag may not leave it
    /// displaced and the position has to read 0.
    /// </summary>
    [Fact]
    public void ContentThatFitsRestsAtTheTop()
    {
        var list = new List(contentHeight: 300f);
        list.DragBy(150f);
        list.Host.StepSeconds(1f);

        Assert.Equal(list.Viewport.YMax, list.Bounds.YMax, 2);
        Assert.Equal(0f, list.Scroll.NormalizedPosition);
    }

    [Fact]
    public void EntriesOutsideTheViewportAreNeitherHitNorDrawnOutsideIt()
    {
        var list = new List();
        Vector2 lastEntry = list.Last.View.Rect.CanvasBounds.Center;
        Assert.False(list.Viewport.Contains(lastEntry));

        // The button's rectangle really is at this point, y 210, but the viewport ends at 760, so
        // the click must not count.
        list.Host.Click(lastEntry);
        Assert.Equal(0, list.Clicks);

        list.Scroll.NormalizedPosition = 1f;
        list.Host.Click(list.Last.View);
        Assert.Equal(1, list.Clicks);

        var renderer = new RecordingRenderer();
        SceneDrawer.Draw(list.Host.Scene, renderer);
        Assert.Equal(list.Viewport, Assert.Single(renderer.Clips));
        // Zero means that each clip opened during drawing was closed again; one left open would
        // also cut whatever is drawn next.
        Assert.Equal(0, renderer.OpenClips);
    }
}
