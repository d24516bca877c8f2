/*
 * Hands theme 4's tables to the base class, where ten cells cap the winners.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 4: ten cells.</summary>
public sealed class Theme4Estimate() : CellListEstimate(4, 10)
{
    protected override PlainThemeConfig Tables(lottery config) => config.theme4Config;
}
