using ScratchCards.Engine.Skeletal;

namespace ScratchCards.Scripts.Themes;

/// <summary>Where a card shows its result: the overlay's win and lose clips, and the call-out of what it paid.</summary>
public sealed record CardResultViews(SkeletonAnimation LoseOrWin, ResultCallout Callout)
{
    public SkeletonAnimation LoseOrWin { get; } = LoseOrWin ?? throw new ArgumentNullException(nameof(LoseOrWin));

    public ResultCallout Callout { get; } = Callout ?? throw new ArgumentNullException(nameof(Callout));
}
