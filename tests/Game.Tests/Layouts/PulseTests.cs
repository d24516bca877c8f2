/*
 * Checks that the Pulse component animates its view's scale only while the view is shown, by
 * hiding and showing the parent and counting active tweens.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Layouts;

namespace ScratchCards.Game.Tests.Layouts;

public sealed class PulseTests
{
    [Fact]
    public void APulseBreathesOnlyWhileItsViewIsShownAndRestsAtItsOwnScale()
    {
        var host = new HeadlessHost();
        View screen = host.Scene.CreateRoot("Screen");
        View title = screen.AddChild("Title");
        // The scale is set before the component is added and differs from 1, so resting at a fixed
        // scale of 1 would fail.
        title.Rect.LocalScale = new Vector2(0.8f, 0.8f);
        title.AddComponent<Pulse>();
        host.Step(20);
        Assert.Equal(1, host.Scene.Tweens.ActiveCount);
        Assert.NotEqual(0.8f, title.Rect.LocalScale.X);

        screen.SetActive(false);
        host.Step(20);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        Assert.Equal(new Vector2(0.8f, 0.8f), title.Rect.LocalScale);

        screen.SetActive(true);
        host.Step();
        Assert.Equal(1, host.Scene.Tweens.ActiveCount);
    }
}
