/*
 * Fits the shared matching-icons base to one group of SymbolsType1 cells and the Theme1 tables:
 * the constructor fixes the group and a range of five pictures, and the overrides hand the base
 * its prizes, win counts, top value and cells.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 1: fruit cells; three alike in a cell wins its prize.</summary>
public sealed class ScratchItem1 : MatchingIconsItem
{
    private readonly CardRulesViews<SymbolsType1> _views;

    public ScratchItem1(CardRulesViews<SymbolsType1> views)
        : base(ResultOf(views))
    {
        _views = views.WithBands(1);
        _spLength = 5;
    }

    public SymbolsType1[] symbolsType1s => _views.Bands[0];

    protected override int Top => Tables<Theme1>().top;

    protected override List<RewardItem> RewardItems => Tables<Theme1>().rewardItemsList;

    protected override List<RewardCount> RewardCounts => Tables<Theme1>().rewardCountsList;

    protected override IReadOnlyList<SymbolsType1> Cells => symbolsType1s;
}
