/*
 * Checks that the host leaves out drawing when the picture is unchanged, yet keeps game time and
 * tasks running. StillScene gives a host, one white box and a StillWindow that counts what was
 * presented, skipped or shown again. Tests run the host until CloseAfter or MaxFrames ends the
 * run, change something and run it on with a higher CloseAfter, so each expected count includes
 * the frames of earlier runs. The last tests turn on KeepsPicture, where Drawn lists the area of
 * each drawn frame.
 */
using System.Collections;
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Hosting;

public sealed class IdleFrameTests
{
    /// <summary>
    /// Rings from a task and notes the scene's clock, which shows whether waits stay exact while
    /// frames are skipped.
    /// </summary>
    private sealed class Alarm : Component
    {
        public double? RangAt { get; private set; }

        public IEnumerator RingAfter(float seconds)
        {
            yield return Wait.Seconds(seconds);
            RangAt = Scene!.Clock.Time;
        }
    }

    private static (GameHost Host, StillWindow Window, Image Box) StillScene()
    {
        var window = new StillWindow();
        var host = new GameHost(window);
        View box = host.Scene.CreateRoot("Box");
        box.Rect.SizeDelta = new Vector2(100f, 100f);
        Image image = box.AddComponent<Image>();
        image.Color = Color.White;
        return (host, window, image);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void TheFirstFrameShownIsToldOnceAsTheNextFrameBegins(int frames, int told)
    {
        (GameHost host, StillWindow window, _) = StillScene();
        // Keeps the window from closing, so that MaxFrames alone ends the run.
        window.CloseAfter = int.MaxValue;
        var seen = new List<(long Frames, int Presented)>();
        host.FirstFrameShown += h => seen.Add((h.Frames, window.Presented));

        host.MaxFrames = frames;
        host.Run();

        // A run of one frame has no next frame to tell it in, so the event is not raised; a run of
        // three raises it once.
        Assert.Equal(told, seen.Count);
        Assert.All(seen, s => Assert.Equal((1L, 1), s));
    }

    [Fact]
    public void AStillScreenIsNotRedrawnButGameTimeAndTasksKeepExactTime()
    {
        (GameHost host, StillWindow window, Image box) = StillScene();
        window.CloseAfter = int.MaxValue;
        Alarm alarm = box.View.AddComponent<Alarm>();
        alarm.StartTask(alarm.RingAfter(30f));

        // At 60 frames a second, 1800 frames are the 30 seconds the alarm waits for, so it has to
        // ring by the end of the run.
        host.MaxFrames = 1800;
        host.Run();

        Assert.Equal(30.0, host.Scene.Clock.Time, precision: 4);
        Assert.NotNull(alarm.RangAt);
        Assert.Equal(30.0, alarm.RangAt!.Value, precision: 4);
        // The first frame, one keep-alive redraw a second, and the last frame of the run.
        Assert.InRange(window.Presented, 30, 32);
        // Each frame is counted either as presented or as skipped.
        Assert.Equal(1800, window.Presented + window.Skipped);
    }

    [Fact]
    public void AFrameThatChangesThePictureIsDrawn()
    {
        (GameHost host, StillWindow window, Image box) = StillScene();
        window.CloseAfter = 10;
        host.Run();
        // Ten frames are less than the second after which a still picture is redrawn, so the first
        // is the only one presented.
        Assert.Equal(1, window.Presented);

        window.CloseAfter = 11;
        box.Color = Color.Black;
        host.Run();
        Assert.Equal(2, window.Presented);

        window.CloseAfter = 14;
        box.View.Rect.AnchoredPosition = new Vector2(5f, 0f);
        host.Run();
        Assert.Equal(3, window.Presented); // moved once, then still again
    }

    [Fact]
    public void AStrokeOnAScratchCoverRedrawsThoughNoDrawCallChanges()
    {
        (GameHost host, StillWindow window, Image box) = StillScene();
        box.View.AddComponent<ScratchSurface>();
        window.CloseAfter = 5;
        host.Run();
        Assert.Equal(1, window.Presented);

        // The cover is erased directly, so the draw calls stay the same and only the cover's own
        // content tells the frames apart.
        window.Recorder.Covers[0].EraseStroke(Vector2.Zero, Vector2.One, 4f);
        window.CloseAfter = 8;
        host.Run();

        Assert.Equal(2, window.Presented);
    }

    [Fact]
    public void ALostPictureIsDrawnAgain()
    {
        (GameHost host, StillWindow window, _) = StillScene();
        window.CloseAfter = 5;
        host.Run();

        window.PictureLost = true;
        window.CloseAfter = 6;
        host.Run();

        Assert.Equal(2, window.Presented);
    }

    [Fact]
    public void AWindowThatKeepsItsPictureDrawsOnlyWhatChangedAndShowsTheStillPictureAgainWithoutDrawing()
    {
        (GameHost host, StillWindow window, Image box) = StillScene();
        View backdrop = host.Scene.CreateRoot("Backdrop");
        // The backdrop is created after the box and would otherwise be drawn over it.
        backdrop.SetAsFirstSibling();
        backdrop.Rect.SizeDelta = host.Scene.CanvasSize;
        backdrop.AddComponent<Image>().Color = Color.Black;
        window.KeepsPicture = true;
        window.CloseAfter = 150; // two and a half seconds, still
        host.Run();
        // A null entry stands for a frame drawn whole. The 150 frames hold two full seconds, and
        // each keep-alive shows the kept picture again instead of drawing it.
        Assert.Equal([null], window.Drawn);
        Assert.Equal(2, window.PresentedAgain);

        // The box takes the backdrop's colour and must be drawn even so: what is compared is the
        // drawing, not the resulting pixels.
        box.Color = Color.Black;
        window.CloseAfter = 151;
        host.Run();
        Rect drawn = Assert.IsType<Rect>(window.Drawn[^1]);
        Assert.Equal(box.View.Rect.CanvasBounds, drawn);
        Assert.Equal(new PartialDraws(1, 1, 100.0 * 100.0), host.PartlyDrawn);

        window.PictureLost = true;
        window.CloseAfter = 152;
        host.Run();
        // After a loss there is no kept picture to draw a part into, so the whole canvas is drawn
        // although nothing in the scene changed.
        Assert.Null(window.Drawn[^1]);
        Assert.Equal(3, window.Drawn.Count);

        // A screenshot of a still screen asks for a drawn frame.
        host.RedrawNextFrame();
        window.CloseAfter = 155;
        host.Run();
        // Three more frames add one drawing, so the request is used up by a single frame.
        Assert.Equal(4, window.Drawn.Count);
        Assert.Null(window.Drawn[^1]);
    }

    [Fact]
    public void AChangeOverMostOfTheCanvasIsDrawnWhole()
    {
        (GameHost host, StillWindow window, Image box) = StillScene();
        window.KeepsPicture = true;
        window.CloseAfter = 2;
        host.Run();
        box.View.Rect.SizeDelta = host.Scene.CanvasSize;
        window.CloseAfter = 3;
        host.Run();
        // The box now fills the canvas, so the second drawing is whole as well, though the window
        // keeps its picture.
        Assert.Equal([null, null], window.Drawn);
    }
}
