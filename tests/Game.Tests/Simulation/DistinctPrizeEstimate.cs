using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>A theme whose card draws a count of winning cells by weight, then that many distinct prizes by weight, on its cells.</summary>
public abstract class DistinctPrizeEstimate(int theme, int cells, Func<lottery, PlainThemeConfig> tables) : IThemeEstimate
{
    public int Theme => theme;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return CardPayoutMath.DistinctPrizeCard(tables(config), cells);
    }
}
