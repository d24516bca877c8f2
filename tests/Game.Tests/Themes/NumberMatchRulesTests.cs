/*
 * Deals seeded cards of the number themes and checks that the numbers, symbols and labels on view
 * agree with the draw underneath. CardReading supplies what a player could see and Drawn supplies
 * the truth in one shape for each theme; the two lists are paired by index. The first test uses
 * the bundled tuning. The others shrink the number limit or fix the counts before Open, to force
 * edge cases such as equal winning numbers, a card full of winners or no losing number left.
 */
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>What a player sees on many dealt cards of the number themes: the numbers and symbols tell the truth about the prizes.</summary>
public sealed class NumberMatchRulesTests
{
    public static TheoryData<int, bool> ThemesAndModes => new() { { 4, false }, { 4, true }, { 6, false }, { 6, true }, { 9, false }, { 9, true } };

    [Theory]
    [MemberData(nameof(ThemesAndModes))]
    public void ACellWinsByTheCardsRuleExactlyWhenItIsDrawnToWinAndItsLabelIsItsPrize(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Open();
        // Seeds run from 40 for theme 4 without dollars to 91 for theme 9 with them, so each case
        // has its own repeatable cards.
        var deals = new SeededDeals(theme * 10 + (dollar ? 1 : 0));
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        // Each theme keeps its highest number in its own tuning record. Theme 9 takes the default
        // arm.
        int limit = theme switch { 4 => table.Data.theme4.NumberLimite, 6 => table.Data.theme6.NumberLimit, _ => table.Data.theme9.NumberLimit };
        int losingCards = 0, doubles = 0;
        for (int card = 0; card < 400; card++)
        {
            deals.Deal(table.Item);
            List<(RewardItemValue Prize, bool Double)> drawn = Drawn(table.Item);
            List<CardReading.ReadCell> cells = CardReading.Cells(table.Item);
            Assert.Equal(drawn.Count, cells.Count);
            if (!table.Item.isWin)
            {
                losingCards++;
                // Stated apart from the cell loop because it ties the cells to the card's own
                // isWin, not just to the prizes drawn for them.
                Assert.DoesNotContain(cells, c => c.Wins);
            }
            for (int i = 0; i < cells.Count; i++)
            {
                Assert.Equal(drawn[i].Prize.isBingo, cells[i].Wins);
                // A double cell is worth its prize twice, yet the label checked below still shows
                // the undoubled amount, since the card has been dealt but not played.
                Assert.Equal(drawn[i].Double ? 2 : 1, cells[i].Times);
                if (drawn[i].Double) doubles++;
                RewardItemValue prize = drawn[i].Prize;
                // Scissors read "x1" whatever the currency mode. A dollar prize is written as
                // dollars only in dollar mode and otherwise takes the coin format.
                string expected = prize.rewardItem.rewardsType switch
                {
                    RewardsType.Scissors => "x1",
                    RewardsType.Dollar when dollar => general.DollarValue((int)prize.value),
                    _ => general.CoinValue((int)prize.value),
                };
                Assert.Equal(expected, cells[i].Label);
            }
            Assert.All(CardReading.ShownNumbers(table.Item), n => Assert.InRange(n, 1, limit));
            if (table.Item is ScratchItem9 nine)
            {
                // A winning cell shows its symbol and no number; a losing cell a number and no symbol.
                Assert.All(nine.symbolsType9s, c => Assert.NotEqual(CardReading.Shows(c._valueText!.View), CardReading.Shows(c._rewardImage!.View)));
                Assert.Equal(nine.singleRewardCount + nine.doubleRewardCount, cells.Count(c => c.Wins));
            }
        }
        // Between 40 and 75 percent of the 400 cards must lose, which keeps both branches above
        // well covered.
        Assert.InRange(losingCards, 160, 300);
        if (theme == 9) Assert.True(doubles > 0, "No double crown in 400 cards.");
    }

    [Fact]
    public void WithTwoNumbersTheLosingCellsOfTheLuckyNumberCardShowTheOtherOne()
    {
        using var table = new CardTableBed(6, dollar: false);
        // With a limit of 2 a single number is left for losing cells, so a draw that wrongly
        // allowed the lucky number would soon show up.
        table.SetTheme(6, table.Data.theme6 with { NumberLimit = 2 });
        table.UseTables([new RewardCount(2, 1)], [new RewardItem(RewardsType.Coin, 1, 1), new RewardItem(RewardsType.Coin, 2, 1), new RewardItem(RewardsType.Coin, 3, 1)]);
        table.Open();
        var deals = new SeededDeals(6);
        for (int card = 0; card < 50; card++)
        {
            deals.Deal(table.Item);
            var item = (ScratchItem6)table.Item;
            int lucky = CardReading.Number(item._valueText!);
            // The lucky number is read from its text, so the display is proved to match rewardNum
            // before the cells are judged by it.
            Assert.Equal(item.rewardNum, lucky);
            // The numbers 1 and 2 add up to 3, so 3 - lucky is the other one: lucky 1 gives 2 and
            // lucky 2 gives 1.
            Assert.All(item.symbolsType6s.Zip(item.currRewardItemList), pair =>
                Assert.Equal(pair.Second.isBingo ? lucky : 3 - lucky, CardReading.Number(pair.First._valueText!)));
        }
    }

