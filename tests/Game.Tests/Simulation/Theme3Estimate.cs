/*
 * Hands theme 3's tables to the base class; tests compare the result with dealt cards.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 3: six cells.</summary>
public sealed class Theme3Estimate() : CellListEstimate(3, 6)
{
    protected override PlainThemeConfig Tables(lottery config) => config.theme3Config;
}
