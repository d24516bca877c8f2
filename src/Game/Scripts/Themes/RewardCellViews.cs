using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a theme-9 cell shows: its prize label, its number, the reward symbol in the number's place and their win pulse.</summary>
public sealed record RewardCellViews(PrizeItem PrizeItem, Text Value, Image Reward, SymbolsAnimation Animation)
{
    public PrizeItem PrizeItem { get; } = PrizeItem ?? throw new ArgumentNullException(nameof(PrizeItem));

    public Text Value { get; } = Value ?? throw new ArgumentNullException(nameof(Value));

    public Image Reward { get; } = Reward ?? throw new ArgumentNullException(nameof(Reward));

    public SymbolsAnimation Animation { get; } = Animation ?? throw new ArgumentNullException(nameof(Animation));
}
