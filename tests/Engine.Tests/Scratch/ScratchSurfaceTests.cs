/*
 * Scratches cards with a simulated pointer and checks the progress, the events and the recorded
 * strokes that result. MakeCard sets up a single card in the canvas centre, and AddSurface places
 * cards on a table for the tests with several targets. Pointer positions are canvas coordinates,
 * while IsScratchedAt and the recorded strokes use card units counted from the card's lower-left
 * corner. Tests about the picture draw the scene into a RecordingRenderer, since the picture comes
 * into being only at a draw.
 */
using System.Numerics;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Scratch;

public sealed class ScratchSurfaceTests
{
    // A 320 x 320 card centred on the canvas spans x 380..700 and y 800..1120.
    private static readonly float[] _rowHeights = [820, 880, 940, 1000, 1060, 1100];

    [Fact]
    public void ProgressGrowsAndCompletionComesOncePerReset()
    {
        var (host, _, surface) = MakeCard(320, 320);
        var progress = new List<float>();
        var completions = new List<float>();
        surface.ProgressChanged += progress.Add;
        surface.Completed += completions.Add;

        // The brush radius of 40 clears a band 80 high, and the rows are at most 60 apart, so the
        // six bands overlap and reach past the top and bottom edges. Progress must therefore be
        // exactly 1.
        ScratchRows(host, _rowHeights);
        Assert.Equal(1f, surface.Progress);
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second > p.First), "progress only grows");
        // Completed carries the progress at the moment of crossing, so its value must equal the
        // first reported progress at or above the threshold of 0.5.
        float firstAtThreshold = progress.First(p => p >= 0.5f);
        Assert.Equal([firstAtThreshold], completions);
        Assert.True(firstAtThreshold < 1f, "completion is raised when the threshold is crossed, not at the end");

        // Scratching a bare card again, or uncovering it, changes nothing and so must raise
        // neither event.
        int progressEvents = progress.Count;
        ScratchRows(host, _rowHeights);
        surface.Uncover();
        Assert.Equal(progressEvents, progress.Count);
        Assert.Single(completions);

        // The reset takes progress back to zero and arms completion again, which the second round
        // of strokes shows.
        surface.ResetCover();
        Assert.Equal(0f, surface.Progress);
        Assert.False(surface.IsCompleted);
        ScratchRows(host, _rowHeights);
        Assert.Equal(2, completions.Count);

        // Uncovering below the threshold reveals everything but completes nothing, and nothing scratches after it.
        surface.ResetCover();
        // One row at y 820 clears about y 800 to 860, under a fifth of the card's height, so the
        // threshold is not reached.
        ScratchRows(host, [820]);
        Assert.True(surface.Progress < 0.5f);
        // Counted afresh, because the strokes since the last count raised more events. Uncover
        // must then set Progress to 1 without raising either event.
        progressEvents = progress.Count;
        surface.Uncover();
        ScratchRows(host, _rowHeights);
        Assert.Equal(1f, surface.Progress);
        Assert.Equal(progressEvents, progress.Count);
        Assert.Equal(2, completions.Count);
    }

    /// <summary>
    /// The numbers are fractions of the card's width and height: both diagonals, one of them
    /// steeper and reversed, a horizontal and a vertical stroke.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.02f, 0.98f, 0.98f)]
    [InlineData(0.02f, 0.5f, 0.98f, 0.5f)]
    [InlineData(0.5f, 0.02f, 0.5f, 0.98f)]
    [InlineData(0.98f, 0.1f, 0.02f, 0.9f)]
    public void AStrokeAcrossTheCardInOneFrameLeavesABandWithoutGaps(float x0, float y0, float x1, float y1)
    {
        var (host, card, surface) = MakeCard(600, 400);
        var progress = new List<float>();
        surface.ProgressChanged += progress.Add;
        // Adding the corner turns a card point into the canvas point that the pointer needs.
        Vector2 size = card.Rect.Size, corner = card.Rect.CanvasBounds.Min;
        Vector2 from = new Vector2(x0, y0) * size, to = new Vector2(x1, y1) * size;

        host.PointerDown(corner + from);
        host.PointerMove(corner + to);
        host.PointerUp();

        Assert.InRange(progress.Count, 1, 2); // the press, then one segment
        // The longest stroke here is about 692 units, so 200 steps test a point roughly every 3.5
        // units, far finer than the brush radius of 40. A stroke stamped only at its ends would
        // fail.
        for (int i = 0; i <= 200; i++)
        {
            Vector2 point = Vector2.Lerp(from, to, i / 200f);
            Assert.True(surface.IsScratchedAt(point), $"gap at {point}");
        }
        Assert.True(surface.Progress < 0.5f, "a band, not the whole card");
    }

    [Fact]
    public void AMaskAboveTheSurfaceBlocksScratching()
    {
        var (host, card, surface) = MakeCard(320, 320);
        // The mask is added after the card under the same parent, so it lies above it and gets the
        // pointer first.
        View mask = card.Parent!.AddChild("Mask");
        mask.Rect.Stretch();
        mask.AddComponent<HitBlocker>();
        host.Step();

        host.Drag(new Vector2(390, 960), new Vector2(690, 960));
        Assert.Equal(0f, surface.Progress);

        // The same drag now reaches the card, which shows that the mask alone had stopped it.
        mask.SetActive(false);
        host.Drag(new Vector2(390, 960), new Vector2(690, 960));
        Assert.True(surface.Progress > 0f);
    }

    // The press lands on the card point 50, 50 from its lower-left corner (local -150, -50 from its centre).
    [Theory]
    [InlineData(0f, 1f, 390f, 910f)]
    [InlineData(90f, 2f, 640f, 660f)]
    [InlineData(180f, 0.5f, 615f, 985f)]
    [InlineData(-90f, 1f, 490f, 1110f)]
    public void ATurnedAndScaledCardIsScratchedWhereThePointerIs(float rotation, float scale, float canvasX, float canvasY)
    {
        // Worked for 90 degrees and scale 2: (-150, -50) doubles to (-300, -100), turns into (100,
        // -300), and from the centre (540, 960) gives (640, 660).
        var (host, card, surface) = MakeCard(400, 200);
        card.Rect.Rotation = rotation;
        card.Rect.LocalScale = new Vector2(scale, scale);

        host.Click(new Vector2(canvasX, canvasY));
        Assert.True(surface.IsScratchedAt(new Vector2(50, 50)));
        // This point mirrors the pressed one through the card's centre, so a turn that is wrong by
        // 180 degrees would be caught.
        Assert.False(surface.IsScratchedAt(new Vector2(350, 150)));

        // The brush keeps its size on the canvas: in card units it shrinks as the card grows.
        var renderer = new RecordingRenderer();
        // Drawing makes the cover in the card's unscaled size and paints the one stroke of the
        // click. Its radius is 40 / scale: 20 at scale 2 and 80 at scale 0.5.
        SceneDrawer.Draw(host.Scene, renderer);
        RecordingCover cover = Assert.Single(renderer.Covers);
        Assert.Equal((400, 200), (cover.Width, cover.Height));
        var (from, _, radius) = Assert.Single(cover.Strokes);
        Assert.Equal(50f, from.X, 2);
        Assert.Equal(50f, from.Y, 2);
        Assert.Equal(40f / scale, radius, 2);
    }

    [Fact]
    public void ThePictureIsMadeAtTheFirstDrawAndFollowsTheGrid()
    {
        var (host, _, surface) = MakeCard(320, 320);
        var renderer = new RecordingRenderer();
        // No picture exists yet, so the surface itself has to keep these strokes until the first
        // draw.
        host.Drag(new Vector2(390, 960), new Vector2(690, 960), steps: 4);

        SceneDrawer.Draw(host.Scene, renderer);
        RecordingCover first = Assert.Single(renderer.Covers);
        int replayed = first.Strokes.Count;
        Assert.True(replayed >= 2, "strokes made before the first draw are painted when the picture is made");

        host.Drag(new Vector2(390, 1000), new Vector2(690, 1000), steps: 4);
        SceneDrawer.Draw(host.Scene, renderer);
        Assert.Single(renderer.Covers);
        Assert.True(first.Strokes.Count > replayed, "later strokes go straight to the picture");

        // New art makes a new picture, painted with every stroke since the reset.
        surface.CoverArt = new Sprite("cover", new Texture("cover", 8, 8));
        SceneDrawer.Draw(host.Scene, renderer);
        Assert.Equal(2, renderer.Covers.Count);
        // The old picture is disposed once replaced, and the new one must hold the same strokes in
        // the same order, from before and after the first draw.
        Assert.Equal("dispose", first.Calls[^1]);
        Assert.Equal(first.Strokes, renderer.Covers[1].Strokes);

        // Both calls must reach the existing picture in this order. As the card ends up uncovered,
        // the next draw leaves the cover out and the counter stands still.
        surface.ResetCover();
        surface.Uncover();
        int draws = renderer.CoverDraws;
        SceneDrawer.Draw(host.Scene, renderer);
        Assert.Equal(["reset", "uncover"], renderer.Covers[1].Calls[^2..]);
        Assert.Equal(draws, renderer.CoverDraws);
    }

    // Two 300 x 300 cards side by side on a table whose background catches the pointer: A spans x 100..400,
    // B x 600..900, both y 800..1100; a button lies below them, a mask can lie over B and the background can be a mask.
    [Theory]
    [InlineData("beside A, across A", 50f, 950f, 450f, 950f, 10, "A")]
    [InlineData("on A, on to B", 250f, 950f, 750f, 950f, 10, "AB")]
    [InlineData("beside both, across both in one frame", 50f, 950f, 1000f, 950f, 1, "AB")]
    [InlineData("from below, up into A", 250f, 600f, 250f, 950f, 5, "A")]
    [InlineData("on the button, then up into B", 250f, 450f, 750f, 950f, 10, "")]
    [InlineData("on A, on to B under a mask", 250f, 950f, 750f, 950f, 10, "A mask")]
    [InlineData("on a masking background beside A, across A", 50f, 950f, 450f, 950f, 10, "A backdrop")]
    public void AHeldPointerScratchesEveryCardItEntersUnlessSomethingTookThePress(
        string path, float x0, float y0, float x1, float y1, int steps, string expected)
    {
        var host = new HeadlessHost();
        View canvas = host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        View table = canvas.AddChild("Table");
        table.Rect.Stretch();
        // The image makes the background a pointer target, yet a press on it still lets the held
        // pointer scratch cards it enters later.
        table.AddComponent<Image>().RaycastTarget = true;
        // The expected text also steers the setup. Contains is case-sensitive, so the small
        // letters in "mask" and "backdrop" do not count as the cards A and B.
        if (expected.Contains("backdrop")) table.AddComponent<InputBlocker>();
        ScratchSurface a = AddSurface(table, "A", 100f), b = AddSurface(table, "B", 600f);
        View button = table.AddChild("Button");
        // With anchor and pivot at zero, the position is the lower-left corner in canvas units.
        // The button spans x 100 to 400 and y 400 to 500, so a press at (250, 450) hits it and one
        // at (250, 600) does not.
        button.Rect.SetAnchor(Vector2.Zero);
        button.Rect.Pivot = Vector2.Zero;
        button.Rect.AnchoredPosition = new Vector2(100f, 400f);
        button.Rect.SizeDelta = new Vector2(300f, 100f);
        button.AddComponent<Button>();
        if (expected.Contains("mask"))
        {
            // Added last, the mask lies over its neighbours. It spans x 550 to 1080 at full
            // height, which covers B and leaves A free.
            View mask = table.AddChild("Mask");
            mask.Rect.SetAnchor(Vector2.Zero);
            mask.Rect.Pivot = Vector2.Zero;
            mask.Rect.AnchoredPosition = new Vector2(550f, 0f);
            mask.Rect.SizeDelta = new Vector2(530f, 1920f);
            mask.AddComponent<HitBlocker>();
        }
        host.Step();

        // With one step the pointer jumps from x 50 to x 1000 in a single move, so both cards must
        // be found along the path, not just at its ends.
        host.Drag(new Vector2(x0, y0), new Vector2(x1, y1), steps);

        // The comparison with zero binds tighter than ==, so this checks that the card is
        // scratched exactly when its letter is expected.
        Assert.True(expected.Contains('A') == a.Progress > 0f, $"{path}: A at {a.Progress}");
        Assert.True(expected.Contains('B') == b.Progress > 0f, $"{path}: B at {b.Progress}");
        Assert.Empty(host.Scene.Faults);
    }

    [Theory]
    [InlineData(null, 0.6f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("1", 1f)]
    [InlineData("0", 0.6f)]
    [InlineData("1.5", 0.6f)]
    [InlineData("most", 0.6f)]
    public void TheThresholdComesFromTheSettingsWhenItIsSound(string? value, float expected)
    {
        // A missing value, text that is no number, 0 and 1.5 all give the default of 0.6, while 1
        // itself is accepted.
        var settings = GameSettings.FromValues(new Dictionary<string, string?> { [ScratchSurface.CompleteThresholdSetting] = value });
        Assert.Equal(expected, ScratchSurface.CompleteThresholdFrom(settings), 5);
    }

    /// <summary>
    /// Only the size is set, so the card keeps its default place in the canvas centre. Brush and
    /// threshold are fixed here because the tests' numbers depend on them, and the step lets the
    /// surface go live before the first pointer event.
    /// </summary>
    private static (HeadlessHost Host, View Card, ScratchSurface Surface) MakeCard(float width, float height)
    {
        var host = new HeadlessHost();
        View canvas = host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        View card = canvas.AddChild("Card");
        card.Rect.SizeDelta = new Vector2(width, height);
        var surface = card.AddComponent<ScratchSurface>();
        surface.BrushRadius = 40f;
        surface.CompleteThreshold = 0.5f;
        host.Step();
        return (host, card, surface);
    }

    /// <summary>
    /// Puts a 300 x 300 card with its lower-left corner at (left, 800). It runs no frame, so the
    /// caller must step the host before using the pointer.
    /// </summary>
    private static ScratchSurface AddSurface(View table, string name, float left)
    {
        View card = table.AddChild(name);
        card.Rect.SetAnchor(Vector2.Zero);
        card.Rect.Pivot = Vector2.Zero;
        card.Rect.AnchoredPosition = new Vector2(left, 800f);
        card.Rect.SizeDelta = new Vector2(300f, 300f);
        var surface = card.AddComponent<ScratchSurface>();
        surface.BrushRadius = 30f;
        return surface;
    }

    /// <summary>
    /// Each height is a drag of its own, with the pointer released in between. The x range stays 5
    /// units inside the edges of a 320 wide card.
    /// </summary>
    private static void ScratchRows(HeadlessHost host, float[] heights)
    {
        foreach (float y in heights) host.Drag(new Vector2(385, y), new Vector2(695, y));
    }
}
