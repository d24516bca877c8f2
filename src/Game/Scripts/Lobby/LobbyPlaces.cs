using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// Where the lobby's tab content and later content sit: the bonus tab, the cash-out tab, the cash-out confirmation,
/// the bubble and its reward panel, the settings drop-down (its area with a fade and a modal, and its content) and the guide. The
/// places stay hidden until their content is built in.
/// </summary>
public sealed record LobbyPlaces(Bonus.Bonus Bonus, Deposit.Deposit Deposit, ExchangePanel ExchangePanel, WOWPanel WowPanel, Bubble.Bubble Bubble, View SettingRect,
    FadeGroup SettingFade, Modal SettingModal, SettingPanel SettingPanel, View Guide, FadeGroup GuideFade, Button CloseGuideBtn)
{
    public Bonus.Bonus Bonus { get; } = Bonus ?? throw new ArgumentNullException(nameof(Bonus));

    public Deposit.Deposit Deposit { get; } = Deposit ?? throw new ArgumentNullException(nameof(Deposit));

    public ExchangePanel ExchangePanel { get; } = ExchangePanel ?? throw new ArgumentNullException(nameof(ExchangePanel));

    public WOWPanel WowPanel { get; } = WowPanel ?? throw new ArgumentNullException(nameof(WowPanel));

    public Bubble.Bubble Bubble { get; } = Bubble ?? throw new ArgumentNullException(nameof(Bubble));

    public View SettingRect { get; } = SettingRect ?? throw new ArgumentNullException(nameof(SettingRect));

    public FadeGroup SettingFade { get; } = SettingFade ?? throw new ArgumentNullException(nameof(SettingFade));

    public Modal SettingModal { get; } = SettingModal ?? throw new ArgumentNullException(nameof(SettingModal));

    public SettingPanel SettingPanel { get; } = SettingPanel ?? throw new ArgumentNullException(nameof(SettingPanel));

    public View Guide { get; } = Guide ?? throw new ArgumentNullException(nameof(Guide));

    public FadeGroup GuideFade { get; } = GuideFade ?? throw new ArgumentNullException(nameof(GuideFade));

    public Button CloseGuideBtn { get; } = CloseGuideBtn ?? throw new ArgumentNullException(nameof(CloseGuideBtn));
}
