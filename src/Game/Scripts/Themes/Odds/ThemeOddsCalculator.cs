using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Works a theme's odds out exactly from its mapped tables: every ordered draw of distinct winners is walked with its
/// chance (the tables are short and few cells win), repeated draws are independent, and the groups of a card
/// (rows, bands, single and double winners) are drawn apart from each other.
/// </summary>
public static class ThemeOddsCalculator
{
    public static ThemeOdds For(int theme, ITheme tables, bool isDollar)
    {
        ArgumentNullException.ThrowIfNull(tables);
        IReadOnlyList<PrizeGroup> groups = Groups(theme, tables);
        int top = tables.Top;
        double coins = 0, cents = 0, scissors = 0, losing = 1;
        long mostCents = 0, mostCoins = 0;
        // below[t]: the chance that no group holds a coin or dollar prize of tier t or higher.
        double[] below = new double[PrizeTiers.Count + 2];
        Array.Fill(below, 1d);
        foreach (PrizeGroup group in groups)
        {
            GroupOdds odds = group.Distinct ? DistinctOdds(group) : RepeatedOdds(group);
            for (int i = 0; i < group.Items.Count; i++)
            {
                RewardItem item = group.Items[i];
                double wins = odds.Wins[i] * group.MeanTimes;
                switch (item.rewardsType)
                {
                    case RewardsType.Dollar when isDollar: cents += wins * PrizeTiers.MeanWhole(item.count, top); break;
                    case RewardsType.Dollar or RewardsType.Coin: coins += wins * PrizeTiers.MeanWhole(item.count, top); break;
                    case RewardsType.Scissors: scissors += wins; break;
                }
            }
            losing *= odds.NoWinner;
            for (int t = 1; t <= PrizeTiers.Count; t++) below[t] *= odds.BestBelow(t);
            // In coin mode a dollar prize pays coins.
            if (isDollar) mostCents += Most(group, item => item.rewardsType == RewardsType.Dollar, top);
            mostCoins += Most(group, item => item.rewardsType == RewardsType.Coin || (!isDollar && item.rewardsType == RewardsType.Dollar), top);
        }
        double[] tiers = new double[PrizeTiers.Count];
        for (int t = 1; t <= PrizeTiers.Count; t++) tiers[t - 1] = Math.Max(0d, (1d - below[t]) - (1d - below[t + 1]));
        return new ThemeOdds(theme, top, isDollar, 1d - losing, tiers, cents, coins, scissors, mostCents, mostCoins);
    }

    // The card's groups, as the theme's rules draw them on the theme's own printed card.
    private static IReadOnlyList<PrizeGroup> Groups(int theme, ITheme tables)
    {
        CardFace face = ThemeCards.ForTheme(theme)?.Face
            ?? throw new ArgumentOutOfRangeException(nameof(theme), theme, "The catalogue has no such theme.");
        return Groups(theme, tables, face);
    }

    private static IReadOnlyList<PrizeGroup> Groups(int theme, ITheme tables, CardFace face) => tables switch
    {
        Theme1 t => [PrizeGroup.Drawn(t.rewardCountsList, t.rewardItemsList, face.CellCount)],
        Theme3 t => [PrizeGroup.Drawn(t.rewardCountsList, t.rewardItemsList, face.CellCount)],
        Theme4 t => [PrizeGroup.Drawn(t.rewardCountsList, t.rewardItemsList, face.CellCount)],
        Theme5 t => [PrizeGroup.Drawn(t.rewardCountsList, t.rewardItemsList, face.CellCount)],
        Theme6 t => [PrizeGroup.Drawn(t.rewardCountsList, t.rewardItemsList, face.CellCount)],
        Theme2 t =>
        [
            .. face.BandCells().Take(2).Select(band => PrizeGroup.Drawn(t.singleRewardCountsList, t.singleRewardItemsList, band.Count)),
            // The big box pays one prize, drawn by weight, whenever its count is above 0.
            new PrizeGroup(PrizeGroup.CountChances(t.pluralRewardCountsList).Select(c => (Math.Min(c.Winners, 1), c.Chance)).ToList(),
                t.pluralRewardItemsList, 1, false, 1, 1),
        ],
        Theme7 t =>
        [
            PrizeGroup.Drawn(t.rewardCountsList1, t.rewardItemsList, face.Columns),
            PrizeGroup.Drawn(t.rewardCountsList2, t.rewardItemsList, face.Columns, ScratchItem7.SecondRowTimes),
            PrizeGroup.Drawn(t.rewardCountsList3, t.rewardItemsList, face.Columns, ScratchItem7.ThirdRowTimes),
        ],
        // A winning cell shows the double badge one time in as many as the theme has pictures.
        Theme8 t =>
        [
            PrizeGroup.Drawn(t.rewardCountsList, t.rewardItemsList, face.CellCount) with
            {
                MeanTimes = 1d + ((ScratchItem8.DoubleTimes - 1d) / ScratchItem8.Pictures),
                MostTimes = ScratchItem8.DoubleTimes,
            },
        ],
        Theme9 t =>
        [
            new PrizeGroup(PrizeGroup.CountChances(t.singleRewardCountsList), t.rewardItemsList, face.CellCount, false, 1, 1),
            new PrizeGroup(PrizeGroup.CountChances(t.doubleRewardCountsList), t.rewardItemsList, face.CellCount, false,
                ScratchItem9.DoubleTimes, ScratchItem9.DoubleTimes),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "No odds for this theme's tables."),
    };

