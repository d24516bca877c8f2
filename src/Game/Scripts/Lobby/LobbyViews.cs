using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What the lobby's template hands its panel: the two balances, the second currency's icon and the fade.</summary>
public sealed record LobbyViews(Text Coin, Text Dollar, Image MoneyIcon, FadeGroup Fade)
{
    public Text Coin { get; } = Coin ?? throw new ArgumentNullException(nameof(Coin));

    public Text Dollar { get; } = Dollar ?? throw new ArgumentNullException(nameof(Dollar));

    public Image MoneyIcon { get; } = MoneyIcon ?? throw new ArgumentNullException(nameof(MoneyIcon));

    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));
}
