/*
 * Builds the play-time popup as a template: two text lines and two buttons, stacked on a titled
 * plate. SidePanelLayouts calls Register, which hands Build to the registry under Path without
 * running it. Build makes the views from the outside in, then gives the fade, the texts and the
 * buttons to a PlayTimePanel component on the root.
 */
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
        View content = Stretched(panel, "Content");
        // The rows and gaps below add up to 635; with 105 under them and 260 above that makes
        // 1000, just what the shell's 500 and 420 leave of a root 1920 high. A taller row has to
        // take its height from another.
        Rows(content, new Padding(0f, 105f, 0f, 260f), alignment: CrossAlignment.Center);
        Text played = Label(Item(content, "Played", LayoutLength.Fixed(140f), 760f), "", LobbyLooks.LevelBody);
        played.Wrap = true;
        Gap(content, 10f);
        Text paid = Label(Item(content, "Paid", LayoutLength.Fixed(140f), 760f), "", LobbyLooks.LevelBody);
        paid.Wrap = true;
        Gap(content, 35f);
        (Button keep, _) = PanelButton.Fill(Item(content, "KeepBtn", LayoutLength.Fixed(150f), 560f), PanelLooks.PayButton, KeepText, TextStyles.WinButton);
        Gap(content, 30f);
        (Button takeBreak, _) = PanelButton.Fill(Item(content, "BreakBtn", LayoutLength.Fixed(130f), 560f), SideLooks.MenuButton, BreakText, SideLooks.MenuLabel);
        // The back key keeps playing, as the first button does.
        root.AddComponent<Modal>().Back = keep;
        // Played and paid are both Text, keep and takeBreak both Button, so a swapped pair would
        // still compile.
        root.AddComponent(new PlayTimePanel(new PlayTimePanelViews(fade, played, paid, keep, takeBreak)));
        return root;
    }
}
