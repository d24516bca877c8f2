using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The call-out's rows, its "no win" line, the overlay whose badge it picks, with the four badges, and the card's rules
/// line it stands over (not drawn meanwhile).
/// </summary>
public sealed record ResultCalloutViews(ResultCalloutViews.Row Coin, ResultCalloutViews.Row Dollar, ResultCalloutViews.Row Scissors, View NoWin,
    SkeletonAnimation Badge, Sprite? CoinBadge, Sprite? DollarBadge, Sprite? ScissorsBadge, Sprite? LoseBadge, Text? Covered)
{
    /// <summary>One currency's row: the row (icon and amount) and its amount.</summary>
    public sealed record Row(View View, Text Amount);
}
