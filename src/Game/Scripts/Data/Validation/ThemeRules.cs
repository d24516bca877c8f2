using static ScratchCards.Scripts.Data.Validation.TableRules;

namespace ScratchCards.Scripts.Data.Validation;

/// <summary>
/// What each card theme needs of its tables to deal a card: prizes to draw from, counts that the distinct draw can
/// satisfy, number limits that leave a losing number, winners that fit on the card.
/// </summary>
internal static class ThemeRules
{
    // Theme 3 sums the score weights 0 to MaxScore in a 32-bit integer.
    private const int MaxScoreCeiling = 65535;

    public static void Check(lottery config, ProblemList problems)
    {
        Theme9(config.theme9Config, problems);
        var theme8 = config.theme8Config;
        Plain("theme8Config", theme8.topList, theme8.itemTypeList, theme8.itemCountList, theme8.itemWeightList,
            theme8.countValueList, theme8.countWeightList, problems);
        Theme7(config.theme7Config, problems);
        var theme6 = config.theme6Config;
        Plain("theme6Config", theme6.topList, theme6.itemTypeList, theme6.itemCountList, theme6.itemWeightList,
            theme6.countValueList, theme6.countWeightList, problems);
        FirstAtLeast(problems, "theme6Config.numberLimitList", theme6.numberLimitList, 2);
        var theme5 = config.theme5Config;
        Plain("theme5Config", theme5.topList, theme5.itemTypeList, theme5.itemCountList, theme5.itemWeightList,
            theme5.countValueList, theme5.countWeightList, problems);
        var theme4 = config.theme4Config;
        Plain("theme4Config", theme4.topList, theme4.itemTypeList, theme4.itemCountList, theme4.itemWeightList,
            theme4.countValueList, theme4.countWeightList, problems);
        // Two winning numbers are printed, so a losing number needs a third value.
        FirstAtLeast(problems, "theme4Config.numberLimitList", theme4.numberLimitList, 3);
        Theme3(config.theme3Config, problems);
        Theme2(config.theme2Config, problems);
        var theme1 = config.theme1Config;
        Plain("theme1Config", theme1.topList, theme1.itemTypeList, theme1.itemCountList, theme1.itemWeightList,
            theme1.countValueList, theme1.countWeightList, problems);
    }

    /// <summary>The shape of themes 1, 3, 4, 5, 6 and 8: one prize table, one count table, distinct winners.</summary>
    private static void Plain(string section, List<int> top, List<int> types, List<int> tiers, List<int> weights,
        List<int> countValues, List<int> countWeights, ProblemList problems)
    {
        Top(section, top, problems);
        var prizes = Prizes(problems, section, "itemTypeList", types, "itemCountList", tiers, "itemWeightList", weights);
        var counts = Counts(problems, section, "countValueList", countValues, "countWeightList", countWeights);
        if (prizes is not null && counts is not null)
        {
            DistinctDraw(problems, counts, prizes);
        }
    }

    private static void Theme2(ThemeConfig2 theme, ProblemList problems)
    {
        const string section = "theme2Config";
        Top(section, theme.topList, problems);
        var single = Prizes(problems, section, "singleItemTypeList", theme.singleItemTypeList, "singleItemCountList",
            theme.singleItemCountList, "singleItemWeightList", theme.singleItemWeightList);
        var singleCounts = Counts(problems, section, "singleCountValueList", theme.singleCountValueList,
            "singleCountWeightList", theme.singleCountWeightList);
        if (single is not null && singleCounts is not null)
        {
            DistinctDraw(problems, singleCounts, single);
        }

        // The plural group draws its one prize by weight; only whether its count is above 0 matters.
        Prizes(problems, section, "itemTypeList", theme.itemTypeList, "itemCountList", theme.itemCountList,
            "itemWeightList", theme.itemWeightList);
        Counts(problems, section, "countValueList", theme.countValueList, "countWeightList", theme.countWeightList);
    }

    private static void Theme3(ThemeConfig3 theme, ProblemList problems)
    {
        Plain("theme3Config", theme.topList, theme.itemTypeList, theme.itemCountList, theme.itemWeightList,
            theme.countValueList, theme.countWeightList, problems);
        const string member = "theme3Config.maxScoreList";
        // With 0 a winning cell would show a tie.
        if (TryFirst(problems, member, theme.maxScoreList, out var maxScore) && maxScore is < 1 or > MaxScoreCeiling)
        {
            problems.Add(member, $"element 0 must be from 1 to {MaxScoreCeiling} (is {maxScore})");
        }
    }

    private static void Theme7(ThemeConfig7 theme, ProblemList problems)
    {
        const string section = "theme7Config";
        Top(section, theme.topList, problems);
        var prizes = Prizes(problems, section, "itemTypeList", theme.itemTypeList, "itemCountList", theme.itemCountList,
            "itemWeightList", theme.itemWeightList);
        CountTable?[] rows =
        [
            Counts(problems, section, "countValueList1", theme.countValueList1, "countWeightList1", theme.countWeightList1),
            Counts(problems, section, "countValueList2", theme.countValueList2, "countWeightList2", theme.countWeightList2),
            Counts(problems, section, "countValueList3", theme.countValueList3, "countWeightList3", theme.countWeightList3),
        ];
        foreach (var row in rows)
        {
            if (prizes is not null && row is not null)
            {
                DistinctDraw(problems, row, prizes);
            }
        }
    }

    private static void Theme9(ThemeConfig9 theme, ProblemList problems)
    {
        const string section = "theme9Config";
        Top(section, theme.topList, problems);
        TryFirst(problems, $"{section}.numberLimitList", theme.numberLimitList, out _);
        // Winners are drawn independently by weight, so any positive-weight table will do.
        Prizes(problems, section, "itemTypeList", theme.itemTypeList, "itemCountList", theme.itemCountList,
            "itemWeightList", theme.itemWeightList);
        var singles = Counts(problems, section, "countValueList", theme.countValueList, "countWeightList", theme.countWeightList);
        var doubles = Counts(problems, section, "doubleCountValueList", theme.doubleCountValueList,
            "doubleCountWeightList", theme.doubleCountWeightList);
        // Every winner is settled on the cell at its position, so all of them must have a cell.
        if (singles is not null && doubles is not null
            && (long)singles.MaxDrawable + doubles.MaxDrawable > GameConfigGate.Theme9CellCount)
        {
            problems.Add(doubles.Member,
                $"up to {singles.MaxDrawable} single ({singles.Member}) and {doubles.MaxDrawable} double winning cells can " +
                $"be drawn together, more than the card's {GameConfigGate.Theme9CellCount} cells");
        }
    }

    // Prize amounts are shares of the top prize; a negative one would take money from the player on a win.
    private static void Top(string section, List<int> top, ProblemList problems) =>
        FirstAtLeast(problems, $"{section}.topList", top, 0);
}
