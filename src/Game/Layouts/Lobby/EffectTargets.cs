using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// Where the effects overlay sends things: the lobby's coin, dollar and scissors counters that rewards fly to, and the
/// canvas points of the bonus and cash-out tabs that the two fingers point at.
/// </summary>
public sealed record EffectTargets(View Coin, View Dollar, View Scissors, Vector2 BonusTab, Vector2 CashOutTab)
{
    public View Coin { get; } = Coin ?? throw new ArgumentNullException(nameof(Coin));

    public View Dollar { get; } = Dollar ?? throw new ArgumentNullException(nameof(Dollar));

    public View Scissors { get; } = Scissors ?? throw new ArgumentNullException(nameof(Scissors));
}
