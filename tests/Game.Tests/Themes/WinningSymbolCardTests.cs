/*
 * Deals cards of themes 7 and 8, plays some of them, and checks them through the pictures and
 * texts they show. Cells turns both card types into one list of cell, drawn prize and double flag,
 * and Picture turns a sprite's name back into the index that valueArray holds; the tests rest on
 * these two. The tests of rules and odds deal over and over into one item, while the payout tests
 * first set the tables so that the wanted cells win, then play the card. For theme 7 a cell's
 * place in the list gives its row and so its multiplier.
 */
using System.Globalization;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>
/// Themes 7 and 8, as a player checks them: a cell wins exactly when its symbol is one of the printed winning
/// symbols, rows 2 and 3 of theme 7 pay twice and five times, a winning 2X of theme 8 pays double; the draws the
/// two themes add (the winning symbols, the pictures of winning and losing cells) against their odds; whole cards.
/// </summary>
public sealed class WinningSymbolCardTests
{
    private static readonly RewardItem CoinPrize = new(RewardsType.Coin, 2, 1);
    private static readonly RewardItem DollarPrize = new(RewardsType.Dollar, 1, 1);

    public static TheoryData<int, bool> ThemesAndModes => new() { { 7, false }, { 7, true }, { 8, false }, { 8, true } };

