namespace ScratchCards.ConfigTool.Simulation;

/// <summary>
/// The figures of one theme's simulated cards, played in dollar mode. <see cref="CardsByTier"/> counts the cards by
/// the highest tier (1 to 4) of coin or dollar prize they won; a card of scissors only, or a losing card, is in none.
/// </summary>
public sealed record ThemeFigures(
    int Theme,
    int Top,
    long Cards,
    long Hits,
    long BigWins,
    AmountFigures Cents,
    AmountFigures Coins,
    AmountFigures Scissors,
    IReadOnlyList<long> CardsByTier)
{
    public const int Tiers = 4;

    public double HitRate => Share(Hits);

    public double BigWinRate => Share(BigWins);

    /// <summary>The dollars paid as a share of the top prize, per card.</summary>
    public double CentsReturn => Top == 0 ? 0d : Cents.MeanPerCard / Top;

    /// <summary>The coins paid as a share of the top prize (a coin counts as a cent), per card.</summary>
    public double CoinsReturn => Top == 0 ? 0d : Coins.MeanPerCard / Top;

    /// <summary>The standard error of <see cref="HitRate"/>.</summary>
    public double HitRateError => Cards == 0 ? 0d : Math.Sqrt(HitRate * (1d - HitRate) / Cards);

    /// <summary>The share of cards whose best coin or dollar prize is of tier <paramref name="tier"/> (1 to 4).</summary>
    public double TierShare(int tier) => Share(CardsByTier[tier - 1]);

    private double Share(long count) => Cards == 0 ? 0d : (double)count / Cards;
}
