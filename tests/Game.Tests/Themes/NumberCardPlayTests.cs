/*
 * Plays cards of themes 3, 4, 6 and 9 from deal to payout with tuning tables narrowed to known
 * prizes. The usual path is to set the tables, open the table, read the cells, play the card with
 * the pointer and compare balances, panels and labels with what was read. Tables are set before
 * Open, because Open deals the first card. A further card comes from sending RestGame and stepping
 * the scene for a second. Theme 9 has a second count table for double crowns, which its tests set
 * separately.
 */
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Layouts;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>Whole cards of the number and score themes played through the pointer: what the cells promise is what is paid.</summary>
public sealed class NumberCardPlayTests
{
    private static readonly RewardItem CoinPrize = new(RewardsType.Coin, 1, 1);
    private static readonly RewardItem DollarPrize = new(RewardsType.Dollar, 1, 1);
    private static readonly RewardItem ScissorsPrize = new(RewardsType.Scissors, 1, 1);

    public static TheoryData<int, bool> ThemesAndModes => new()
    {
        { 3, false }, { 3, true }, { 4, false }, { 4, true }, { 6, false }, { 6, true }, { 9, false }, { 9, true },
    };

    [Theory]
    [MemberData(nameof(ThemesAndModes))]
    public void ALosingCardPaysNothingAndAWinningCardPaysWhatItsCellsShow(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        // Theme 9 also draws double crowns from their own table, so that one needs a zero count
        // too or the losing card could win. It stays at zero for the second card.
        if (theme == 9) table.UseDoubleCounts([new RewardCount(0, 1)]);

        table.UseTables([new RewardCount(0, 1)], [CoinPrize, DollarPrize, ScissorsPrize]);
        table.Open();
        Assert.DoesNotContain(CardReading.Cells(table.Item), c => c.Wins);
        ScreenChecks.AssertSound(table.Bed.Scene, table.Table.View);
        table.PlayCard();
        // A losing card still counts as played: no balance moves and nothing is issued, yet the
        // level check and the theme counter below both advance.
        Assert.Equal((0, 0f, 0), Balances(table));
        Assert.Empty(table.Issued);
        Assert.Equal([(1, theme)], table.LevelChecks);
        Assert.Equal(1, table.ThemeCounter);

        // Three winners, one of each kind: the cells that win by the card's rule are the ones that pay.
        table.UseTables([new RewardCount(3, 1)], [CoinPrize, DollarPrize, ScissorsPrize]);
        // The new tables are in place before this event, so the card dealt during the following
        // second draws three winners.
        EventCenter.SendEvent(EventType.RestGame);
        table.Bed.StepSeconds(1f);
        // The winners are read before play, so the expected payout comes from the cells alone and
        // not from the balances it is compared with.
        List<CardReading.ReadCell> winners = [.. CardReading.Cells(table.Item).Where(c => c.Wins)];
        Assert.Equal(3, winners.Count);
        // Theme 9 draws each crown on its own and may repeat a prize. The other themes draw
        // distinct entries, so three winners cover all three kinds.
        if (theme != 9) Assert.Equal(3, winners.Select(w => w.Type).Distinct().Count());
        int coins = winners.Where(w => w.Type == RewardsType.Coin).Sum(w => w.Amount);
        int cents = winners.Where(w => w.Type == RewardsType.Dollar).Sum(w => w.Amount);
        int scissors = winners.Count(w => w.Type == RewardsType.Scissors);
        table.PlayCard();
        ScreenChecks.AssertSound(table.Bed.Scene, table.Table.View);

        // The first card paid nothing, so these balances belong to the second card alone. Outside
        // dollar mode a dollar prize is paid as coins: cells showing 300 coins and a dollar prize
        // of 200 would give 500 coins and no cents.
        Assert.Equal((dollar ? coins : coins + cents, dollar ? cents : 0f, scissors), Balances(table));
        // Only a dollar win in dollar mode opens a panel, and it opens one for the card.
        Assert.Equal(dollar && cents > 0 ? 1 : 0, table.Panels.Count);
        Assert.Equal([(1, theme), (2, theme)], table.LevelChecks);
        Assert.Equal(2, table.ThemeCounter);
        Assert.Empty(table.Bed.Scene.Faults);
    }

