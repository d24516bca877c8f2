using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a number-match cell shows: its prize label and its number, with the number's win pulse.</summary>
public sealed record NumberCellViews(PrizeItem PrizeItem, Text Value, SymbolsAnimation Animation)
{
    public PrizeItem PrizeItem { get; } = PrizeItem ?? throw new ArgumentNullException(nameof(PrizeItem));

    public Text Value { get; } = Value ?? throw new ArgumentNullException(nameof(Value));

    public SymbolsAnimation Animation { get; } = Animation ?? throw new ArgumentNullException(nameof(Animation));
}
