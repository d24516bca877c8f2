/*
 * Checks when GameHost reuses a kept picture of what lies under a scratch cover instead of drawing
 * it again. CardScene builds a small scene on a recording window, Apply makes one named change to
 * it, and DrawNext runs the host for one more presented frame and reports what was drawn. Underlay
 * calls are compared as text: "keep,end" when the underlay is recorded, "show" when the kept
 * picture is reused, and empty text when neither happens. DrawNext has to run once before Apply,
 * since only a drawn frame leaves a picture to reuse.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Hosting;

public sealed class UnderlayCacheTests
{
    /// <summary>
    /// DrawNext tells rectangles apart by colour alone, so this colour, Overlay and the card's
    /// white must differ, or one box would be counted as another.
    /// </summary>
    private static readonly Color Backdrop = new(0.2f, 0.1f, 0.4f, 1f);
    private static readonly Color Overlay = new(1f, 0.8f, 0.3f, 1f);

    /// <summary>A backdrop, a card with a scratch cover, and a badge drawn over the card.</summary>
    private sealed class CardScene
    {
        public CardScene()
        {
            Window.Recorder.KeepsUnderlays = true;
            Host = new GameHost(Window);
            View root = Host.Scene.CreateRoot("Canvas");
            root.Rect.SizeDelta = new Vector2(1080f, 1920f);
            BackdropImage = Box(root, "Backdrop", new Vector2(1080f, 1920f), Backdrop);
            // Later siblings are drawn over earlier ones: backdrop, card, badge. The cover is the
            // card's child, so the backdrop and the card lie under it and the badge lies above.
            View card = Box(root, "Card", new Vector2(800f, 1000f), Color.White).View;
            Cover = card.AddChild("Cover").AddComponent<ScratchSurface>();
            Cover.View.Rect.SizeDelta = new Vector2(700f, 700f);
            OverlayImage = Box(root, "Badge", new Vector2(200f, 100f), Overlay);
        }

        public StillWindow Window { get; } = new();
        public GameHost Host { get; }
        public Image BackdropImage { get; }
        public ScratchSurface Cover { get; }
        public Image OverlayImage { get; }

        /// <summary>Runs until one more frame is drawn and returns what it drew.</summary>
        public (bool Backdrop, bool Overlay, bool Cover, string Underlay) DrawNext()
        {
            RecordingRenderer recorder = Window.Recorder;
            // The recorder's lists keep growing over the scene's life, so the counts are taken
            // first and only entries past them belong to the coming frame.
            int rectangles = recorder.Rectangles.Count, covers = recorder.CoverDraws, calls = recorder.UnderlayCalls.Count;
            int presented = Window.Presented;
            // This leaves room for two more frames, presented or skipped, and the assertion after
            // the run demands that exactly one was presented. A change that causes no drawing
            // fails there.
            Window.CloseAfter = Window.Presented + Window.Skipped + 2;
            Host.Run();
            Assert.Equal(presented + 1, Window.Presented);
            List<RecordingRenderer.RectCall> drawn = recorder.Rectangles[rectangles..];
            // The backdrop's colour is read after the run, so a recoloured backdrop is still
            // recognised. No change touches the badge's colour, so the constant serves for it.
            return (drawn.Exists(r => r.Color == BackdropImage.Color), drawn.Exists(r => r.Color == Overlay),
                recorder.CoverDraws > covers, string.Join(",", recorder.UnderlayCalls[calls..]));
        }

        public void Apply(string change)
        {
            switch (change)
            {
                case "a stroke on the cover":
                    Cover.ScratchLine(new Vector2(500f, 900f), new Vector2(560f, 960f));
                    break;
                case "the badge above the cover moves":
                    OverlayImage.View.Rect.AnchoredPosition = new Vector2(10f, 0f);
                    break;
                case "the backdrop under the cover changes colour":
                    BackdropImage.Color = Color.Black;
                    break;
                case "the card under the cover changes colour":
                    Host.Scene.Find("Canvas/Card")!.GetComponent<Image>()!.Color = Color.Black;
                    break;
                case "the badge goes under the cover":
                    // The root's children are backdrop 0, card 1 and badge 2. Index 1 puts the
                    // badge between the backdrop and the card, and so under the cover.
                    OverlayImage.View.SiblingIndex = 1;
                    break;
                case "the window lost the kept picture":
                    // Nothing in the scene changes here: the recorder drops its underlay and the
                    // window reports its picture lost.
                    Window.Recorder.ForgetUnderlay();
                    Window.PictureLost = true;
                    break;
                default:
                    // A misspelt change name must fail, or the case would test an unchanged scene.
                    throw new ArgumentException($"No such change: {change}", nameof(change));
            }
        }

        private static Image Box(View parent, string name, Vector2 size, Color color)
        {
            View view = parent.AddChild(name);
            view.Rect.SizeDelta = size;
            Image image = view.AddComponent<Image>();
            image.Color = color;
            return image;
        }
    }

    [Fact]
    public void TheFirstFrameDrawsEverythingAndKeepsWhatLiesUnderTheCover()
    {
        var scene = new CardScene();
        Assert.Equal((true, true, true, "keep,end"), scene.DrawNext());
    }

    [Theory]
    [InlineData("a stroke on the cover", false)]
    [InlineData("the badge above the cover moves", false)]
    [InlineData("the backdrop under the cover changes colour", true)]
    [InlineData("the window lost the kept picture", true)]
    public void ALaterFrameDrawsWhatLiesUnderTheCoverOnlyWhenItChanged(string change, bool underlayDrawnAgain)
    {
        var scene = new CardScene();
        scene.DrawNext();
        scene.Apply(change);

        var (backdrop, overlay, cover, underlay) = scene.DrawNext();

        Assert.Equal(underlayDrawnAgain, backdrop);
        Assert.Equal(underlayDrawnAgain ? "keep,end" : "show", underlay);
        // What lies on and above the cover is drawn in every frame, over the kept picture.
        Assert.True(cover);
        Assert.True(overlay);
    }

    [Theory]
    [InlineData("a stroke on the cover", "show")]
    [InlineData("the badge above the cover moves", "show")]
    // A countdown under the card: the part drawn is mended in the kept picture too, so the next stroke shows it.
    [InlineData("the card under the cover changes colour", "keep,end")]
    // The kept picture lacks the badge outside the boxes drawn: it cannot be mended, and cannot be shown again.
    [InlineData("the badge goes under the cover", "")]
    public void AFrameDrawnInPartMendsTheKeptPictureOnlyWhereItIsKnownToDiffer(string change, string underlay)
    {
        var scene = new CardScene();
        // With the window keeping its picture, a frame may be drawn in part; the last entry of
        // Drawn is then a Rect.
        scene.Window.KeepsPicture = true;
        scene.DrawNext();
        scene.Apply(change);
        scene.Cover.ScratchLine(new Vector2(560f, 960f), new Vector2(500f, 900f));

        Assert.Equal(underlay, scene.DrawNext().Underlay);
        Assert.IsType<Rect>(scene.Window.Drawn[^1]);

        scene.Cover.ScratchLine(new Vector2(500f, 900f), new Vector2(600f, 900f));
        Assert.Equal(underlay == "" ? "" : "show", scene.DrawNext().Underlay);
        Assert.IsType<Rect>(scene.Window.Drawn[^1]);

        // A frame drawn whole keeps the picture anew.
        scene.Host.RedrawNextFrame();
        // Where the partial frames made no underlay call, the whole frame has to record the
        // picture again; in the other cases the kept one still holds and is shown.
        Assert.Equal(underlay == "" ? "keep,end" : "show", scene.DrawNext().Underlay);
    }
}
