using ScratchCards.Layouts.Cards;
using static ScratchCards.Scripts.Data.Validation.TableRules;

namespace ScratchCards.Scripts.Data.Validation;

/// <summary>The rules of a parsed configuration, section by section in the text's own order.</summary>
internal static class LotteryRules
{
    /// <summary>Gifts per set; both gift value lists are indexed by gift.</summary>
    private const int GiftCount = 8;

    public static void Check(lottery config, ProblemList problems)
    {
        Bubble(config.bubbleConfig, problems);
        Refresh(config.levelRefreshConfig, problems);
        General(config.generalConfig, problems);
        ThemeRules.Check(config, problems);
        Deposit(config.depositConfig, problems);
        Bonus(config.bonusConfig, problems);
        Interstitial(config.interstitialConfig, problems);
    }

    private static void Bubble(BubbleConfig bubble, ProblemList problems)
    {
        FirstAtLeast(problems, "bubbleConfig.bubbleIntervalList", bubble.bubbleIntervalList, 0);
        FirstAtLeast(problems, "bubbleConfig.bubbleHoldTimeList", bubble.bubbleHoldTimeList, 0);
        const string holding = "bubbleConfig.holdingDollarsList";
        const string value = "bubbleConfig.bubbleDollarsList";
        // The tier walk runs from the last tier down and takes the first the balance reaches.
        Rising(problems, holding, bubble.holdingDollarsList);
        if (Covers(problems, holding, bubble.holdingDollarsList, value, bubble.bubbleDollarsList))
        {
            problems.EachElement(value, bubble.bubbleDollarsList, bubble.holdingDollarsList.Count, v => v >= 0, ">= 0");
        }
    }

    private static void Refresh(ThemeRefreshConfig refresh, ProblemList problems)
    {
        const string ids = "levelRefreshConfig.refreshIdList";
        // The lobby has one card table per theme.
        if (refresh.refreshIdList.Count != ThemeCatalogue.Count)
        {
            problems.Add(ids, $"must have exactly {ThemeCatalogue.Count} entries, one per card table (has {refresh.refreshIdList.Count})");
        }

        Covers(problems, ids, refresh.refreshIdList, "levelRefreshConfig.refreshTopList", refresh.refreshTopList);
        Covers(problems, ids, refresh.refreshIdList, "levelRefreshConfig.refreshTimeList", refresh.refreshTimeList);
    }

    private static void General(GeneralConfig general, ProblemList problems)
    {
        TryFirst(problems, "generalConfig.levelCardsList", general.levelCardsList, out _);
        TryFirst(problems, "generalConfig.submitCardsList", general.submitCardsList, out _);
        TryFirst(problems, "generalConfig.bigWinRateList", general.bigWinRateList, out _);
    }

    private static void Deposit(DepositConfig deposit, ProblemList problems)
    {
        const string coins = "depositConfig.depositCoinList";
        const string values = "depositConfig.depositValueList";
        // A coin price below 1 makes a cash item; from 1 up it is the coin price, so it is always positive.
        if (Covers(problems, coins, deposit.depositCoinList, values, deposit.depositValueList))
        {
            problems.EachElement(values, deposit.depositValueList, deposit.depositCoinList.Count, v => v > 0, "> 0");
        }
    }

    private static void Bonus(BonusConfig bonus, ProblemList problems)
    {
        const string rangeMember = "bonusConfig.bonusRangeList";
        bool hasRange = TryFirst(problems, rangeMember, bonus.bonusRangeList, out int range);
        if (hasRange && range < 0)
        {
            problems.Add(rangeMember, $"element 0 must be >= 0 (is {range})");
            hasRange = false;
        }

        GiftValues(problems, "bonusConfig.bonusFirstDollarList", bonus.bonusFirstDollarList, hasRange, range);
        GiftValues(problems, "bonusConfig.bonusDollarList", bonus.bonusDollarList, hasRange, range);
        if (hasRange)
        {
            WithinRangeOfMaximum(problems, "bonusConfig.bonusCoinList", bonus.bonusCoinList, range);
        }
    }

    // A gift is its base plus an offset in -range .. +range, and must never take money away.
    private static void GiftValues(ProblemList problems, string member, List<int> values, bool hasRange, int range)
    {
        if (values.Count < GiftCount)
        {
            problems.Add(member, $"must have at least {GiftCount} entries, one per gift (has {values.Count})");
        }

        if (hasRange)
        {
            problems.EachElement(member, values, values.Count, v => v >= range, $">= the range {range}");
            WithinRangeOfMaximum(problems, member, values, range);
        }
    }

    // The gift's sum is a 32-bit integer: base plus range must not wrap round to a negative payment.
    private static void WithinRangeOfMaximum(ProblemList problems, string member, List<int> values, int range)
    {
        int most = int.MaxValue - range;
        problems.EachElement(member, values, values.Count, v => v <= most,
            $"<= {most}, the 32-bit maximum less the range {range}");
    }

    private static void Interstitial(InterstitialConfig interstitial, ProblemList problems)
    {
        const string insert = "interstitialConfig.insertCardList";
        const string close = "interstitialConfig.closeRetainRateList";
        const string card = "interstitialConfig.cardRetainRateList";
        // The brackets are found by the first threshold above the card total.
        Rising(problems, insert, interstitial.insertCardList);
        if (interstitial.closeRetainRateList.Count == 0)
        {
            problems.Add(close, "must have at least one entry (is empty)");
        }
        else
        {
            Covers(problems, insert, interstitial.insertCardList, close, interstitial.closeRetainRateList);
        }

        if (interstitial.cardRetainRateList.Count == 0)
        {
            problems.Add(card, "must have at least one entry (is empty)");
        }

        FirstAtLeast(problems, "interstitialConfig.cardCountList", interstitial.cardCountList, 0);
    }

    private static void Rising(ProblemList problems, string member, List<int> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i] <= list[i - 1])
            {
                problems.Add(member, $"must be in rising order: element {i} ({list[i]}) is not above element {i - 1} ({list[i - 1]})");
                return;
            }
        }
    }
}
