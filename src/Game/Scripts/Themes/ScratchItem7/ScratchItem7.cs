/*
 * Plays three rows of symbol cells that are drawn separately but share one prize list, so a card
 * can win in several rows at once. StartPlay clears the row lists and records the row sizes,
 * GetReward draws wins and prizes for each row, SetScratchArea chooses pictures to fit them, and
 * Settle credits each winning cell with its row's multiplier. Entry i of a row's list belongs to
 * cell i of that row in every step, so the lists must keep their order after the draw.
 */
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 7: three rows of symbol cells paying once, twice and five times the prize of a cell showing a winning symbol.</summary>
public sealed class ScratchItem7 : WinningSymbolsItem
{
    /// <summary>
    /// A printed prize of 10 pays 10 in the first row, 20 in the second and 50 in the third.
    /// </summary>
    public const int SecondRowTimes = 2;
    public const int ThirdRowTimes = 5;

    private readonly CardRulesViews<SymbolsType7> _views;

    /// <param name="views">The three rows, top down, and the printed winning symbols.</param>
    public ScratchItem7(CardRulesViews<SymbolsType7> views)
        : base(ResultOf(views), views.WinningSymbols)
    {
        _views = views.WithBands(3);
        _spLength = 8;
    }

    public SymbolsType7[] firstSymbolsType7s => _views.Bands[0];
    public SymbolsType7[] secondSymbolsType7s => _views.Bands[1];
    public SymbolsType7[] thirdSymbolsType7s => _views.Bands[2];
    public readonly List<RewardItemValue> firstRewardItemList = [];
    public readonly List<RewardItemValue> secondRewardItemList = [];
    public readonly List<RewardItemValue> thirdRewardItemList = [];
    public int firstTotal;
    public int secondTotal;
    public int thirdTotal;
    public int firstRewardCount;
    public int secondRewardCount;
    public int thirdRewardCount;

    protected override int Top => Tables<Theme7>().top;

    public override void StartPlay()
    {
        // GetReward appends to these lists; without clearing, the old entries would stay in front
        // and be paired with the new card's cells.
        firstRewardItemList.Clear();
        secondRewardItemList.Clear();
        thirdRewardItemList.Clear();
        firstRewardCount = secondRewardCount = thirdRewardCount = 0;
        // The draw receives these as the row sizes, so they have to be set before GetReward runs
        // and match the cell arrays.
        firstTotal = firstSymbolsType7s.Length;
        secondTotal = secondSymbolsType7s.Length;
        thirdTotal = thirdSymbolsType7s.Length;
        ResetRow(firstSymbolsType7s);
        ResetRow(secondSymbolsType7s);
        ResetRow(thirdSymbolsType7s);
        base.StartPlay();
    }

    public override void GetReward()
    {
        SetValuesArea(_spLength, images.Length);
        Theme7 theme = Tables<Theme7>();
        // Each row has its own table of win counts, so the chance of winning can differ by row
        // while the prizes come from the same list.
        firstRewardCount = GetRewardCount(theme.rewardCountsList1);
        firstRewardItemList.AddRange(GetRewardItemShuffleList(theme.rewardItemsList, firstRewardCount, firstTotal, theme.top));
        secondRewardCount = GetRewardCount(theme.rewardCountsList2);
        secondRewardItemList.AddRange(GetRewardItemShuffleList(theme.rewardItemsList, secondRewardCount, secondTotal, theme.top));
        thirdRewardCount = GetRewardCount(theme.rewardCountsList3);
        thirdRewardItemList.AddRange(GetRewardItemShuffleList(theme.rewardItemsList, thirdRewardCount, thirdTotal, theme.top));
        if (firstRewardCount > 0 || secondRewardCount > 0 || thirdRewardCount > 0) isWin = true;
        base.GetReward();
    }

    public override void SetScratchArea()
    {
        WriteRow(firstSymbolsType7s, firstRewardItemList);
        WriteRow(secondSymbolsType7s, secondRewardItemList);
        WriteRow(thirdSymbolsType7s, thirdRewardItemList);
    }

    public override void Settle()
    {
        SettleRow(firstSymbolsType7s, firstRewardItemList, 1);
        SettleRow(secondSymbolsType7s, secondRewardItemList, SecondRowTimes);
        SettleRow(thirdSymbolsType7s, thirdRewardItemList, ThirdRowTimes);
        LoseOrWin(isWin);
    }

    protected override void WriteShortForm(CardShortForm form)
    {
        WriteWinningSymbols(form);
        // These multipliers have to match the ones in Settle, or the short form would state other
        // payouts than the card makes.
        WriteRow(form, firstSymbolsType7s, firstRewardItemList, 1);
        WriteRow(form, secondSymbolsType7s, secondRewardItemList, SecondRowTimes);
        WriteRow(form, thirdSymbolsType7s, thirdRewardItemList, ThirdRowTimes);
    }

    private static void WriteRow(CardShortForm form, SymbolsType7[] cells, List<RewardItemValue> row, int times)
    {
        form.Group("");
        // The picture comes from the icon on display, so the row must have been written by
        // SetScratchArea first.
        for (int i = 0; i < row.Count && i < cells.Length; i++) form.Cell(CardShortForm.Picture(cells[i]._icon), row[i], times);
    }

    private void ResetRow(SymbolsType7[] cells)
    {
        foreach (SymbolsType7 cell in cells) cell.Reset(_id, _spLength);
    }

    private void WriteRow(SymbolsType7[] cells, List<RewardItemValue> row)
    {
        // The drawn outcome chooses the picture, not the reverse. A picture is asked for anew for
        // each cell, and the loop stops at the shorter of the row and its list.
        for (int i = 0; i < row.Count && i < cells.Length; i++)
            cells[i].Info(row[i], _id, row[i].isBingo ? WinningPicture() : LosingPicture());
    }

    private void SettleRow(SymbolsType7[] cells, List<RewardItemValue> row, int times)
    {
        for (int i = 0; i < row.Count && i < cells.Length; i++)
        {
            if (!row[i].isBingo) continue;
            cells[i].PlayAnimation(true);
            // The first row pays the printed prize; the others count their label up to what they pay.
            if (times > 1) cells[i].ChangeValue(times);
            // Credit gets the multiplier separately, because ChangeValue only drives the prize
            // label; the entry itself still holds the unmultiplied prize.
            Credit(row[i], times);
        }
    }
}
