using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a score-duel cell shows: its prize label, the player's and the opponent's scores, and the whole cell's win pulse.</summary>
public sealed record ScoreCellViews(PrizeItem PrizeItem, Text Yours, Text Theirs, SymbolsAnimation Animation)
{
    public PrizeItem PrizeItem { get; } = PrizeItem ?? throw new ArgumentNullException(nameof(PrizeItem));

    public Text Yours { get; } = Yours ?? throw new ArgumentNullException(nameof(Yours));

    public Text Theirs { get; } = Theirs ?? throw new ArgumentNullException(nameof(Theirs));

    public SymbolsAnimation Animation { get; } = Animation ?? throw new ArgumentNullException(nameof(Animation));
}
