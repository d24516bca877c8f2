using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The estimate of a theme whose card is one list of cells, each a winner of its own prize entry.</summary>
public abstract class CellListEstimate(int theme, int cells) : IThemeEstimate
{
    public int Theme => theme;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return PrizeTableEstimate.ForCells(Tables(config), cells);
    }

    /// <summary>The theme's tables in the configuration.</summary>
    protected abstract PlainThemeConfig Tables(lottery config);
}
