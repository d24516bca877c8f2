/*
 * Checks that endless tweens run only while their view is shown and motion is allowed, and that
 * they leave the view as they found it. Each test starts loops on a view, steps a headless host,
 * and reads both the number of active tweens and the view's scale or position.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Layouts;

namespace ScratchCards.Game.Tests.Layouts;

public sealed class LoopWhileShownTests
{
    [Fact]
    public void ALoopRunsOnlyWhileItsViewIsShownAndRestsWhereItWas()
    {
        var host = new HeadlessHost();
        View screen = host.Scene.CreateRoot("Screen");
        View title = screen.AddChild("Title");
        // Scale and position are set before the loops start, with values other than the defaults,
        // so returning to 1 or 0 would not pass as rest.
        title.Rect.LocalScale = new Vector2(0.8f, 0.8f);
        title.Rect.AnchoredPosition = new Vector2(0f, 40f);
        LoopWhileShown.Breathe(title);
        LoopWhileShown.Bob(title, 90f, 0.5f);
        host.Step(20);
        Assert.Equal(2, host.Scene.Tweens.ActiveCount);
        Assert.NotEqual(0.8f, title.Rect.LocalScale.X);
        Assert.NotEqual(40f, title.Rect.AnchoredPosition.Y);

        // The parent is hidden, not the title itself, so the loops must follow visibility through
        // the hierarchy.
        screen.SetActive(false);
        host.Step(20);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        Assert.Equal(new Vector2(0.8f, 0.8f), title.Rect.LocalScale);
        Assert.Equal(new Vector2(0f, 40f), title.Rect.AnchoredPosition);

        screen.SetActive(true);
        host.Step();
        Assert.Equal(2, host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void CalmMotionStopsALoopAtRestAndLettingItGoStartsItAgain()
    {
        var host = new HeadlessHost();
        View title = host.Scene.CreateRoot("Title");
        title.Rect.AnchoredPosition = new Vector2(0f, 40f);
        LoopWhileShown.Bob(title, 90f, 0.5f);
        host.Step(10);

        host.Scene.ReducedMotion = true;
        host.Step(20);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        Assert.Equal(40f, title.Rect.AnchoredPosition.Y);

        // The loop has to come back by itself: nothing calls Bob a second time.
        host.Scene.ReducedMotion = false;
        host.Step(10);
        Assert.Equal(1, host.Scene.Tweens.ActiveCount);
        Assert.NotEqual(40f, title.Rect.AnchoredPosition.Y);
    }
}