    [Fact]
    public void WhenBothWinningNumbersAreEqualLosingCellsAvoidThatNumberAndWinningCellsShowIt()
    {
        using var table = new CardTableBed(4, dollar: false);
        // Three numbers make equal winning pairs frequent and still leave a losing number: one
        // when the pair differs, two when it is equal.
        table.SetTheme(4, table.Data.theme4 with { NumberLimite = 3 });
        table.UseTables([new RewardCount(2, 1)], [new RewardItem(RewardsType.Coin, 1, 1), new RewardItem(RewardsType.Coin, 2, 1), new RewardItem(RewardsType.Coin, 3, 1)]);
        table.Open();
        var deals = new SeededDeals(4);
        int equalCards = 0;
        for (int card = 0; card < 200; card++)
        {
            deals.Deal(table.Item);
            var item = (ScratchItem4)table.Item;
            // Read from the displayed texts; the comparison that follows also fixes their order.
            int[] winning = [.. item.numbersText.Select(CardReading.Number)];
            Assert.Equal(item.numbers, winning);
            foreach ((SymbolsType4 cell, RewardItemValue prize) in item.symbolsType4s.Zip(item.currRewardItemList))
                Assert.Equal(prize.isBingo, winning.Contains(CardReading.Number(cell._valueText!)));
            if (winning[0] == winning[1]) equalCards++;
        }
        // Two independent draws from three numbers agree a third of the time, about 67 of 200
        // cards, so the range leaves room on both sides.
        Assert.InRange(equalCards, 40, 100);
    }

    [Fact]
    public void WhenEveryCellOfTheCrownCardWinsNoNumberShows()
    {
        using var table = new CardTableBed(9, dollar: false);
        // Eight single and four double crowns fill the card. One prize entry is enough for all of
        // them because crown draws may repeat an entry.
        table.UseTables([new RewardCount(8, 1)], [new RewardItem(RewardsType.Coin, 1, 1)]);
        table.UseDoubleCounts([new RewardCount(4, 1)]);
        table.Open();
        var item = (ScratchItem9)table.Item;
        Assert.All(item.symbolsType9s, c => Assert.True(CardReading.Shows(c._rewardImage!.View) && !CardReading.Shows(c._valueText!.View)));
        Assert.Equal(4, item.symbolsType9s.Count(CardReading.IsDouble));
        Assert.Empty(CardReading.ShownNumbers(item));
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    public void ALimitThatLeavesNoLosingNumberDealsBlankLosingCellsInsteadOfHanging(int theme, int limit)
    {
        using var table = new CardTableBed(theme, dollar: false);
        // With a limit of 1 the winning number has to be 1, so nothing is left for a losing cell
        // to show.
        if (theme == 4) table.SetTheme(4, table.Data.theme4 with { NumberLimite = limit });
        else table.SetTheme(6, table.Data.theme6 with { NumberLimit = limit });
        table.UseTables([new RewardCount(1, 1)], [new RewardItem(RewardsType.Coin, 1, 1), new RewardItem(RewardsType.Coin, 2, 1)]);
        table.Open();

        // This lookup serves both themes, so it depends on theme 6 cells being found as
        // SymbolsType4; otherwise the count of one winner below fails.
        SymbolsType4[] cells = [.. table.Item.View.GetComponentsInChildren<SymbolsType4>()];
        Assert.Equal(1, cells.Count(c => c._valueText!.Value == "1"));
        Assert.All(cells.Where(c => c._valueText!.Value != "1"), c => Assert.Equal("", c._valueText!.Value));
        // The error is logged once for the dealt card, not once for each blank cell.
        Assert.Single(table.Bed.LogsAt(LogLevel.Error), l => l.Contains($"Theme {theme} has no number", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives each theme's draw the same shape. Theme 9 keeps its cells in allRewardItemList with a
    /// double flag; the other themes have no doubles, so their flag is false.
    /// </summary>
    private static List<(RewardItemValue Prize, bool Double)> Drawn(ScratchItemBase item) => item is ScratchItem9 nine
        ? [.. nine.allRewardItemList.Select(d => (d.rewardItemValue, d.isDouble))]
        : [.. item.currRewardItemList.Select(p => (p, false))];
}
