using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Bubble;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// Where the lobby's later content sits: the bonus and cash-out tabs, the cash-out confirmation, the bubble and its
/// reward panel, the settings drop-down (its area with a fade, and its content) and the guide. Those still without
/// their content stay hidden until it is built in.
/// </summary>
public sealed record LobbyPlaces(View Bonus, View Deposit, View ExchangePanel, WOWPanel WowPanel, Bubble.Bubble Bubble, View SettingRect,
    FadeGroup SettingFade, View SettingPanel, View Guide, FadeGroup GuideFade, Button CloseGuideBtn)
{
    public View Bonus { get; } = Bonus ?? throw new ArgumentNullException(nameof(Bonus));

    public View Deposit { get; } = Deposit ?? throw new ArgumentNullException(nameof(Deposit));

    public View ExchangePanel { get; } = ExchangePanel ?? throw new ArgumentNullException(nameof(ExchangePanel));

    public WOWPanel WowPanel { get; } = WowPanel ?? throw new ArgumentNullException(nameof(WowPanel));

    public Bubble.Bubble Bubble { get; } = Bubble ?? throw new ArgumentNullException(nameof(Bubble));

    public View SettingRect { get; } = SettingRect ?? throw new ArgumentNullException(nameof(SettingRect));

    public FadeGroup SettingFade { get; } = SettingFade ?? throw new ArgumentNullException(nameof(SettingFade));

    public View SettingPanel { get; } = SettingPanel ?? throw new ArgumentNullException(nameof(SettingPanel));

    public View Guide { get; } = Guide ?? throw new ArgumentNullException(nameof(Guide));

    public FadeGroup GuideFade { get; } = GuideFade ?? throw new ArgumentNullException(nameof(GuideFade));

    public Button CloseGuideBtn { get; } = CloseGuideBtn ?? throw new ArgumentNullException(nameof(CloseGuideBtn));
}
