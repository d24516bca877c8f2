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
    View Finger02);
