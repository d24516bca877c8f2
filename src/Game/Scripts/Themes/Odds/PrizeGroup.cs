namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Cells of a card whose winners are drawn together: how many win (a chance for each number), the prize table
/// they draw from, and how a drawn winner pays. <see cref="Distinct"/> winners are different entries drawn by
/// weight (every entry once when the number reaches the table's length, at most one per cell); otherwise each
/// winner is drawn by weight on its own, repeats allowed.
/// </summary>
internal sealed record PrizeGroup(
    IReadOnlyList<(int Winners, double Chance)> Counts,
    IReadOnlyList<RewardItem> Items,
    int Cells,
    bool Distinct,
    double MeanTimes,
    int MostTimes)
{
    /// <summary>The chance of each number of winners in a count table, by weight.</summary>
    public static IReadOnlyList<(int Winners, double Chance)> CountChances(IReadOnlyList<RewardCount> counts)
    {
        double total = 0;
        foreach (RewardCount count in counts) total += count.weight;
        var chances = new List<(int, double)>(counts.Count);
        foreach (RewardCount count in counts)
            if (count.weight > 0) chances.Add((Math.Max(0, count.count), count.weight / total));
        return chances;
    }

    /// <summary>Distinct winners from a count table, on <paramref name="cells"/> cells, each paying <paramref name="times"/> over.</summary>
    public static PrizeGroup Drawn(IReadOnlyList<RewardCount> counts, IReadOnlyList<RewardItem> items, int cells, int times = 1) =>
        new(CountChances(counts), items, cells, true, times, times);
}
