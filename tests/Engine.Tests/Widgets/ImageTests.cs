/*
 * Checks what an image sends to the renderer, without a real graphics device. Each test builds a
 * small tree on a headless host, draws the scene into a recording renderer and compares the
 * recorded sprite or rectangle calls with expected geometry and colour. An image with a sprite
 * appears among the sprite calls, one without among the rectangles.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class ImageTests
{
    /// <summary>
    /// The sprite lies away from the texture's corner, so a source rectangle that forgot its offset
    /// would fail.
    /// </summary>
    private static readonly Sprite Bar = new("bar", new Texture("atlas", 512, 512), new Rect(100f, 40f, 200f, 50f));

    /// <summary>
    /// A new recorder for each draw, so Assert.Single sees one pass only.
    /// </summary>
    private static RecordingRenderer Draw(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        SceneDrawer.Draw(host.Scene, renderer);
        return renderer;
    }

    /// <summary>
    /// Both widths shrink by the same share: 0.25 leaves 100 of the 400 wide target and 50 of the
    /// 200 wide source, so the picture is cut off rather than squeezed. Amounts above 1 count as 1,
    /// and NaN as empty.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 100f, 50f)]
    [InlineData(1.7f, 400f, 200f)] // a balance above the price fills the bar, no further
    [InlineData(float.NaN, 0f, 0f)]
    public void HorizontalFillDrawsTheLeftPartOfTheRectangleAndOfTheSprite(float amount, float width, float sourceWidth)
    {
        var host = new HeadlessHost();
        var image = Ui.Add<Image>(Ui.Canvas(host), "Slider", 100f, 100f, 400f, 40f);
        image.Sprite = Bar;
        image.Fill = ImageFill.Horizontal;
        image.FillAmount = amount;

        RecordingRenderer drawn = Draw(host);

        // An empty bar must make no draw call at all, not one with zero width.
        if (width == 0f)
        {
            Assert.Empty(drawn.Sprites);
            return;
        }
        RecordingRenderer.SpriteCall call = Assert.Single(drawn.Sprites);
        Rect local = image.View.Rect.LocalRect;
        Assert.Equal(local with { Width = width }, call.Dest);
        Assert.Equal(new Rect(100f, 40f, sourceWidth, 50f), call.Source);
        Assert.Same(Bar, call.Sprite);
    }

    [Fact]
    public void FadeGroupsMultiplyDownTheTreeIntoTheColourAlpha()
    {
        var host = new HeadlessHost();
        View canvas = Ui.Canvas(host);
        canvas.AddComponent<FadeGroup>().Alpha = 0.5f;
        View panel = Ui.Box(canvas, "Panel", 0f, 0f, 500f, 500f);
        panel.AddComponent<FadeGroup>().Alpha = 0.5f;
        var image = Ui.Add<Image>(panel, "Back", 0f, 0f, 300f, 100f);
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        image.CornerRadius = 80f;

        RecordingRenderer.RectCall rect = Assert.Single(Draw(host).Rectangles);

        // 0.8 x 0.5 x 0.5 = 0.2: both groups count, and only alpha is affected, so green stays
        // 0.4.
        Assert.Equal(0.2f, rect.Color.A, 5);
        Assert.Equal(0.4f, rect.Color.G, 5);
        Assert.Equal(50f, rect.CornerRadius); // no more than half the short side
    }

    [Fact]
    public void NativeSizeAndPreservedAspectFollowTheSprite()
    {
        var host = new HeadlessHost();
        var icon = Ui.Add<Image>(Ui.Canvas(host), "Icon", 0f, 0f, 10f, 10f);
        icon.Sprite = Bar;
        icon.SetNativeSize();
        Assert.Equal(new Vector2(200f, 50f), icon.View.Rect.Size);

        icon.View.Rect.SizeDelta = new Vector2(100f, 100f);
        icon.View.Rect.Pivot = new Vector2(0.5f, 0.5f);
        icon.PreserveAspect = true;
        // The sprite is four times as wide as high, so a 100 x 100 box holds it at 100 x 25,
        // centred on the middle pivot: from -50 across and -12.5 down.
        Assert.Equal(new Rect(-50f, -12.5f, 100f, 25f), Assert.Single(Draw(host).Sprites).Dest);
    }
}
