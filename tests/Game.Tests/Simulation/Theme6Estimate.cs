/*
 * Hands theme 6's tables to the base class, which caps the winners at ten cells.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 6: ten cells.</summary>
public sealed class Theme6Estimate() : CellListEstimate(6, 10)
{
    protected override PlainThemeConfig Tables(lottery config) => config.theme6Config;
}
