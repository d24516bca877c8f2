using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// Exact expectations of a card's pay from the configuration's raw lists, worked out on paper rather than by playing
/// cards: what one winning prize entry pays on average, and how likely each entry is to be among a card's winners.
/// </summary>
internal static class CardPayoutMath
{
    private const int Dollar = 3001, Coin = 3002, Scissors = 3003;

    /// <summary>What a winning cell of entry <paramref name="i"/> pays on average in dollar mode, by currency.</summary>
    public static ThemeExpectation EntryPay(ThemeConfig config, int i)
    {
        int top = config.topList[0];
        double amount = TruncatedAmount(config.itemCountList[i], top);
        return config.itemTypeList[i] switch
        {
            Dollar => new ThemeExpectation(0, amount, 0, 0),
            Coin => new ThemeExpectation(amount, 0, 0, 0),
            Scissors => new ThemeExpectation(0, 0, 1, 0),
            _ => new ThemeExpectation(0, 0, 0, 0),
        };
    }

    /// <summary>
    /// The mean of the whole part of a tier's amount: a share p of the top prize, p uniform over the tier's range of
    /// per cents (1–20, 25–45, 50–80), the top prize itself for tier 4.
    /// </summary>
    public static double TruncatedAmount(int tier, int top)
    {
        (double from, double to) = tier switch { 1 => (1.0, 20.0), 2 => (25.0, 45.0), 3 => (50.0, 80.0), 4 => (100.0, 100.0), _ => (0.0, 0.0) };
        double lo = from * top * 0.01, hi = to * top * 0.01;
        if (hi <= lo) return Math.Floor(lo);
        double area = 0;
        for (double k = Math.Floor(lo); k < hi; k++) area += k * (Math.Min(hi, k + 1) - Math.Max(lo, k));
        return area / (hi - lo);
    }

    /// <summary>
    /// The chance of every prize entry to be one of the <paramref name="winners"/> distinct entries drawn one after
    /// another by weight among the entries not yet drawn (all entries, in list order, when the card has no fewer
    /// winners than entries; then only as many as there are cells win).
    /// </summary>
    public static double[] DistinctInclusion(IReadOnlyList<int> weights, int winners, int cells)
    {
        int n = weights.Count;
        var inclusion = new double[n];
        if (winners >= n)
        {
            for (int i = 0; i < Math.Min(n, cells); i++) inclusion[i] = 1;
            return inclusion;
        }
        Walk(weights, Math.Min(winners, cells), new bool[n], 1.0, weights.Sum(), inclusion);
        return inclusion;
    }

    /// <summary>The expectation of a card whose winning-cell count is drawn by weight, then that many distinct prizes.</summary>
    public static ThemeExpectation DistinctPrizeCard(PlainThemeConfig config, int cells)
    {
        double coins = 0, cents = 0, scissors = 0, hit = 0;
        double countTotal = config.countWeightList.Sum();
        for (int c = 0; c < config.countValueList.Count; c++)
        {
            double pCount = config.countWeightList[c] / countTotal;
            int winners = config.countValueList[c];
            if (pCount == 0 || winners <= 0) continue;
            hit += pCount;
            double[] inclusion = DistinctInclusion(config.itemWeightList, winners, cells);
            for (int i = 0; i < inclusion.Length; i++)
            {
                ThemeExpectation pay = EntryPay(config, i);
                coins += pCount * inclusion[i] * pay.Coins;
                cents += pCount * inclusion[i] * pay.Cents;
                scissors += pCount * inclusion[i] * pay.Scissors;
            }
        }
        return new ThemeExpectation(coins, cents, scissors, hit);
    }

    /// <summary>The mean of a count table.</summary>
    public static double MeanCount(IReadOnlyList<int> counts, IReadOnlyList<int> weights) =>
        counts.Zip(weights).Sum(p => (double)p.First * p.Second) / weights.Sum();

    /// <summary>The chance that a count table draws 0.</summary>
    public static double ChanceOfNone(IReadOnlyList<int> counts, IReadOnlyList<int> weights) =>
        counts.Zip(weights).Where(p => p.First <= 0).Sum(p => (double)p.Second) / weights.Sum();

    private static void Walk(IReadOnlyList<int> weights, int left, bool[] held, double chance, double remaining, double[] inclusion)
    {
        if (left == 0 || remaining <= 0) return;
        for (int i = 0; i < weights.Count; i++)
        {
            if (held[i] || weights[i] == 0) continue;
            double next = chance * weights[i] / remaining;
            inclusion[i] += next;
            held[i] = true;
            Walk(weights, left - 1, held, next, remaining - weights[i], inclusion);
            held[i] = false;
        }
    }
}
