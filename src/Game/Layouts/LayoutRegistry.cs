using ScratchCards.Engine.Templates;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Layouts.Prefabs;
using ScratchCards.Layouts.UI;

namespace ScratchCards.Layouts;

/// <summary>Registers every object template of the game; the app and the test bed call it once per registry.</summary>
public static class LayoutRegistry
{
    public static void RegisterAll(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        TipsLayout.Register(templates);
        LoadingPanelLayout.Register(templates);
        LobbyPanelLayout.Register(templates);
        ThemeItemLayout.Register(templates);
        DepositItemLayout.Register(templates);
        SidePanelLayouts.Register(templates);
        PopupTemplates.Register(templates);
        Cards.ThemeTableLayout.Register(templates);
    }
}
