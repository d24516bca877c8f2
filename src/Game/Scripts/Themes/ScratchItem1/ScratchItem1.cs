using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 1: fruit cells; three alike in a cell wins its prize.</summary>
public sealed class ScratchItem1 : MatchingIconsItem
{
    public SymbolsType1[] symbolsType1s = [];

    public ScratchItem1() => _spLength = 5;

    protected override int Top => Tables<Theme1>().top;

    protected override List<RewardItem> RewardItems => Tables<Theme1>().rewardItemsList;

    protected override List<RewardCount> RewardCounts => Tables<Theme1>().rewardCountsList;

    protected override IReadOnlyList<SymbolsType1> Cells => symbolsType1s;
}
