/*
 * Shows a WinMark on a headless host and looks at it half a breath later, with normal and with
 * reduced motion. A breathing mark has one active tween and an alpha away from 1, while a calm one
 * has no tween and stays at 1.
 */
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

public sealed class WinMarkTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // calm motion: the mark shows steady
    public void AShownMarkBreathesUnlessMotionIsCalm(bool calm, int loops)
    {
        var host = new HeadlessHost();
        host.Scene.ReducedMotion = calm;
        View view = host.Scene.CreateRoot("Mark");
        view.SetActive(false);
        FadeGroup fade = view.AddComponent<FadeGroup>();
        var mark = view.AddComponent(new WinMark(fade));

        mark.Show();
        host.StepSeconds(WinMark.BreathSeconds / 2f);

        Assert.True(mark.IsShown);
        Assert.Equal(loops, host.Scene.Tweens.ActiveCount);
        Assert.Equal(calm, fade.Alpha == 1f);
    }
}
