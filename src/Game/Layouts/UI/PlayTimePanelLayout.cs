using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>The play-time check on the violet plate: how long, what it paid, and the two choices one above the other.</summary>
public static class PlayTimePanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.PlayTimePanel;
    public const string Title = "TIME CHECK";
    public const string KeepText = "Keep playing";
    public const string BreakText = "Take a break";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.PlayTimePanel);
        root.Rect.Stretch();
        (_, FadeGroup fade, View panel) = PopupLayout.Shell(root, "Popup", "PanelRect", new Padding(90f, 500f, 90f, 420f), LobbyLooks.LevelPlate, Title, plateArt: null);
        Text played = Label(Node(panel, "Played", Center, new Vector2(0f, 170f), new Vector2(760f, 140f)), "", LobbyLooks.LevelBody);
        played.Wrap = true;
        Text paid = Label(Node(panel, "Paid", Center, new Vector2(0f, 20f), new Vector2(760f, 140f)), "", LobbyLooks.LevelBody);
        paid.Wrap = true;
        Button keep = NewLevelLayout.TextButton(panel, "KeepBtn", new Vector2(0f, -160f), new Vector2(560f, 150f), PanelLooks.PayButton, KeepText, TextStyles.WinButton);
        Button takeBreak = NewLevelLayout.TextButton(panel, "BreakBtn", new Vector2(0f, -330f), new Vector2(560f, 130f), SideLooks.MenuButton, BreakText, SideLooks.MenuLabel);
        // The back key keeps playing, as the first button does.
        root.AddComponent<Modal>().Back = keep;
        root.AddComponent<PlayTimePanel>().Bind(fade, played, paid, keep, takeBreak);
        return root;
    }
}
