namespace ScratchCards.Game.Tests.Simulation;

public sealed class PrizeOddsTests
{
    [Fact]
    public void TheDistinctDrawOddsAddUpAsTheyShould()
    {
        // Weights 1, 2, 3, 4 and two winners: entry 0 is taken first with 1/10, or second after any other entry.
        double[] chance = PrizeOdds.Inclusion([1, 2, 3, 4], 2, 6);
        Assert.Equal(2, chance.Sum(), 9);
        Assert.Equal((1 / 10.0) + (2 / 10.0 * 1 / 8) + (3 / 10.0 * 1 / 7) + (4 / 10.0 * 1 / 6), chance[0], 9);
        // No more cells than winners: only the cells' worth of entries win.
        Assert.Equal([1, 1, 0], PrizeOdds.Inclusion([5, 0, 9], 5, 2));
        // A tier-1 prize of a 1000-cent top is uniform over 10 … 200 cents, paid in whole cents.
        Assert.Equal(104.5, PrizeOdds.Pay(1, 1000), 9);
    }
}
