using ScratchCards.Engine.Templates;

namespace ScratchCards.Layouts.UI;

/// <summary>The side panels opened by name over the lobby: the privacy policy, the contact page, the rating request, the guide, the card history, the odds and the play-time check.</summary>
public static class SidePanelLayouts
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        PrivacyPolicyPanelLayout.Register(templates);
        ContactUSPanelLayout.Register(templates);
        SubmitPanlLayout.Register(templates);
        GuidePanelLayout.Register(templates);
        OddsPanelLayout.Register(templates);
        PlayTimePanelLayout.Register(templates);
        HistoryPanelLayout.Register(templates);
    }
}
