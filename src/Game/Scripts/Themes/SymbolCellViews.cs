using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a one-symbol cell shows: its prize label and its symbol, with the symbol's win pulse.</summary>
public sealed record SymbolCellViews(PrizeItem PrizeItem, Image Icon, SymbolsAnimation Animation)
{
    public PrizeItem PrizeItem { get; } = PrizeItem ?? throw new ArgumentNullException(nameof(PrizeItem));

    public Image Icon { get; } = Icon ?? throw new ArgumentNullException(nameof(Icon));

    public SymbolsAnimation Animation { get; } = Animation ?? throw new ArgumentNullException(nameof(Animation));
}
