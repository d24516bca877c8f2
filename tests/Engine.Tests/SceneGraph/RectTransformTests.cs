/*
 * Checks the layout arithmetic of RectTransform: size and position from anchors, pivot and
 * offsets, the passing of scale and rotation to children, and the refreshing of sizes after a
 * change higher up. Expected values are worked out by hand from a canvas of 1080 x 1920, or 1000 x
 * 1000 in the last test, with y pointing up from the lower-left corner.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tests.SceneGraph;

public sealed class RectTransformTests
{
    [Fact]
    public void AnchorsPivotAndPositionPlaceTheRectangleInCanvasSpace()
    {
        var host = new HeadlessHost();
        View canvas = host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        Assert.Equal(new Vector2(1080, 1920), canvas.Rect.Size);
        Assert.Equal(new Vector2(540, 960), canvas.Rect.WorldPosition);

        View header = canvas.AddChild("Header");
        // Both anchors lie on the top edge and span the full width. The width is 1080 - 40 = 1040,
        // the height is the plain 200, and the top-centre pivot puts the position at (540, 1920).
        header.Rect.AnchorMin = new Vector2(0, 1);
        header.Rect.AnchorMax = new Vector2(1, 1);
        header.Rect.Pivot = new Vector2(0.5f, 1);
        header.Rect.SizeDelta = new Vector2(-40, 200);
        Assert.Equal(new Vector2(1040, 200), header.Rect.Size);
        Assert.Equal(new Vector2(540, 1920), header.Rect.WorldPosition);

        View inset = canvas.AddChild("Inset");
        // Stretch takes insets from each side, so the far edges are 1080 - 30 = 1050 and 1920 - 40
        // = 1880.
        inset.Rect.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var bounds = inset.Rect.CanvasBounds;
        Assert.Equal((10f, 20f, 1050f, 1880f), (bounds.X, bounds.Y, bounds.XMax, bounds.YMax));
    }

    [Fact]
    public void ScaleAndRotationCarryDownAndWorldPositionCanBeSet()
    {
        var host = new HeadlessHost();
        View card = host.Scene.CreateRoot("Card");
        card.Rect.AnchoredPosition = new Vector2(0, 0);
        card.Rect.LocalScale = new Vector2(2, 2);
        card.Rect.Rotation = 90;
        View cell = card.AddChild("Cell");
        cell.Rect.AnchoredPosition = new Vector2(10, 0);

        // The card sits at the canvas centre (540, 960). The cell's offset (10, 0) doubles to (20,
        // 0), and the quarter turn makes it (0, 20), hence (540, 980).
        Vector2 world = cell.Rect.WorldPosition;
        Assert.Equal(540f, world.X, 3);
        Assert.Equal(960f + 20f, world.Y, 3);
        Assert.True(cell.Rect.ContainsCanvasPoint(new Vector2(540, 980)));

        // Setting the world position runs the transform backwards: the card's own centre must come
        // out as a zero offset in the cell.
        cell.Rect.WorldPosition = new Vector2(540, 960);
        Assert.Equal(0f, cell.Rect.AnchoredPosition.Length(), 3);
    }

    /// <summary>
    /// The text selects the branch of the switch below, and the number is the child's width after
    /// that change.
    /// </summary>
    [Theory]
    [InlineData("the parent is resized", 250f)]
    [InlineData("the grandparent's anchors change", 150f)]
    [InlineData("the view moves to another parent", 350f)]
    [InlineData("the canvas is resized", 450f)]
    public void AStretchedViewsSizeFollowsEveryChangeAboveIt(string change, float expectedWidth)
    {
        var scene = new Scene(new Vector2(1000f, 1000f));
        View grandparent = scene.CreateRoot("Grandparent");
        grandparent.Rect.AnchorMin = Vector2.Zero;
        grandparent.Rect.AnchorMax = new Vector2(0.4f, 1f);
        grandparent.Rect.SizeDelta = Vector2.Zero;
        View parent = grandparent.AddChild("Parent");
        parent.Rect.AnchorMin = Vector2.Zero;
        parent.Rect.AnchorMax = Vector2.One;
        parent.Rect.SizeDelta = new Vector2(-100f, 0f);
        View child = parent.AddChild("Child");
        child.Rect.Stretch(left: 25f, right: 25f);
        View other = scene.CreateRoot("Other");
        other.Rect.SizeDelta = new Vector2(400f, 400f);
        // This read comes before the change on purpose: a size remembered from here and not
        // refreshed would fail the last assertion.
        Assert.Equal(250f, child.Rect.Size.X); // 400 - 100 - 50

        switch (change)
        {
            case "the parent is resized":
                // Only the height changes, so the width must still be 250.
                parent.Rect.SizeDelta = new Vector2(-100f, 10f);
                break;
            case "the grandparent's anchors change":
                // 0.3 x 1000 - 100 - 50 = 150.
                grandparent.Rect.AnchorMax = new Vector2(0.3f, 1f);
                break;
            case "the view moves to another parent":
                // The insets of 25 on each side go along to the new parent: 400 - 50 = 350.
                child.SetParent(other);
                break;
            default:
                // 0.4 x 1500 - 100 - 50 = 450.
                scene.CanvasSize = new Vector2(1500f, 1000f);
                break;
        }

        Assert.Equal(expectedWidth, child.Rect.Size.X);
    }
}
