namespace ScratchCards.Scripts.Themes;

/// <summary>
/// What a theme's cards pay, worked out exactly from the tables in use. Amounts are per card in the play mode's
/// units: <see cref="MeanDollars"/> in cents (0 in coin mode, where dollar prizes pay coins), coins and scissors as
/// counts. <see cref="TierChances"/> holds, for tiers 1 to 4, the chance that a card's best coin or dollar prize is
/// of that tier.
/// </summary>
public sealed record ThemeOdds(
    int Theme,
    int Top,
    bool IsDollar,
    double HitRate,
    IReadOnlyList<double> TierChances,
    double MeanDollars,
    double MeanCoins,
    double MeanScissors,
    long MostDollars,
    long MostCoins)
{
    /// <summary>The most one card can pay in the play mode's currency (cents in dollar mode, coins in coin mode).</summary>
    public long Most => IsDollar ? MostDollars : MostCoins;

    /// <summary>One card can pay more than the top prize its "WIN UP TO" shows.</summary>
    public bool MostExceedsTop => Most > Top;
}
