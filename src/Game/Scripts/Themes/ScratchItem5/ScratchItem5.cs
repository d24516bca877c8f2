/*
 * Fits the shared matching-icons base to one group of SymbolsType5 cells, a range of seven
 * pictures and the Theme5 tables, which the overrides hand over.
 */
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 5: gem cells; three alike in a cell wins its prize.</summary>
public sealed class ScratchItem5 : MatchingIconsItem
{
    private readonly CardRulesViews<SymbolsType5> _views;

    public ScratchItem5(CardRulesViews<SymbolsType5> views)
        : base(ResultOf(views))
    {
        _views = views.WithBands(1);
        _spLength = 7;
    }

    public SymbolsType5[] symbolsType5s => _views.Bands[0];

    protected override int Top => Tables<Theme5>().top;

    protected override List<RewardItem> RewardItems => Tables<Theme5>().rewardItemsList;

    protected override List<RewardCount> RewardCounts => Tables<Theme5>().rewardCountsList;

    /// <summary>
    /// Array covariance lets the derived cells pass as a read-only list of SymbolsType1 without
    /// copying.
    /// </summary>
    protected override IReadOnlyList<SymbolsType1> Cells => symbolsType5s;
}
