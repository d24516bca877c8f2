/*
 * Checks that fade, fill and colour tweens reach their end values and belong to the widget they
 * were started on. Four half-second tweens run to their midpoint, those of the image are killed,
 * and the others are stepped past their end.
 */
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class WidgetTweensTests
{
    [Fact]
    public void WidgetTweensReachTheirEndAndBelongToTheWidget()
    {
        var host = new HeadlessHost();
        View canvas = Ui.Canvas(host);
        var group = canvas.AddComponent<FadeGroup>();
        group.Alpha = 0f;
        var bar = Ui.Add<Image>(canvas, "Bar", 0f, 0f, 400f, 40f);
        bar.FillAmount = 0f;
        var label = Ui.Add<Text>(canvas, "Label", 0f, 100f, 400f, 40f);

        group.FadeTo(1f, 0.5f);
        bar.FillTo(0.75f, 0.5f);
        label.ColorTo(Color.Black, 0.5f);
        Tween fade = bar.FadeTo(0f, 0.5f);
        host.StepSeconds(0.25f);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);

        host.Scene.Tweens.Kill(bar); // the image's own tweens stop, the others run on
        host.StepSeconds(0.5f);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Color.Black, label.Color);
        Assert.True(fade.IsKilled);
        // Both image values have to be stuck partway, short of 0.75 and 0. The ranges are wide so
        // that the test does not depend on the easing curve.
        Assert.InRange(bar.FillAmount, 0.1f, 0.7f);
        Assert.InRange(bar.Color.A, 0.1f, 0.9f);
    }
}
