using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Data.Validation;

/// <summary>The rules shared by every table of the configuration: single values, partner lists, weights.</summary>
internal static class TableRules
{
    /// <summary>Element 0 of a single-value list, reporting an empty list.</summary>
    public static bool TryFirst(ProblemList problems, string member, List<int> list, out int value)
    {
        if (list.Count == 0)
        {
            problems.Add(member, "must have an element 0 (is empty)");
            value = 0;
            return false;
        }

        value = list[0];
        return true;
    }

    public static void FirstAtLeast(ProblemList problems, string member, List<int> list, int min) =>
        FirstWithin(problems, member, list, min, int.MaxValue);

    /// <summary>Element 0 of a single-value list, reporting an empty list or a value outside min to max.</summary>
    public static void FirstWithin(ProblemList problems, string member, List<int> list, int min, int max)
    {
        if (TryFirst(problems, member, list, out int value) && (value < min || value > max))
        {
            string rule = max == int.MaxValue ? $">= {min}" : $"from {min} to {max}";
            problems.Add(member, $"element 0 must be {rule} (is {value})");
        }
    }

    /// <summary>A partner list must reach every entry of the list that drives the count.</summary>
    public static bool Covers(ProblemList problems, string driverMember, List<int> driver, string partnerMember, List<int> partner)
    {
        if (partner.Count >= driver.Count)
        {
            return true;
        }

        problems.Add(partnerMember, $"must have at least as many entries as {driverMember} ({driver.Count}), has {partner.Count}");
        return false;
    }

    /// <summary>
    /// Weights of the first <paramref name="length"/> entries: none negative, a positive total that a 32-bit draw
    /// can reach (the draw is uniform in 1 to the total).
    /// </summary>
    public static bool Weights(ProblemList problems, string member, List<int> weights, int length)
    {
        if (!problems.EachElement(member, weights, length, w => w >= 0, ">= 0"))
        {
            return false;
        }

        long total = 0;
        for (int i = 0; i < length; i++)
        {
            total += weights[i];
        }

        if (total == 0)
        {
            problems.Add(member, "must have a positive total weight (is 0)");
            return false;
        }

        if (total > int.MaxValue)
        {
            problems.Add(member, $"total weight must be at most {int.MaxValue} (is {total})");
            return false;
        }

        return true;
    }

    /// <summary>A prize table: type, tier and weight lists driven by the type list.</summary>
    public static PrizeTable? Prizes(ProblemList problems, string section, ThemePrizeLists lists)
    {
        var (typeList, types, tierList, tiers, weightList, weights) = lists;
        string typeMember = $"{section}.{typeList}";
        string tierMember = $"{section}.{tierList}";
        string weightMember = $"{section}.{weightList}";
        int entries = types.Count;
        if (entries == 0)
        {
            problems.Add(typeMember, "must have at least one prize entry (is empty)");
            return null;
        }

        bool tiersCovered = Covers(problems, typeMember, types, tierMember, tiers);
        bool weightsCovered = Covers(problems, typeMember, types, weightMember, weights);
        bool valid = problems.EachElement(typeMember, types, entries, IsRewardsType, "a prize type 3001, 3002 or 3003");
        if (tiersCovered)
        {
            valid &= problems.EachElement(tierMember, tiers, entries, t => t is >= (int)TopPrize.Less and <= (int)TopPrize.Top,
                "a prize tier from 1 to 4");
        }

        if (!weightsCovered || !Weights(problems, weightMember, weights, entries) || !tiersCovered || !valid)
        {
            return null;
        }

        int weighted = 0;
        for (int i = 0; i < entries; i++)
        {
            if (weights[i] > 0)
            {
                weighted++;
            }
        }

        return new PrizeTable(weightMember, entries, weighted);
    }

    /// <summary>A count table: winning-cell counts and their weights, driven by the count list.</summary>
    public static CountTable? Counts(ProblemList problems, string section, ThemeCountLists lists)
    {
        var (valueList, values, weightList, weights, _) = lists;
        string valueMember = $"{section}.{valueList}";
        string weightMember = $"{section}.{weightList}";
        int entries = values.Count;
        if (entries == 0)
        {
            problems.Add(valueMember, "must have at least one entry (is empty)");
            return null;
        }

        bool covered = Covers(problems, valueMember, values, weightMember, weights);
        bool valid = problems.EachElement(valueMember, values, entries, c => c >= 0, ">= 0");
        if (!covered || !Weights(problems, weightMember, weights, entries) || !valid)
        {
            return null;
        }

        var drawable = new SortedSet<int>();
        for (int i = 0; i < entries; i++)
        {
            if (weights[i] > 0)
            {
                drawable.Add(values[i]);
            }
        }

        return new CountTable(valueMember, [.. drawable]);
    }

    /// <summary>
    /// The distinct draw of winning prizes repeats until it holds that many different entries, so every count it can
    /// be asked for (below the table's length) needs at least that many entries of positive weight.
    /// </summary>
    public static void DistinctDraw(ProblemList problems, CountTable counts, PrizeTable prizes)
    {
        foreach (int count in counts.Drawable)
        {
            if (count < prizes.Entries && count > prizes.WeightedEntries)
            {
                problems.Add(counts.Member,
                    $"the count {count} can be drawn, but {prizes.WeightMember} has only {prizes.WeightedEntries} " +
                    $"entries of positive weight: {count} different winning prizes cannot be drawn");
                return;
            }
        }
    }

    private static bool IsRewardsType(int type) =>
        type is (int)RewardsType.Dollar or (int)RewardsType.Coin or (int)RewardsType.Scissors;
}
