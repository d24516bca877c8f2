/*
 * Checks the easing curves through Easing.Evaluate alone, with no tween or scene involved.
 * Interior points are compared with values worked out by hand, while the two ends are checked for
 * each member of the Ease enum.
 */
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Values agree to five decimal places. OutCubic at 0.25, for example, is 1 - 0.75^3 =
    /// 0.578125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, 0.25f, 0.015625f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.25f, 0.578125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]  // dips below the start before it goes
    [InlineData(Ease.InBack, 0.25f, -0.0641365f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]  // overshoots the end before it settles
    [InlineData(Ease.OutBack, 0.75f, 1.0641365f)]
    public void InteriorPointsFollowTheCurve(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void EveryCurveStartsAtZeroAndEndsExactlyAtOne()
    {
        // Enumerating the enum brings a newly added curve under this check without a new row.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            // Compared without a tolerance: a tween must land on its end value, not near it.
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }
    }
}
