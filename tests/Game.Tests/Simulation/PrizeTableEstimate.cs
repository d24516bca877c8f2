using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// The expectation of a card with one list of cells: k winning cells (k drawn by the count weights), each of a
/// different prize entry drawn by weight (a repeated entry is drawn again), all entries once when k reaches their
/// number, at most as many as the card has cells; a winning cell pays its amount truncated to whole units, a
/// scissors cell one scissors. Worked out by summing over every ordered draw of the winning entries.
/// </summary>
public static class PrizeTableEstimate
{
    private const int Dollar = 3001;
    private const int Coin = 3002;
    private const int Scissors = 3003;

    public static ThemeExpectation ForCells(PlainThemeConfig theme, int cells)
    {
        ArgumentNullException.ThrowIfNull(theme);
        int top = theme.topList[0];
        double countTotal = theme.countWeightList.Sum(w => (double)w);
        double coins = 0, cents = 0, scissors = 0, hit = 0;
        for (int c = 0; c < theme.countValueList.Count; c++)
        {
            double chance = theme.countWeightList[c] / countTotal;
            if (chance == 0) continue;
            double[] wins = WinChances(theme.itemWeightList, Math.Min(theme.countValueList[c], cells));
            if (wins.Sum() > 0) hit += chance;
            for (int e = 0; e < wins.Length; e++)
            {
                double paid = chance * wins[e];
                switch (theme.itemTypeList[e])
                {
                    case Dollar:
                        cents += paid * TruncatedAmount(theme.itemCountList[e], top);
                        break;
                    case Coin:
                        coins += paid * TruncatedAmount(theme.itemCountList[e], top);
                        break;
                    case Scissors:
                        scissors += paid;
                        break;
                }
            }
        }
        return new ThemeExpectation(coins, cents, scissors, hit);
    }

    /// <summary>The chance of each entry to be among <paramref name="winners"/> distinct entries drawn by weight.</summary>
    public static double[] WinChances(IReadOnlyList<int> weights, int winners)
    {
        ArgumentNullException.ThrowIfNull(weights);
        double[] chances = new double[weights.Count];
        if (winners <= 0) return chances;
        if (winners >= weights.Count)
        {
            Array.Fill(chances, 1d);
            return chances;
        }
        Draw(weights, Math.Min(winners, weights.Count(w => w > 0)), new bool[weights.Count], 1d, chances);
        return chances;
    }

    /// <summary>The mean of the amount of tier <paramref name="tier"/> truncated to whole units.</summary>
    public static double TruncatedAmount(int tier, int top)
    {
        (double low, double high) = tier switch
        {
            1 => (1d, 20d),
            2 => (25d, 45d),
            3 => (50d, 80d),
            4 => (100d, 100d),
            _ => (0d, 0d),
        };
        double from = low * top / 100d, to = high * top / 100d;
        if (to <= from) return Math.Floor(from);
        // The mean of floor(u) for u uniform between the two amounts: whole steps, each weighted by its length.
        double sum = 0;
        for (double step = Math.Floor(from); step < to; step++) sum += step * (Math.Min(to, step + 1) - Math.Max(from, step));
        return sum / (to - from);
    }

    private static void Draw(IReadOnlyList<int> weights, int left, bool[] held, double chance, double[] chances)
    {
        if (left == 0) return;
        double free = 0;
        for (int i = 0; i < weights.Count; i++) if (!held[i]) free += weights[i];
        for (int i = 0; i < weights.Count; i++)
        {
            if (held[i] || weights[i] <= 0) continue;
            double next = chance * weights[i] / free;
            chances[i] += next;
            held[i] = true;
            Draw(weights, left - 1, held, next, chances);
            held[i] = false;
        }
    }
}
