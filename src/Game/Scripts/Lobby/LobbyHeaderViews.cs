using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>The lobby header: the two balances, the second currency's icon, the scissors count and the two header buttons.</summary>
public sealed record LobbyHeaderViews(Text Coin, Text Dollar, Image MoneyIcon, Text Scissors, Button CoinBtn, Button DollarBtn)
{
    public Text Coin { get; } = Coin ?? throw new ArgumentNullException(nameof(Coin));

    public Text Dollar { get; } = Dollar ?? throw new ArgumentNullException(nameof(Dollar));

    public Image MoneyIcon { get; } = MoneyIcon ?? throw new ArgumentNullException(nameof(MoneyIcon));

    public Text Scissors { get; } = Scissors ?? throw new ArgumentNullException(nameof(Scissors));

    public Button CoinBtn { get; } = CoinBtn ?? throw new ArgumentNullException(nameof(CoinBtn));

    public Button DollarBtn { get; } = DollarBtn ?? throw new ArgumentNullException(nameof(DollarBtn));
}
