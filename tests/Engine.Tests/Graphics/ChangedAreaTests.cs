/*
 * Checks which part of the canvas is reported as changed between two frames. The first tests feed
 * boxes straight into a ChangedArea and look at how they merge. The others build a small scene
 * with Lobby, which also takes the first fingerprint; they then change one thing, call Of again
 * and read Changed, which tells the difference from the call before. Upper limits on the share of
 * the canvas catch an area that is correct but far too large.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Graphics;

public sealed class ChangedAreaTests
{
    private static readonly Rect Canvas = new(0f, 0f, 1080f, 1920f);

    /// <summary>
    /// Both arrays hold boxes as runs of four numbers: x, y, width, height. The third case adds a
    /// box from 5 to 35, which touches the boxes at 0 to 10 and 30 to 40, so all three become one
    /// from 0 to 40.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 10f, 10f, 10f, 0f, 10f, 10f }, new[] { 0f, 0f, 20f, 10f })] // touching boxes merge
    [InlineData(new[] { 0f, 0f, 10f, 10f, 5f, 5f, 10f, 10f, 100f, 100f, 10f, 10f }, new[] { 0f, 0f, 15f, 15f, 100f, 100f, 10f, 10f })]
    [InlineData(new[] { 0f, 0f, 10f, 10f, 30f, 0f, 10f, 10f, 5f, 0f, 30f, 10f }, new[] { 0f, 0f, 40f, 10f })] // one box bridges two
    public void BoxesThatTouchAreMerged(float[] added, float[] expected)
    {
        var area = new ChangedArea();
        for (int i = 0; i < added.Length; i += 4) area.Add(new Rect(added[i], added[i + 1], added[i + 2], added[i + 3]));
        Rect[] boxes = area.Boxes.ToArray();
        Assert.Equal(expected.Length / 4, boxes.Length);
        for (int i = 0; i < boxes.Length; i++)
            Assert.Equal(new Rect(expected[4 * i], expected[4 * i + 1], expected[4 * i + 2], expected[4 * i + 3]), boxes[i]);
    }

    [Fact]
    public void PastTheLimitTheClosestBoxesMergeAndNothingIsLost()
    {
        var area = new ChangedArea();
        // The first and last boxes lie 10 apart and the others hundreds, so that pair must be the
        // one joined, into x 0 to 30.
        Rect[] added = [new(0f, 0f, 10f, 10f), new(500f, 0f, 10f, 10f), new(0f, 500f, 10f, 10f), new(500f, 500f, 10f, 10f), new(20f, 0f, 10f, 10f)];
        foreach (Rect box in added) area.Add(box);
        Assert.Equal(ChangedArea.MaxBoxes, area.Count);
        Assert.Contains(new Rect(0f, 0f, 30f, 10f), area.Boxes.ToArray());
        // An intersection equal to the box itself means that b holds all of it; merged boxes may
        // be larger than what was added, but never smaller.
        foreach (Rect box in added) Assert.Contains(area.Boxes.ToArray(), b => b.Intersect(box) == box);
    }

    private static (Scene Scene, FrameFingerprint Fingerprint, Text Clock, View Badge) Lobby()
    {
        var scene = new Scene();
        var renderer = new RecordingRenderer();
        View backdrop = scene.CreateRoot("Backdrop");
        backdrop.Rect.SizeDelta = Canvas.Size;
        backdrop.AddComponent<Image>().Color = Color.White;
        View clock = scene.CreateRoot("Clock");
        clock.Rect.SizeDelta = new Vector2(200f, 60f);
        Text text = clock.AddComponent<Text>();
        text.Value = "12:00:00";
        text.FontSize = 40f;
        View badge = scene.CreateRoot("Badge");
        badge.Rect.SizeDelta = new Vector2(100f, 100f);
        badge.Rect.AnchoredPosition = new Vector2(300f, -600f);
        badge.AddComponent<Image>().Color = Color.Black;
        var fingerprint = new FrameFingerprint(renderer);
        // Sets the frame that later calls are compared with. Without it the next call would be the
        // first one and report the whole canvas.
        fingerprint.Of(scene);
        return (scene, fingerprint, text, badge);
    }

    private static float Share(ChangedArea area) => area.Area / (Canvas.Width * Canvas.Height);

    [Fact]
    public void AStillFrameChangesNothingAndTheFirstChangesAll()
    {
        (Scene scene, FrameFingerprint fingerprint, _, _) = Lobby();
        // Lobby has already made the first call, so this reads its result before the second call
        // replaces it.
        Assert.True(Share(fingerprint.Changed) >= 1f);
        fingerprint.Of(scene);
        Assert.Equal(0, fingerprint.Changed.Count);
    }

    [Fact]
    public void ACountdownTickChangesItsDigitsOnly()
    {
        (Scene scene, FrameFingerprint fingerprint, Text clock, _) = Lobby();
        clock.Value = "11:59:59";
        fingerprint.Of(scene);
        Rect digits = clock.View!.Rect.CanvasBounds;
        Rect box = Assert.Single(fingerprint.Changed.Boxes.ToArray());
        Assert.True(box.Intersect(digits).Width > 0f);
        // One percent of the canvas is 20,736 square units and the clock's view is 200 by 60, or
        // 12,000, so a redraw of the clock passes and one of much more fails.
        Assert.True(Share(fingerprint.Changed) < 0.01f);
    }

    [Theory]
    [InlineData(false)] // hidden: what lay under it shows again
    [InlineData(true)] // moved: both where it was and where it is
    public void AViewHiddenOrMovedChangesWhereItWasAndIs(bool moved)
    {
        (Scene scene, FrameFingerprint fingerprint, _, View badge) = Lobby();
        Rect was = badge.Rect.CanvasBounds;
        if (moved) badge.Rect.AnchoredPosition += new Vector2(0f, 300f);
        else badge.SetActive(false);
        fingerprint.Of(scene);
        Rect[] boxes = fingerprint.Changed.Boxes.ToArray();
        // The old place must be covered in both cases, or a ghost of the badge would stay in a
        // picture that is only partly redrawn.
        Assert.Contains(boxes, b => b.Intersect(was) == was);
        if (moved) Assert.Contains(boxes, b => b.Intersect(badge.Rect.CanvasBounds) == badge.Rect.CanvasBounds);
        // Two separate 100 by 100 boxes come to 20,000 square units, just under one percent. A
        // single box around both places, 100 by 400, would come to 40,000 and still pass.
        Assert.True(Share(fingerprint.Changed) < 0.02f);
    }

    [Fact]
    public void AStrokeChangesTheStrokeNotTheWholeCover()
    {
        (Scene scene, FrameFingerprint fingerprint, _, View badge) = Lobby();
        badge.Rect.SizeDelta = new Vector2(800f, 800f);
        ScratchSurface surface = badge.AddComponent<ScratchSurface>();
        // The new size and the added cover are changes too; they are taken in before the stroke,
        // so that the last call reports the stroke alone.
        fingerprint.Of(scene);
        fingerprint.Of(scene);
        Rect cover = badge.Rect.CanvasBounds;
        surface.ScratchLine(cover.Center, cover.Center + new Vector2(40f, 0f));
        fingerprint.Of(scene);
        Rect box = Assert.Single(fingerprint.Changed.Boxes.ToArray());
        Assert.True(box.Contains(cover.Center));
        // A tenth of the 800 by 800 cover is 64,000 square units, ample for a stroke 40 long but
        // not for the cover.
        Assert.True(box.Width * box.Height < 0.1f * cover.Width * cover.Height);
    }
}
