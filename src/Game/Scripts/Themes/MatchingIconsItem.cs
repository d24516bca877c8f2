using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The rule of the matching-icon themes: every cell shows a row of icons and a prize, and a cell whose icons are all
/// the same wins its prize. The themes differ only in their number, their pictures and their tables.
/// </summary>
public abstract class MatchingIconsItem : ScratchItemBase
{
    protected MatchingIconsItem(CardResultViews result)
        : base(result)
    {
    }

    /// <summary>Number of icon pictures of the theme.</summary>
    public int _spLength;

    protected abstract List<RewardItem> RewardItems { get; }

    protected abstract List<RewardCount> RewardCounts { get; }

    /// <summary>The cells of the card, in cell order.</summary>
    protected abstract IReadOnlyList<SymbolsType1> Cells { get; }

    public override void StartPlay()
    {
        IReadOnlyList<SymbolsType1> cells = Cells;
        foreach (SymbolsType1 cell in cells) cell.Reset(_id, _spLength);
        total = cells.Count;
        base.StartPlay();
    }

    public override void GetReward()
    {
        rewardCount = GetRewardCount(RewardCounts);
        currRewardItemList.AddRange(GetRewardItemShuffleList(RewardItems, rewardCount, total, Top));
        if (rewardCount > 0) isWin = true;
        base.GetReward();
    }

    public override void SetScratchArea()
    {
        IReadOnlyList<SymbolsType1> cells = Cells;
        for (int i = 0; i < currRewardItemList.Count && i < cells.Count; i++) cells[i].Info(currRewardItemList[i], _id, _spLength);
    }

    public override void Settle() => SettleCells(Cells);

    protected override void WriteShortForm(CardShortForm form)
    {
        IReadOnlyList<SymbolsType1> cells = Cells;
        form.Group("");
        for (int i = 0; i < currRewardItemList.Count && i < cells.Count; i++) form.Cell(CardShortForm.Pictures(cells[i]._icons), currRewardItemList[i]);
    }
}
