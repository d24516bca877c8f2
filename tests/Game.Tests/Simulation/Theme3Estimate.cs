using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 3: a count of winning cells by weight, then that many distinct prizes by weight, on the card's cells.</summary>
public sealed class Theme3Estimate : IThemeEstimate
{
    public int Theme => 3;

    public ThemeExpectation Expect(lottery config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return CardPayoutMath.DistinctPrizeCard(config.theme3Config, CardFaces.Theme3.CellCount);
    }
}
