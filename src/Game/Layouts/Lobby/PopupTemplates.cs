using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The pop-ups the lobby and the theme screen build into themselves, registered as templates of their own as well, so
/// that each can be opened and looked at alone.
/// </summary>
public static class PopupTemplates
{
    public const string Folder = "Prefabs/Popup/";
    public const string BigWin = Folder + WinPanelsLayout.BigWinName;
    public const string CashWin = Folder + WinPanelsLayout.CashWinName;
    public const string WOW = Folder + WOWPanelLayout.Name;
    public const string NewLevel = Folder + NewLevelLayout.Name;
    public const string Exchange = Folder + ExchangePanelLayout.Name;

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(BigWin, () => Alone(WinPanelsLayout.BuildBigWin));
        templates.Register(CashWin, () => Alone(WinPanelsLayout.BuildCashWin));
        templates.Register(WOW, () => Alone(WOWPanelLayout.Build));
        templates.Register(NewLevel, () => Alone(NewLevelLayout.Build));
        templates.Register(Exchange, () => Alone(ExchangePanelLayout.Build));
    }

    // Built over a stand-in for the screen that holds it, then taken off: the template's root is the panel's own, hidden.
    private static View Alone(Func<View, Component> build)
    {
        View root = build(new View("Screen")).View;
        root.SetParent(null);
        return root;
    }
}
