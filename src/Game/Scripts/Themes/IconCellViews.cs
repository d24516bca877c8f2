using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a matching-icon cell shows: its prize label and its row of icons, each with its win pulse.</summary>
public sealed record IconCellViews(PrizeItem PrizeItem, Image[] Icons, SymbolsAnimation[] Animations)
{
    public PrizeItem PrizeItem { get; } = PrizeItem ?? throw new ArgumentNullException(nameof(PrizeItem));

    public Image[] Icons { get; } = Icons ?? throw new ArgumentNullException(nameof(Icons));

    public SymbolsAnimation[] Animations { get; } = Animations?.Length == Icons?.Length
        ? Animations ?? throw new ArgumentNullException(nameof(Animations))
        : throw new ArgumentException("Every icon has its own pulse.", nameof(Animations));
}
