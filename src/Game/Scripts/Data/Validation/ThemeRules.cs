using static ScratchCards.Scripts.Data.Validation.TableRules;

namespace ScratchCards.Scripts.Data.Validation;

/// <summary>
/// What each card theme needs of its tables to deal a card: prizes to draw from, counts that the distinct draw can
/// satisfy, winners that fit on the card, and the single values its rules play with.
/// </summary>
internal static class ThemeRules
{
    public static void Check(lottery config, ProblemList problems)
    {
        foreach (var theme in config.ThemeConfigs())
        {
            Check(theme, problems);
        }
    }

    private static void Check(ThemeConfig theme, ProblemList problems)
    {
        string section = theme.Section;
        // Prize amounts are shares of the top prize; a negative one would take money from the player on a win.
        FirstAtLeast(problems, $"{section}.topList", theme.topList, 0);
        // A card's credit is a 32-bit sum: the richest card the theme could deal must fit it.
        int largestTop = int.MaxValue / theme.TopsOnRichestCard;
        if (theme.topList.Count > 0 && theme.topList[0] > largestTop)
        {
            problems.Add($"{section}.topList",
                $"element 0 must be at most {largestTop} (is {theme.topList[0]}): theme {theme.Number}'s richest card pays {theme.TopsOnRichestCard} top prizes");
        }

        var prizes = new Dictionary<ThemePrizeLists, PrizeTable?>();
        foreach (var lists in theme.PrizeTables())
        {
            prizes[lists] = Prizes(problems, section, lists);
        }

        var counts = new List<CountTable?>();
        foreach (var lists in theme.CountTables())
        {
            var table = Counts(problems, section, lists);
            counts.Add(table);
            if (table is not null && lists.DistinctFrom is not null && prizes[lists.DistinctFrom] is { } drawnFrom)
            {
                DistinctDraw(problems, table, drawnFrom);
            }
        }

        if (theme.SharedWinnerCells is { } cells)
        {
            SharedCells(problems, counts, cells);
        }

        foreach (var limit in theme.Limits())
        {
            FirstWithin(problems, $"{section}.{limit.List}", limit.Values, limit.Min, limit.Max);
        }
    }

    private static void SharedCells(ProblemList problems, List<CountTable?> counts, int cells)
    {
        if (counts.Contains(null))
        {
            return;
        }

        var tables = counts.ConvertAll(table => table!);
        long most = tables.Sum(table => (long)table.MaxDrawable);
        if (most > cells)
        {
            string parts = string.Join(" + ", tables.Select(table => $"{table.MaxDrawable} ({table.Member})"));
            problems.Add(tables[^1].Member,
                $"up to {parts} winning cells can be drawn together, more than the card's {cells} cells");
        }
    }
}
