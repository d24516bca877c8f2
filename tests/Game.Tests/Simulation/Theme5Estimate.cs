/*
 * Hands theme 5's tables to the base class; SimulatorEstimateTests creates it by reflection,
 * without arguments.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 5: eight cells.</summary>
public sealed class Theme5Estimate() : CellListEstimate(5, 8)
{
    protected override PlainThemeConfig Tables(lottery config) => config.theme5Config;
}