    // What one group's winners do: each entry's expected wins, the chance of no winner, and of each best money tier.
    private sealed record GroupOdds(double[] Wins, double NoWinner, double[] BestTier)
    {
        public double BestBelow(int tier)
        {
            double sum = 0;
            for (int t = 0; t < tier; t++) sum += BestTier[t];
            return sum;
        }
    }

    private static GroupOdds DistinctOdds(PrizeGroup group)
    {
        int n = group.Items.Count;
        double[] wins = new double[n];
        double[] best = new double[PrizeTiers.Count + 1];
        double none = 0;
        foreach ((int count, double chance) in group.Counts)
        {
            int winners = Math.Min(count, group.Cells);
            if (winners <= 0)
            {
                none += chance;
                best[0] += chance;
                continue;
            }
            if (count >= n)
            {
                // Every entry wins once, in table order, as far as the cells go.
                int tier = 0;
                for (int i = 0; i < Math.Min(n, group.Cells); i++)
                {
                    wins[i] += chance;
                    tier = Math.Max(tier, MoneyTier(group.Items[i]));
                }
                best[tier] += chance;
                continue;
            }
            int drawable = group.Items.Count(item => item.weight > 0);
            Walk(group.Items, new bool[n], Math.Min(winners, drawable), chance, 0, wins, best);
        }
        return new GroupOdds(wins, none, best);
    }

    // Every order of distinct draws: each draw takes a not-yet-held entry in proportion to its weight.
    private static void Walk(IReadOnlyList<RewardItem> items, bool[] held, int left, double chance, int tier, double[] wins, double[] best)
    {
        if (left == 0)
        {
            best[tier] += chance;
            return;
        }
        double free = 0;
        for (int i = 0; i < items.Count; i++) if (!held[i]) free += items[i].weight;
        for (int i = 0; i < items.Count; i++)
        {
            if (held[i] || items[i].weight <= 0) continue;
            double next = chance * items[i].weight / free;
            wins[i] += next;
            held[i] = true;
            Walk(items, held, left - 1, next, Math.Max(tier, MoneyTier(items[i])), wins, best);
            held[i] = false;
        }
    }

    private static GroupOdds RepeatedOdds(PrizeGroup group)
    {
        double total = 0;
        foreach (RewardItem item in group.Items) total += item.weight;
        double meanWinners = 0, none = 0;
        double[] best = new double[PrizeTiers.Count + 1];
        // below[t]: the chance that one draw is not a money prize of tier t or higher.
        double[] below = new double[PrizeTiers.Count + 2];
        for (int t = 0; t < below.Length; t++)
            below[t] = group.Items.Where(item => MoneyTier(item) < t).Sum(item => item.weight) / total;
        foreach ((int count, double chance) in group.Counts)
        {
            int winners = Math.Min(count, group.Cells);
            meanWinners += chance * winners;
            if (winners == 0) none += chance;
            best[0] += chance * Math.Pow(below[1], winners);
            for (int t = 1; t <= PrizeTiers.Count; t++)
                best[t] += chance * (Math.Pow(below[t + 1], winners) - Math.Pow(below[t], winners));
        }
        double[] wins = [.. group.Items.Select(item => meanWinners * item.weight / total)];
        return new GroupOdds(wins, none, best);
    }

    // The most one group pays: its largest drawable number of winners on its best prizes.
    private static long Most(PrizeGroup group, Func<RewardItem, bool> pays, int top)
    {
        long most = 0;
        foreach ((int count, double _) in group.Counts)
        {
            int winners = Math.Min(count, group.Cells);
            if (winners <= 0) continue;
            long paid;
            if (!group.Distinct)
                paid = winners * Best(group.Items, pays, top).FirstOrDefault();
            else if (count >= group.Items.Count)
                paid = group.Items.Take(group.Cells).Where(pays).Sum(item => PrizeTiers.Most(item.count, top));
            else
                paid = Best(group.Items.Where(item => item.weight > 0), pays, top).Take(winners).Sum();
            most = Math.Max(most, paid * group.MostTimes);
        }
        return most;
    }

    private static IEnumerable<long> Best(IEnumerable<RewardItem> items, Func<RewardItem, bool> pays, int top) =>
        items.Select(item => pays(item) ? PrizeTiers.Most(item.count, top) : 0L).OrderDescending();

    private static int MoneyTier(RewardItem item) =>
        item.rewardsType is RewardsType.Coin or RewardsType.Dollar && item.count is >= 1 and <= PrizeTiers.Count ? item.count : 0;
}
