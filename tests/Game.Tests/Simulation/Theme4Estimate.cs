using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 4: a count of winning cells by weight, then that many distinct prizes by weight, on the card's cells.</summary>
public sealed class Theme4Estimate : IThemeEstimate
{
    public int Theme => 4;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return CardPayoutMath.DistinctPrizeCard(config.theme4Config, CardFaces.Theme4.CellCount);
    }
}
