using ScratchCards.Engine.Templates;

namespace ScratchCards.Layouts.UI;

/// <summary>The side panels opened by name over the lobby: the privacy policy, the contact page, the rating request, the guide and the card history.</summary>
public static class SidePanelLayouts
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        PrivacyPolicyPanelLayout.Register(templates);
        ContactUSPanelLayout.Register(templates);
        SubmitPanlLayout.Register(templates);
        GuidePanelLayout.Register(templates);
        HistoryPanelLayout.Register(templates);
    }
}
