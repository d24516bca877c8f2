using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Effect;

/// <summary>
/// What the effects overlay's layout hands its panel: the flying dollar and coin icons, the flying scissors with its
/// count, the rising amount texts, where each reward flies to, and the two pointing fingers.
/// </summary>
public sealed record EffectViews(
    IReadOnlyList<AnimationItem> Dollars,
    IReadOnlyList<AnimationItem> Coins,
    View Scissors,
    Text ScissorsValue,
    Text DollarText,
    Text CoinText,
    View DollarTarget,
    View CoinTarget,
    View ScissorsTarget,
    View Finger01,
    View Finger02)
{
    public IReadOnlyList<AnimationItem> Dollars { get; } = Dollars ?? throw new ArgumentNullException(nameof(Dollars));

    public IReadOnlyList<AnimationItem> Coins { get; } = Coins ?? throw new ArgumentNullException(nameof(Coins));

    public View Scissors { get; } = Scissors ?? throw new ArgumentNullException(nameof(Scissors));

    public Text ScissorsValue { get; } = ScissorsValue ?? throw new ArgumentNullException(nameof(ScissorsValue));

    public Text DollarText { get; } = DollarText ?? throw new ArgumentNullException(nameof(DollarText));

    public Text CoinText { get; } = CoinText ?? throw new ArgumentNullException(nameof(CoinText));

    public View DollarTarget { get; } = DollarTarget ?? throw new ArgumentNullException(nameof(DollarTarget));

    public View CoinTarget { get; } = CoinTarget ?? throw new ArgumentNullException(nameof(CoinTarget));

    public View ScissorsTarget { get; } = ScissorsTarget ?? throw new ArgumentNullException(nameof(ScissorsTarget));

    public View Finger01 { get; } = Finger01 ?? throw new ArgumentNullException(nameof(Finger01));

    public View Finger02 { get; } = Finger02 ?? throw new ArgumentNullException(nameof(Finger02));
}
