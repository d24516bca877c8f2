/*
 * Drives two parts of theme 1's first cell directly, without scratching: the prize label is given
 * a prize and told to count up, and the icon is pulsed and then reset. Both run on game time, so
 * each test steps the bed partway to see the motion and then past its end or its reset.
 */
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The prize label and the win pulse of a cell, on a dealt card's first cell.</summary>
public sealed class CellComponentTests
{
    /// <summary>
    /// Amounts are cut to whole units before they are multiplied: 1234.9 becomes 1234, printed as
    /// $12.34, and three times that is 3702, or $37.02. Scissors read x1 whatever the value or
    /// factor.
    /// </summary>
    [Theory]
    [InlineData(true, RewardsType.Dollar, 1234.9f, "ui_banner_qian", 96f, "$12.34", 3, "$37.02")]
    [InlineData(false, RewardsType.Dollar, 1234.9f, "ui_common_gold2", 82f, "1,234", 3, "3,702")]
    [InlineData(true, RewardsType.Coin, 12.9f, "ui_common_gold2", 82f, "12", 2, "24")]
    [InlineData(false, RewardsType.Scissors, 7.5f, "ui_common_jiandao", 82f, "x1", 2, "x1")]
    public void TheLabelShowsTheKindAndTheWholeAmountAndCountsUpOnGameTime(bool dollar, RewardsType type, float value,
        string icon, float iconWidth, string shown, int times, string counted)
    {
        using var table = new CardTableBed(1, dollar);
        table.Open();
        PrizeItem label = FirstCell(table)._prizeItem!;

        label.Info(type, value);
        Assert.Equal(icon, label._image!.Sprite!.Name);
        Assert.Equal(iconWidth, label._image.View.Rect.SizeDelta.X);
        Assert.Equal(shown, label._value!.GetComponent<Text>()!.Value);

        label.ChangeValueAnimation(times);
        table.Bed.StepSeconds(PrizeItem.CountSeconds * 0.5f);
        // Halfway through, the count must not have arrived yet; the scissors row is left out
        // because its text does not change.
        if (shown != counted) Assert.NotEqual(counted, label._value.GetComponent<Text>()!.Value);
        table.Bed.StepSeconds(PrizeItem.CountSeconds * 0.5f + 0.05f);
        Assert.Equal(counted, label._value.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void APulseRunsOnItsIconUntilTheNextDealResetsItToRest()
    {
        using var table = new CardTableBed(1, dollar: false);
        table.Open();
        SymbolsType1 cell = FirstCell(table);
        var icon = cell._icons[0];
        Assert.Equal(Vector2.One, icon.View.Rect.LocalScale);
        Assert.Equal(cell.defaultColor, icon.Color);

        cell.PlayAnimation();
        table.Bed.StepSeconds(SymbolsType1.PulseSeconds * 0.5f);
        Assert.True(icon.View.Rect.LocalScale.X > 1.05f, "The pulse does not grow the icon.");
        Assert.Equal(cell.targetColor, icon.Color);
        // Back and forth for ever: still moving several loops later.
        table.Bed.StepSeconds(SymbolsType1.PulseSeconds * 3f);
        Assert.InRange(icon.View.Rect.LocalScale.X, 1f, 1.2001f);

        // Stepping on after the reset shows that the pulse has really stopped, as one still
        // running would move the scale off 1 again.
        cell.Reset(1, 5);
        table.Bed.StepSeconds(0.5f);
        Assert.Equal(Vector2.One, icon.View.Rect.LocalScale);
        Assert.Equal(cell.defaultColor, icon.Color);
        // If the default colour were clear, the check before this would pass on an invisible icon.
        Assert.NotEqual(Color.Clear, icon.Color);
    }

    private static SymbolsType1 FirstCell(CardTableBed table) => ((ScratchItem1)table.Item).symbolsType1s[0];
}
