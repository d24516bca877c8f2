/*
 * Builds the how-to-play popup as a tree of views. Register hands Build to the template registry
 * under Path. Build makes a popup shell, stacks one row per entry of Steps and a close button
 * inside it, then gives the fade, the panel and the button to GuidePanel. The step texts are fixed
 * here, so GuidePanel receives no text views to fill.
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

/// <summary>How to play: four numbered steps, each with its picture, on the violet plate, and a green button that closes it.</summary>
public static class GuidePanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.GuidePanel;
    public const string Title = "HOW TO PLAY";
    public const string CloseText = "Got it!";
    public const float StepHeight = 190f;

    /// <summary>The steps: the picture of the common atlas beside each, and its text.</summary>
    public static readonly (string Icon, string Text)[] Steps =
    [
        ("ui_tab_lobby", "Tap a card theme in the lobby to get a card."),
        ("ui_finger", "Hold the mouse button and scratch the silver cover off."),
        (UIPanel.ui_common_gold2, "Release: the card pays its coins, cash or scissors."),
        ("ui_tab_bonus", "Scissors open bonus gifts; a full set pays out."),
    ];

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.GuidePanel);
        root.Rect.Stretch();
        (_, FadeGroup fade, View panel) = PopupLayout.Shell(root, "Popup", "PanelRect", new Padding(70f, 340f, 70f, 260f), LobbyLooks.LevelPlate, Title, plateArt: null);

        View content = Stretched(panel, "Content");
        Rows(content, new Padding(0f, 60f, 0f, 250f), alignment: CrossAlignment.Center);
        View steps = Item(content, "Steps", LayoutLength.Auto, 840f);
        Rows(steps);
        // The rows, their names and their numbers all come from the index, so reordering Steps
        // renumbers them: entry 0 becomes "Step1" with badge 1. Four rows of 190 take 760 units,
        // and a further step takes 190 more from the space above the button.
        for (int i = 0; i < Steps.Length; i++)
        {
            View step = Item(steps, "Step" + (i + 1), LayoutLength.Fixed(StepHeight));
            Columns(step, new Padding(0f, 20f, 0f, 20f), 30f, CrossAlignment.Center);
            View badge = Item(step, "Number", LayoutLength.Fixed(96f), 96f);
            Panel(badge, SideLooks.StepBadge);
            Label(Stretched(badge, "Text"), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SideLooks.StepNumber);
            Picture(Item(step, "Icon", LayoutLength.Fixed(128f), 128f), Commom(Steps[i].Icon), LobbyLooks.TabIcon);
            // The 40 taken off is the row's padding, 20 above and 20 below, which leaves 150 of
            // the 190 for wrapped text.
            Text text = Label(Item(step, "Text", LayoutLength.Share(), StepHeight - 40f), Steps[i].Text, SideLooks.StepText, TextAlign.MiddleLeft);
            text.Wrap = true;
        }
        // Takes the height left over, which keeps the button at the bottom of the plate.
        Gap(content, 1f);
        (Button close, _) = PanelButton.Fill(Item(content, "CloseBtn", LayoutLength.Fixed(160f), 560f), PanelLooks.PayButton, CloseText, TextStyles.WinButton);

        // The back key acts through the same button, so both ways out run the same closing code.
        root.AddComponent<Modal>().Back = close;
        root.AddComponent(new GuidePanel(new GuidePanelViews(fade, panel, close)));
        return root;
    }
}
