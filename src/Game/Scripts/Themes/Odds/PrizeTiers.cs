namespace ScratchCards.Scripts.Themes;

/// <summary>The four prize tiers: the share of the theme's top prize (in percent) that a prize of each tier is drawn from.</summary>
public static class PrizeTiers
{
    public const int Count = 4;

    /// <summary>The lowest and highest percent of the top prize of tier <paramref name="tier"/> (1 to 4); (0, 0) for any other.</summary>
    public static (float Low, float High) Percent(int tier) => tier switch
    {
        1 => (1f, 20f),
        2 => (25f, 45f),
        3 => (50f, 80f),
        4 => (100f, 100f),
        _ => (0f, 0f),
    };

    /// <summary>The whole amount a prize of the tier pays at most (its amount is truncated when credited).</summary>
    public static long Most(int tier, int top) => (long)Math.Floor(Percent(tier).High * (double)top / 100d);

    /// <summary>The whole amount a prize of the tier pays at least.</summary>
    public static long Least(int tier, int top) => (long)Math.Floor(Percent(tier).Low * (double)top / 100d);

    /// <summary>The mean whole amount a prize of the tier pays: the amount is uniform over its range, then truncated.</summary>
    public static double MeanWhole(int tier, int top)
    {
        (float low, float high) = Percent(tier);
        double from = low * (double)top / 100d, to = high * (double)top / 100d;
        if (to <= from) return Math.Floor(from);
        // Each whole step weighted by the length of the range that truncates to it.
        double sum = 0;
        for (double step = Math.Floor(from); step < to; step++) sum += step * (Math.Min(to, step + 1) - Math.Max(from, step));
        return sum / (to - from);
    }
}
