using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 1: six cells, each a winner of its own entry.</summary>
public sealed class Theme1Estimate : IThemeEstimate
{
    private const int Cells = 6;

    public int Theme => 1;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return PrizeTableEstimate.ForCells(config.theme1Config, Cells);
    }
}
