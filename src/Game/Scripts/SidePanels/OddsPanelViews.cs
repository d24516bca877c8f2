using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>The texts of the odds panel: the rules, each tier's range and chance, and the card's figures.</summary>
public sealed record OddsPanelViews(
    Text Rules,
    IReadOnlyList<Text> TierRanges,
    IReadOnlyList<Text> TierChances,
    Text AnyPrize,
    Text MeanDollars,
    Text MeanCoins,
    Text Most,
    Text MostNote);
