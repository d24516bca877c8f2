using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>What the settings drop-down's template built for its panel: the three page buttons, the music switch and the address line.</summary>
public sealed record SettingPanelViews(Button PrivacyPolicy, Button ContactUS, Button History, Toggle Audio, Text Email)
{
    public Button PrivacyPolicy { get; } = PrivacyPolicy ?? throw new ArgumentNullException(nameof(PrivacyPolicy));

    public Button ContactUS { get; } = ContactUS ?? throw new ArgumentNullException(nameof(ContactUS));

    public Button History { get; } = History ?? throw new ArgumentNullException(nameof(History));

    public Toggle Audio { get; } = Audio ?? throw new ArgumentNullException(nameof(Audio));

    public Text Email { get; } = Email ?? throw new ArgumentNullException(nameof(Email));
}