    [Theory]
    [InlineData(3, 6, 0)]
    [InlineData(4, 10, 2)]
    [InlineData(6, 10, 1)]
    [InlineData(9, GameConfigGate.Theme9CellCount, 0)]
    public void EachCardHasTheCellsAndWinningNumbersItsTuningWasMadeFor(int theme, int cells, int winningNumbers)
    {
        using var table = new CardTableBed(theme, dollar: false);
        CardFace face = ThemeCards.ForTheme(theme)!.Face;
        // A face without a Winning list counts as having no winning numbers, which is the 0 given
        // for themes 3 and 9.
        Assert.Equal((cells, winningNumbers), (face.CellCount, face.Winning?.Count ?? 0));
        table.Open();
        Assert.Equal(cells, table.Item.total);
        Assert.Equal(cells, CardReading.Cells(table.Item).Count);
        Assert.Equal(CardFaceBuilder.ThemeArt($"ui_card_{theme}"), table.Table.View.FindDescendant(CardFaceBuilder.RootName)!.GetComponent<Image>()!.Sprite);
        Assert.Equal(face.Legend, table.Table.View.FindDescendant(CardFaceBuilder.LegendName)!.GetComponent<Text>()!.Value);
        // Theme numbers start at 1 and the list at 0, so theme 3 reads entry 2.
        Assert.Equal(General.DollarValue(table.Data.themeRefreshes[theme - 1].top), table.Table._topPrize!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADoubleCrownPaysItsPrizeTwiceAndItsLabelCountsUpToWhatIsPaid(bool dollar)
    {
        using var table = new CardTableBed(9, dollar);
        // One single crown and one double crown of the same coin prize, and one double crown of scissors.
        table.UseTables([new RewardCount(1, 1)], [CoinPrize]);
        table.UseDoubleCounts([new RewardCount(1, 1)]);
        table.Open();
        var cells = table.Item.View.GetComponentsInChildren<SymbolsType9>();
        // A double crown shows its symbol as well, so the single one has to be told apart by not
        // being double. Assert.Single also proves there is exactly one of each.
        SymbolsType9 single = Assert.Single(cells, c => CardReading.Shows(c._rewardImage!.View) && !CardReading.IsDouble(c));
        SymbolsType9 twice = Assert.Single(cells, CardReading.IsDouble);
        // The value held by a double cell is the undoubled prize. With a value of 200 the cell
        // pays 400, and its label reads 400 only after play.
        int singleAmount = (int)single._prizeItem!.value, doubleAmount = (int)twice._prizeItem!.value;
        Assert.All(cells.Where(c => c != single && c != twice), c => Assert.False(CardReading.Shows(c._rewardImage!.View)));

        table.PlayCard();
        Assert.Equal(singleAmount + 2 * doubleAmount, table.Data.CurrentCoin);
        Assert.Equal(General.CoinValue(2 * doubleAmount), twice._prizeItem._value!.GetComponent<Text>()!.Value);
        Assert.Equal(General.CoinValue(singleAmount), single._prizeItem._value!.GetComponent<Text>()!.Value);

        // A double crown of scissors gives two scissors; its label keeps "x1".
        EventCenter.SendEvent(EventType.RestGame);
        // The single count drops to zero while the double count stays at one from above, so one
        // double crown of scissors is the only winner. The event has already been sent, so the
        // test relies on the deal happening in the steps that follow.
        table.UseTables([new RewardCount(0, 1)], [ScissorsPrize]);
        table.Bed.StepSeconds(1f);
        table.PlayCard();
        Assert.Equal(2, table.Data.CurrentScissors);
        Assert.Equal("x1", table.Item.View.GetComponentsInChildren<SymbolsType9>().Single(CardReading.IsDouble)._prizeItem!._value!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void ADoubleDollarCrownOpensItsPanelWithTwiceTheCents()
    {
        using var table = new CardTableBed(9, dollar: true);
        // With no single crowns the double one is the only payer, so the final dollar balance must
        // equal its doubled cents exactly.
        table.UseTables([new RewardCount(0, 1)], [DollarPrize]);
        table.UseDoubleCounts([new RewardCount(1, 1)]);
        table.Open();
        SymbolsType9 twice = table.Item.View.GetComponentsInChildren<SymbolsType9>().Single(CardReading.IsDouble);
        int cents = 2 * (int)twice._prizeItem!.value;
        table.PlayCard();
        // Twice the cents decide the panel too.
        string panel = ScratchItemBase.IsBigWin(cents, table.Data.bigWinProbability, table.Data.theme9.top) ? "big" : "cash";
        // The panel entry carries the kind and the amount, so an undoubled amount fails here even
        // if the right panel opens.
        Assert.Equal([$"{panel}:{cents}"], table.Panels);
        Assert.Equal(cents, table.Data.CurrentDollar);
        Assert.Equal(General.DollarValue(cents), twice._prizeItem._value!.GetComponent<Text>()!.Value);
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;

    /// <summary>
    /// Gathers the three balances in the order the assertions list them: coins, cents, scissors.
    /// </summary>
    private static (int Coins, float Cents, int Scissors) Balances(CardTableBed table) =>
        (table.Data.CurrentCoin, table.Data.CurrentDollar, table.Data.CurrentScissors);
}
