/*
 * Hands theme 1's tables to the base class, which weighs them over six cells.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 1: six cells.</summary>
public sealed class Theme1Estimate() : CellListEstimate(1, 6)
{
    protected override PlainThemeConfig Tables(lottery config) => config.theme1Config;
}