    [Theory]
    [MemberData(nameof(ThemesAndModes))]
    public void ACellShowsAWinningSymbolExactlyWhenItWinsAndALosingCardShowsNone(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Open();
        // Gives the four cases the seeds 70, 71, 80 and 81, so each runs on cards of its own.
        var deals = new SeededDeals(theme * 10 + (dollar ? 1 : 0));
        var item = (WinningSymbolsItem)table.Item;
        var shown = new HashSet<int>();
        int losingCards = 0, doubles = 0;
        for (int card = 0; card < 300; card++)
        {
            deals.Deal(item);
            int[] winning = [.. item.images.Select(i => Picture(i, theme))];
            // The printed winning symbols never repeat on a card, and valueArray lists them in the
            // order shown.
            Assert.Equal(item.images.Length, winning.Distinct().Count());
            Assert.Equal(item.valueArray, winning);
            Assert.All(item.images, i => Assert.Equal(1f, i.Color.A));
            var cells = Cells(item);
            Assert.Equal(theme == 7 ? 9 : 12, cells.Count);
            if (!item.isWin) losingCards++;
            foreach (var (cell, drawn, isDouble) in cells)
            {
                int picture = Picture(cell._icon!, theme);
                shown.Add(picture);
                Assert.Equal(drawn.isBingo, winning.Contains(picture));
                Assert.True(item.isWin || !drawn.isBingo, "A losing card shows a winning symbol.");
                // A cell pays double only when the badge is a winning symbol and the winning cell shows it.
                Assert.Equal(drawn.isBingo && picture == 10 && winning.Contains(10), isDouble);
                if (isDouble) doubles++;
                Assert.Equal(CellLabels.Expected(drawn, dollar), CellLabels.Shown(cell._prizeItem!));
            }
        }
        // From a third to five sixths of the 300 cards must lose, so both kinds are well covered.
        Assert.InRange(losingCards, 100, 250);
        // Over the whole run each picture must turn up at least once: 0 to 7 for theme 7, and 0 to
        // 10 for theme 8, where 10 is the 2X badge.
        Assert.Equal(Enumerable.Range(0, theme == 7 ? 8 : 11), shown.Order());
        if (theme == 8) Assert.True(doubles > 0, "No double cell in 300 cards.");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void TheWinningSymbolsAndTheCellPicturesAreDrawnEvenly(int theme)
    {
        using var table = new CardTableBed(theme, dollar: false);
        // Three winning cells of coins on every card of theme 8; rows of theme 7 draw as tuned.
        if (theme == 8) table.UseTables([new RewardCount(3, 1)], [CoinPrize, DollarPrize, new RewardItem(RewardsType.Scissors, 1, 1)]);
        table.Open();
        var deals = new SeededDeals(400 + theme);
        var item = (WinningSymbolsItem)table.Item;
        int pictures = item._spLength, printed = item.images.Length;
        int[] asWinning = new int[pictures];
        int[] winnerSlot = new int[printed];
        // Counts losing pictures by rank, because the winning symbols change from card to card.
        // With 2, 5 and 7 winning, picture 6 has two of them below it and counts as rank 4.
        int[] loserRank = new int[pictures - printed];
        int winners = 0, doubles = 0;
        for (int card = 0; card < 6000; card++)
        {
            deals.Deal(item);
            foreach (int p in item.valueArray) asWinning[p]++;
            foreach (var (cell, drawn, isDouble) in Cells(item))
            {
                int picture = Picture(cell._icon!, theme);
                if (drawn.isBingo)
                {
                    // Counted by the symbol's printed position, not its picture: each position
                    // should be taken equally often by winning cells.
                    winnerSlot[Array.IndexOf(item.valueArray, picture)]++;
                    winners++;
                    if (isDouble) doubles++;
                }
                // A losing picture's place among the pictures that are not winning symbols.
                else loserRank[picture - item.valueArray.Count(p => p < picture)]++;
            }
        }
        ChiSquare.AssertUniform(asWinning);
        ChiSquare.AssertUniform(winnerSlot);
        ChiSquare.AssertUniform(loserRank);
        if (theme == 8)
        {
            // The badge is among three winning symbols out of eleven, and a winning cell takes it one time in three.
            ChiSquare.AssertFits([doubles, winners - doubles], [winners / 11.0, winners * 10 / 11.0]);
        }
    }

    public static TheoryData<bool, int, int, int, int> RowCases => new()
    {
        // mode, winning cells of rows 1, 2, 3, and the multiplier of the winning row
        { false, 1, 0, 0, 1 },
        { true, 0, 1, 0, 2 },
        { false, 0, 0, 1, 5 },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void ARowOfThemeSevenPaysItsMultipleOfTheTruncatedPrize(bool dollar, int first, int second, int third, int times)
    {
        using var table = new CardTableBed(7, dollar);
        var theme = table.Data.theme7;
        CardTableBed.Replace(theme.rewardCountsList1, new RewardCount(first, 1));
        CardTableBed.Replace(theme.rewardCountsList2, new RewardCount(second, 1));
        CardTableBed.Replace(theme.rewardCountsList3, new RewardCount(third, 1));
        // With coins as the only prize, the one winning cell must be a coin win, whichever cell it
        // is.
        CardTableBed.Replace(theme.rewardItemsList, CoinPrize);
        table.Open();
        var cells = Cells((WinningSymbolsItem)table.Item);
        int index = cells.FindIndex(c => c.Drawn.isBingo);
        Assert.Single(cells, c => c.Drawn.isBingo);
        var (winner, drawn, _) = cells[index];
        // The fraction is cut off before the row's multiple is applied: a drawn 3.7 in the third
        // row pays 5 * 3 = 15, not 18.
        int amount = (int)drawn.value;
        // Ties the winner to the row set up to win, and the multiples in ScratchItem7 to the plain
        // numbers in RowCases.
        Assert.Equal(times, RowTimes(Row(index)));
        table.PlayCard();

        Assert.Equal(times * amount, table.Data.CurrentCoin);
        Assert.Equal([(RewardsType.Coin, times * amount)], table.Issued);
        // After play the cell shows the multiplied amount, not the one it was dealt with.
        Assert.Equal(Singleton<GeneralMethod>.Instance.CoinValue(times * amount), winner._prizeItem!._value!.GetComponent<Text>()!.Value);
        Assert.Equal(winner._targetColor, winner._icon!.Color);
        Assert.Empty(table.Panels);
        Assert.Equal([(1, 7)], table.LevelChecks);
    }

    [Fact]
    public void ACardPastThe32BitMaximumPaysTheMaximumNeverANegativeAmount()
    {
        // A top the configuration gate refuses: one top prize in row 3 alone is worth 2.5 billion coins.
        using var table = new CardTableBed(7, dollar: false);
        var theme = table.Data.theme7;
        foreach (var row in new[] { theme.rewardCountsList1, theme.rewardCountsList2, theme.rewardCountsList3 }) CardTableBed.Replace(row, new RewardCount(1, 1));
        CardTableBed.Replace(theme.rewardItemsList, new RewardItem(RewardsType.Coin, 4, 1));
        theme.top = 500_000_000;
        // Hands the raised top to the table before Open deals the card from it.
        table.SetTheme(7, theme);
        table.Open();
        table.PlayCard();

        // The total must stop at 2,147,483,647 in both the issued amount and the balance. Plain
        // 32-bit arithmetic would wrap 2,500,000,000 round to -1,794,967,296.
        Assert.Equal([(RewardsType.Coin, int.MaxValue)], table.Issued);
        Assert.Equal(int.MaxValue, table.Data.CurrentCoin);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void ALosingCardPaysNothingAndAWinningCardPaysWhatItsCellsShow(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        SetAllCounts(table, 0, DollarPrize, CoinPrize);
        table.Open();
        Assert.DoesNotContain(Cells((WinningSymbolsItem)table.Item), c => c.Drawn.isBingo);
        table.PlayCard();
        Assert.Equal((0, 0f, 0), (table.Data.CurrentCoin, table.Data.CurrentDollar, table.Data.CurrentScissors));
        Assert.Empty(table.Issued);
        Assert.Equal([(1, theme)], table.LevelChecks);

        // Every row (or the field) wins the dollar and the coin prize once; the badge may double a cell of theme 8.
        SetAllCounts(table, 2, DollarPrize, CoinPrize);
        // RestGame deals the second card from the changed tables, and the second stepped next lets
        // that deal finish before the cells are read.
        EventCenter.SendEvent(UIEvent.EventType.RestGame);
        table.Bed.StepSeconds(1f);
        var winners = Cells((WinningSymbolsItem)table.Item).Select((c, i) => (c, i)).Where(x => x.c.Drawn.isBingo).ToList();
        // Two cells win in each field: three rows make 6 for theme 7, the single field of theme 8
        // makes 2.
        Assert.Equal(theme == 7 ? 6 : 2, winners.Count);
        // Adds up what the winning cells of one prize type should pay: the value cut to a whole
        // number, then multiplied by the row in theme 7 or by 2 for a double cell in theme 8. The
        // index was taken before the losers were filtered out, since Row needs the place in the
        // full list.
        int Pay(RewardsType type) => winners.Where(w => w.c.Drawn.rewardItem.rewardsType == type)
            .Sum(w => (int)w.c.Drawn.value * (theme == 7 ? RowTimes(Row(w.i)) : w.c.IsDouble ? 2 : 1));
        int coins = Pay(RewardsType.Coin), cents = Pay(RewardsType.Dollar);
        table.PlayCard();

        // Outside dollar mode a dollar prize is paid in coins, so both sums land in the coin
        // balance and the dollar balance stays 0.
        Assert.Equal(dollar ? coins : coins + cents, table.Data.CurrentCoin);
        Assert.Equal(dollar ? cents : 0f, table.Data.CurrentDollar);
        // In dollar mode the card opens exactly one panel, big or cash as IsBigWin decides, with
        // the whole dollar sum; otherwise it opens none.
        Assert.Equal(dollar ? [$"{(ScratchItemBase.IsBigWin(cents, table.Data.bigWinProbability, 7500) ? "big" : "cash")}:{cents}"] : [], table.Panels);
        Assert.Equal([(1, theme), (2, theme)], table.LevelChecks);
        Assert.Empty(table.Bed.Scene.Faults);
    }

    [Fact]
    public void AWinning2XCellOfThemeEightPaysDoubleWithAPlainPulse()
    {
        using var table = new CardTableBed(8, dollar: false);
        table.UseTables([new RewardCount(1, 1)], [CoinPrize]);
        table.Open();
        var item = (ScratchItem8)table.Item;
        var deals = new SeededDeals(8);
        // Deal until the one winning cell is the badge (one card in eleven).
        while (!item.allRewardItemList.Any(c => c.isDouble)) deals.Deal(item);
        // The index fits both lists, since allRewardItemList and symbolsType8s run in the same
        // cell order.
        int cell = item.allRewardItemList.FindIndex(c => c.isDouble);
        int amount = (int)item.allRewardItemList[cell].rewardItemValue.value;
        SymbolsType8 badge = item.symbolsType8s[cell];
        Assert.Equal("ui_level_8_10", badge._icon!.Sprite!.Name);
        table.PlayCard();

        Assert.Equal(2 * amount, table.Data.CurrentCoin);
        Assert.Equal(Singleton<GeneralMethod>.Instance.CoinValue(2 * amount), badge._prizeItem!._value!.GetComponent<Text>()!.Value);
        // A winning 2X keeps its default colour, unlike the winner of theme 7 above, which ends in
        // its target colour; the tweener shows that it pulses all the same.
        Assert.Equal(badge._defaultColor, badge._icon.Color);
        Assert.NotNull(badge.symbolsAnimation!.tweener);
    }

    /// <summary>
    /// The order matters: theme 7's rows follow one another, first, second, third, so that Row can
    /// work from the index. Zip pairs cells and prizes by position and would silently stop at the
    /// shorter list, which is why the first test checks for 9 and 12 cells. Theme 7 has no double
    /// cells, so its flag is false throughout.
    /// </summary>
    internal static List<(SymbolsType7 Cell, RewardItemValue Drawn, bool IsDouble)> Cells(WinningSymbolsItem item) => item switch
    {
        ScratchItem7 seven =>
        [
            .. seven.firstSymbolsType7s.Zip(seven.firstRewardItemList, (c, d) => ((SymbolsType7)c, d, false)),
            .. seven.secondSymbolsType7s.Zip(seven.secondRewardItemList, (c, d) => ((SymbolsType7)c, d, false)),
            .. seven.thirdSymbolsType7s.Zip(seven.thirdRewardItemList, (c, d) => ((SymbolsType7)c, d, false)),
        ],
        ScratchItem8 eight => [.. eight.symbolsType8s.Zip(eight.allRewardItemList, (c, d) => ((SymbolsType7)c, d.rewardItemValue, d.isDouble))],
        _ => throw new ArgumentException("Not a winning-symbol card.", nameof(item)),
    };

    /// <summary>The picture index a cell or a winning symbol shows, read from its picture's name.</summary>
    internal static int Picture(Image image, int theme)
    {
        // For theme 8 the name ui_level_8_10 gives 10. A picture of another theme fails on the
        // prefix instead of yielding a wrong index.
        string prefix = $"ui_level_{theme}_";
        Assert.StartsWith(prefix, image.Sprite!.Name, StringComparison.Ordinal);
        return int.Parse(image.Sprite.Name[prefix.Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Cells 0 to 2 are row 0, 3 to 5 row 1 and 6 to 8 row 2. This is valid only for theme 7 and
    /// only for places in the full Cells list.
    /// </summary>
    private static int Row(int cell) => cell / 3;

    /// <summary>
    /// Rows count from 0 here, so row 1 is the one that pays twice and row 2 the one that pays five
    /// times.
    /// </summary>
    private static int RowTimes(int row) => row switch { 0 => 1, 1 => ScratchItem7.SecondRowTimes, _ => ScratchItem7.ThirdRowTimes };

    /// <summary>
    /// Makes exactly count cells win in each row of theme 7, or in the one field of theme 8, with
    /// the given prizes. A card already dealt keeps its cells, so call it before the next deal.
    /// </summary>
    private static void SetAllCounts(CardTableBed table, int count, params RewardItem[] prizes)
    {
        if (table.ThemeNumber == 8)
        {
            table.UseTables([new RewardCount(count, 1)], prizes);
            return;
        }
        // Each row has its own list of counts, but the three share one list of prizes, so a count
        // of 2 with two prizes wins both of them in each row.
        var theme = table.Data.theme7;
        foreach (var list in new[] { theme.rewardCountsList1, theme.rewardCountsList2, theme.rewardCountsList3 })
            CardTableBed.Replace(list, new RewardCount(count, 1));
        CardTableBed.Replace(theme.rewardItemsList, prizes);
    }
}
