namespace ScratchCards.ConfigTool.Simulation;

/// <summary>
/// What the cards of a run paid in one currency: how many paid some, the total, the sum of squares (for the spread)
/// and the largest card.
/// </summary>
public sealed record AmountFigures(long Cards, long Paying, long Total, double SumOfSquares, int Largest)
{
    public double MeanPerCard => Cards == 0 ? 0d : (double)Total / Cards;

    /// <summary>The mean prize: the amount of a card that paid some.</summary>
    public double MeanPerPayingCard => Paying == 0 ? 0d : (double)Total / Paying;

    /// <summary>The sample variance of the amount per card.</summary>
    public double Variance => Cards < 2 ? 0d : (SumOfSquares - Cards * MeanPerCard * MeanPerCard) / (Cards - 1);

    /// <summary>The standard error of <see cref="MeanPerCard"/>.</summary>
    public double StandardError => Cards == 0 ? 0d : Math.Sqrt(Math.Max(Variance, 0d) / Cards);
}
