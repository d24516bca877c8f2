using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The call-out's rows, its "no win" line, the overlay whose badge it picks, with the four badges (any may be missing
/// art), and the card's rules line it stands over (not drawn meanwhile), where the card has one.
/// </summary>
public sealed record ResultCalloutViews(ResultCalloutViews.Row Coin, ResultCalloutViews.Row Dollar, ResultCalloutViews.Row Scissors, View NoWin,
    SkeletonAnimation Badge, Sprite? CoinBadge, Sprite? DollarBadge, Sprite? ScissorsBadge, Sprite? LoseBadge, Text? Covered)
{
    public Row Coin { get; } = Coin ?? throw new ArgumentNullException(nameof(Coin));

    public Row Dollar { get; } = Dollar ?? throw new ArgumentNullException(nameof(Dollar));

    public Row Scissors { get; } = Scissors ?? throw new ArgumentNullException(nameof(Scissors));

    public View NoWin { get; } = NoWin ?? throw new ArgumentNullException(nameof(NoWin));

    public SkeletonAnimation Badge { get; } = Badge ?? throw new ArgumentNullException(nameof(Badge));

    /// <summary>One currency's row: the row (icon and amount) and its amount.</summary>
    public sealed record Row(View View, Text Amount)
    {
        public View View { get; } = View ?? throw new ArgumentNullException(nameof(View));

        public Text Amount { get; } = Amount ?? throw new ArgumentNullException(nameof(Amount));
    }
}
