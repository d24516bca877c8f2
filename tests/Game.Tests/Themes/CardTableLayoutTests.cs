using ScratchCards.Game.Tests.Layouts;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The printed card tables: sound on the canvas in both modes, dealt and settled, and the brush's foil dust.</summary>
public sealed class CardTableLayoutTests
{
    [Theory]
    [MemberData(nameof(CardPlayTests.ThemesAndModes), MemberType = typeof(CardPlayTests))]
    public void ATableIsSoundWhenDealtAndWhenSettled(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Open();
        ScreenChecks.AssertSound(table.Bed.Scene, table.Table.View);
        Assert.All(table.Table._scratchs, s => Assert.True(s.IsActiveAndEnabled));

        table.PlayCard();
        ScreenChecks.AssertSound(table.Bed.Scene, table.Table.View);
        Assert.Empty(table.Bed.Scene.Faults);
    }

    [Fact]
    public void FoilDustSpringsFromTheBrushAndSettles()
    {
        using var table = new CardTableBed(1, dollar: false);
        table.Open();
        ScratchDust dust = table.Table.View.GetComponentInChildren<ScratchDust>()!;
        Assert.Equal(0, dust.Visible);

        table.ScratchOff(table.Table._scratchs[0], 0.3f);
        table.Bed.Step();
        Assert.InRange(dust.Visible, 1, ScratchDust.FleckCount);

        table.Bed.Host.PointerUp();
        table.Bed.StepSeconds(ScratchDust.LifeSeconds + 0.1f);
        Assert.Equal(0, dust.Visible);
    }
}
