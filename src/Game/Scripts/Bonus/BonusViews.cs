using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Bonus;

/// <summary>
/// What the bonus tab's template hands it: the tab's tag in the tab bar, where the payout flies to, the scissors
/// count, the payout's fly groups in the order they take off, the gifts by id, and the mask that holds the grid
/// while a completed set pays out, with the sum (on its plate) it shows meanwhile.
/// </summary>
public sealed record BonusViews(View TagTrans, View MonetTarget, Text CurScissorsCountText, IReadOnlyList<FlyAnimation> FlyGroups,
    IReadOnlyList<BonusGifts> Gifts, View PayoutMask, View SetCompleteBox, Text SetComplete)
{
    public View TagTrans { get; } = TagTrans ?? throw new ArgumentNullException(nameof(TagTrans));

    public View MonetTarget { get; } = MonetTarget ?? throw new ArgumentNullException(nameof(MonetTarget));

    public Text CurScissorsCountText { get; } = CurScissorsCountText ?? throw new ArgumentNullException(nameof(CurScissorsCountText));

    public IReadOnlyList<FlyAnimation> FlyGroups { get; } = FlyGroups ?? throw new ArgumentNullException(nameof(FlyGroups));

    public IReadOnlyList<BonusGifts> Gifts { get; } = Gifts ?? throw new ArgumentNullException(nameof(Gifts));

    public View PayoutMask { get; } = PayoutMask ?? throw new ArgumentNullException(nameof(PayoutMask));

    /// <summary>The plate of the set's sum: it comes and goes with the sum.</summary>
    public View SetCompleteBox { get; } = SetCompleteBox ?? throw new ArgumentNullException(nameof(SetCompleteBox));

    /// <summary>The set's sum, shown over the grid before it closes.</summary>
    public Text SetComplete { get; } = SetComplete ?? throw new ArgumentNullException(nameof(SetComplete));
}
