using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The rule of the cards with printed winning numbers: a cell wins when its number is a winning number. The cells are
/// drawn as in every theme; the numbers are then written to fit: a winning cell shows a winning number, a losing
/// cell any other number of 1 … the theme's limit.
/// </summary>
public abstract class NumberMatchItem : ScratchItemBase
{
    private const string NoLosingNumber = "Theme {0} has no number of 1 … {1} beside its winning numbers; its losing cells stay blank.";

    protected NumberMatchItem(CardResultViews result)
        : base(result)
    {
    }

    protected abstract int NumberLimit { get; }

    protected abstract List<RewardItem> RewardItems { get; }

    protected abstract List<RewardCount> RewardCounts { get; }

    /// <summary>The cells of the card, in cell order.</summary>
    protected abstract IReadOnlyList<SymbolsType4> Cells { get; }

    public override void StartPlay()
    {
        IReadOnlyList<SymbolsType4> cells = Cells;
        foreach (SymbolsType4 cell in cells) cell.Reset();
        total = cells.Count;
        base.StartPlay();
    }

    /// <summary>Deals the prizes of the cells for the drawn <see cref="ScratchItemBase.rewardCount"/>.</summary>
    protected void DrawPrizes()
    {
        currRewardItemList.AddRange(GetRewardItemShuffleList(RewardItems, rewardCount, total, Top));
        if (rewardCount > 0) isWin = true;
    }

    /// <summary>
    /// Writes every cell: a winning one with <paramref name="winningNumber"/>'s pick, a losing one with a number of
    /// 1 … the limit that is none of the winning numbers, redrawn until it is one. When no such number exists the
    /// losing cells stay blank, so the redraw cannot run for ever (the configuration gate keeps the limits above the
    /// winning numbers).
    /// </summary>
    protected void WriteCells(IReadOnlyList<int> winning, Func<int> winningNumber)
    {
        int limit = NumberLimit;
        bool losingNumberExists = false;
        for (int n = 1; n <= limit && !losingNumberExists; n++) losingNumberExists = !Contains(winning, n);
        if (!losingNumberExists) Log.Error(string.Format(CultureInfo.InvariantCulture, NoLosingNumber, _id, limit));

        IReadOnlyList<SymbolsType4> cells = Cells;
        for (int i = 0; i < currRewardItemList.Count && i < cells.Count; i++)
        {
            RewardItemValue entry = currRewardItemList[i];
            if (entry.isBingo) cells[i].Info(entry, winningNumber());
            else if (losingNumberExists) cells[i].Info(entry, LosingNumber(winning, limit));
        }
    }

    public override void Settle() => SettleCells(Cells);

    /// <summary>The printed winning numbers, in print order.</summary>
    protected abstract IReadOnlyList<int> WinningNumbers { get; }

    protected override void WriteShortForm(CardShortForm form)
    {
        form.Group("W");
        foreach (int number in WinningNumbers) form.Value(CardShortForm.Number(number));
        form.Group("");
        IReadOnlyList<SymbolsType4> cells = Cells;
        for (int i = 0; i < currRewardItemList.Count && i < cells.Count; i++) form.Cell(CardShortForm.Shown(cells[i]._valueText), currRewardItemList[i]);
    }

    private static int LosingNumber(IReadOnlyList<int> winning, int limit)
    {
        int number;
        do number = 1.ToRandom(limit, true);
        while (Contains(winning, number));
        return number;
    }

    private static bool Contains(IReadOnlyList<int> numbers, int value)
    {
        for (int i = 0; i < numbers.Count; i++)
            if (numbers[i] == value) return true;
        return false;
    }
}
