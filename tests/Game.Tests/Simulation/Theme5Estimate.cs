using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 5: eight cells, each a winner of its own entry.</summary>
public sealed class Theme5Estimate : IThemeEstimate
{
    private const int Cells = 8;

    public int Theme => 5;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return PrizeTableEstimate.ForCells(config.theme5Config, Cells);
    }
}
