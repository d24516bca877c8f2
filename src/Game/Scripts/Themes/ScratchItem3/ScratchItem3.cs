/*
 * Runs the duel over one group of cells, deciding the outcome before any score exists. StartPlay
 * sizes the draw by the cell count, GetReward draws the wins and prizes, and SetScratchArea lets
 * each cell make up scores to match. Prizes and cells are paired by index.
 */
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 3, the score duel: a cell wins when the player's score beats the opponent's.</summary>
public sealed class ScratchItem3 : ScratchItemBase
{
    private readonly CardRulesViews<SymbolsType3> _views;

    public ScratchItem3(CardRulesViews<SymbolsType3> views)
        : base(ResultOf(views)) => _views = views.WithBands(1);

    public SymbolsType3[] symbolsType3s => _views.Bands[0];

    protected override int Top => Tables<Theme3>().top;

    public override void StartPlay()
    {
        foreach (SymbolsType3 cell in symbolsType3s) cell.Reset();
        total = symbolsType3s.Length;
        base.StartPlay();
    }

    public override void GetReward()
    {
        rewardCount = GetRewardCount(Tables<Theme3>().rewardCountsList);
        currRewardItemList.AddRange(GetRewardItemShuffleList(Tables<Theme3>().rewardItemsList, rewardCount, total, Top));
        if (rewardCount > 0) isWin = true;
        base.GetReward();
    }

    public override void SetScratchArea()
    {
        int maxScore = Tables<Theme3>().MaxScore;
        // With maxScore 9, a winning player gets 1 to 8, as 9 weighs nothing, over a lower
        // opponent score; a losing one gets 0 to 8 and the opponent one point more.
        for (int i = 0; i < currRewardItemList.Count && i < symbolsType3s.Length; i++) symbolsType3s[i].Info(currRewardItemList[i], maxScore);
    }

    public override void Settle() => SettleCells(symbolsType3s);

    protected override void WriteShortForm(CardShortForm form)
    {
        form.Group("");
        for (int i = 0; i < currRewardItemList.Count && i < symbolsType3s.Length; i++)
        {
            SymbolsType3 cell = symbolsType3s[i];
            // Scores are taken from the cell's texts, since the prize entry does not hold them.
            form.Cell(CardShortForm.Shown(cell._yoursValueText) + "-" + CardShortForm.Shown(cell._theirsValueText), currRewardItemList[i]);
        }
    }
}
