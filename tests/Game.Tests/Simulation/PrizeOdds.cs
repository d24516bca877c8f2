namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// The odds of a theme's tables worked out from the weights alone, for estimates that do not play cards: the
/// chance of each count, the chance that a prize entry is among a card's winners, and what a winning entry pays.
/// </summary>
internal static class PrizeOdds
{
    private const int Dollar = 3001;
    private const int Coin = 3002;
    private const int Scissors = 3003;

    /// <summary>The chance of each value of a count table.</summary>
    public static IEnumerable<(int Count, double Chance)> Counts(IReadOnlyList<int> values, IReadOnlyList<int> weights)
    {
        double total = weights.Sum(w => (double)w);
        return values.Select((v, i) => (v, weights[i] / total));
    }

    /// <summary>The chance that a count table draws 0.</summary>
    public static double Loses(IReadOnlyList<int> values, IReadOnlyList<int> weights) =>
        Counts(values, weights).Where(c => c.Count <= 0).Sum(c => c.Chance);

    /// <summary>
    /// The chance that entry i is among the winning cells when <paramref name="count"/> winners go to
    /// <paramref name="cells"/> cells: distinct entries drawn by weight, or every entry in table order when the table
    /// holds no more entries than that; only as many as there are cells win.
    /// </summary>
    public static double[] Inclusion(IReadOnlyList<int> weights, int count, int cells)
    {
        int n = weights.Count;
        double[] chance = new double[n];
        if (count <= 0) return chance;
        if (count >= n)
        {
            for (int i = 0; i < Math.Min(n, cells); i++) chance[i] = 1;
            return chance;
        }
        Walk(weights, new bool[n], 1.0, Math.Min(count, cells), chance);
        return chance;
    }

    /// <summary>The expected whole amount a winning entry of this tier pays: the drawn amount, truncated.</summary>
    public static double Pay(int tier, int top) => tier switch
    {
        1 => MeanWhole(1 * top / 100.0, 20 * top / 100.0),
        2 => MeanWhole(25 * top / 100.0, 45 * top / 100.0),
        3 => MeanWhole(50 * top / 100.0, 80 * top / 100.0),
        4 => top,
        _ => 0,
    };

    /// <summary>What winning entries pay in dollar mode, each weighted by its chance and multiplier.</summary>
    public static (double Coins, double Cents, double Scissors) Paid(IReadOnlyList<int> types, IReadOnlyList<int> tiers, int top,
        IReadOnlyList<double> chance, double times)
    {
        double coins = 0, cents = 0, scissors = 0;
        for (int i = 0; i < types.Count; i++)
        {
            double p = chance[i] * times;
            switch (types[i])
            {
                case Coin: coins += p * Pay(tiers[i], top); break;
                case Dollar: cents += p * Pay(tiers[i], top); break;
                case Scissors: scissors += p; break;
            }
        }
        return (coins, cents, scissors);
    }

    /// <summary>What a count table's winners pay on cells of their own, summed over its counts.</summary>
    public static (double Coins, double Cents, double Scissors) Group(IReadOnlyList<int> types, IReadOnlyList<int> tiers,
        IReadOnlyList<int> weights, int top, IReadOnlyList<int> countValues, IReadOnlyList<int> countWeights, int cells, double times)
    {
        double coins = 0, cents = 0, scissors = 0;
        foreach (var (count, p) in Counts(countValues, countWeights))
        {
            var paid = Paid(types, tiers, top, Inclusion(weights, count, cells), times);
            coins += p * paid.Coins;
            cents += p * paid.Cents;
            scissors += p * paid.Scissors;
        }
        return (coins, cents, scissors);
    }

    // Every order of distinct draws: each draw picks a not-yet-held entry in proportion to its weight.
    private static void Walk(IReadOnlyList<int> weights, bool[] held, double chance, int left, double[] result)
    {
        if (left == 0 || chance == 0) return;
        double free = 0;
        for (int i = 0; i < weights.Count; i++) if (!held[i]) free += weights[i];
        if (free <= 0) return;
        for (int i = 0; i < weights.Count; i++)
        {
            if (held[i] || weights[i] == 0) continue;
            double p = chance * weights[i] / free;
            result[i] += p;
            held[i] = true;
            Walk(weights, held, p, left - 1, result);
            held[i] = false;
        }
    }

    // The mean of the whole part of a value uniform over [a, b].
    private static double MeanWhole(double a, double b)
    {
        double sum = 0;
        for (double k = Math.Floor(a); k < b; k++) sum += k * (Math.Min(k + 1, b) - Math.Max(k, a));
        return sum / (b - a);
    }
}
