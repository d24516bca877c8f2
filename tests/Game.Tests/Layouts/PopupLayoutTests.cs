/*
 * Checks that the amount and its sign stay centred as a pair for short and long amounts, by
 * comparing canvas rectangles after the panel has been shown for 0.6 s.
 */
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Scripts.Bubble;

namespace ScratchCards.Game.Tests.Layouts;

/// <summary>What the pop-ups size by their content stays where it belongs whatever it says.</summary>
public sealed class PopupLayoutTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(250)]
    [InlineData(1234567)]
    public void TheWowAmountAndItsSignStandCentredTogetherInTheWell(int cents)
    {
        using var game = new OverlayTestBed();
        WOWPanel panel = WOWPanelLayout.Build(game.Lobby);
        panel.ShowOrHide(true, cents);
        game.Bed.StepSeconds(0.6f);

        View amount = panel.ValueText.View.Parent!;
        Rect well = amount.Rect.CanvasBounds, sign = amount.Child("Sign")!.Rect.CanvasBounds, value = panel.ValueText.View.Rect.CanvasBounds;
        // The sign must end where the amount begins, within half a unit.
        Assert.Equal(sign.XMax, value.X, 0.5f);
        Assert.True(sign.Width > 0f && value.Width > sign.Width, $"sign {sign}, amount {value}");
        // Equal gaps left and right mean the pair is centred: in a well from 0 to 200, a sign at
        // 60 to 80 and an amount at 80 to 140 leave 60 on both sides.
        Assert.Equal(sign.X - well.X, well.XMax - value.XMax, 0.5f);
    }
}
