/*
 * Builds the rating popup as a template that Register files under Path. Build stacks the question,
 * the prompt, the star row and two buttons on a titled plate. The star buttons and their lit
 * pictures go into two arrays in the same order, and a SubmitPanl component on the root receives
 * them with the other views.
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

/// <summary>
/// The rating request over the dimmed lobby: a violet plate under a red ribbon, the question, a row of five stars
/// (each a button, its lit star over a dark one) and the green rate button above a plain "not now".
/// </summary>
public static class SubmitPanlLayout
{
    public const string Path = UIManager.ResPath + UIPanel.SubmitPanl;
    public const string Title = "RATE US";
    public const string Question = "Enjoying Scratch Cards?";
    public const string Prompt = "Tap a star to tell us how much.";
    public const string ConfirmText = "Rate";
    public const string CancelText = "Not now";
    public const int StarCount = 5;
    public const float StarSize = 150f;
    /// <summary>
    /// Distance from one star's left edge to the next; the 20 beyond StarSize is the gap between
    /// them.
    /// </summary>
    public const float StarStep = 170f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.SubmitPanl);
        root.Rect.Stretch();
        (_, FadeGroup fade, View rect) = PopupLayout.Shell(root, "Popup", "Rect", new Padding(70f, 460f, 70f, 380f), LobbyLooks.LevelPlate, Title, plateArt: null);
        View content = Stretched(rect, "Content");
        // The rows and gaps add up to 760; with 60 below and 260 above that makes 1080, just what
        // the shell's 460 and 380 leave of a root 1920 high.
        Rows(content, new Padding(0f, 60f, 0f, 260f), alignment: CrossAlignment.Center);
        // The with expression makes a copy, so the shared Ask style keeps its own size.
        Label(Item(content, "Question", LayoutLength.Fixed(100f), 860f), Question, SideLooks.Ask with { Size = 64f });
        Gap(content, 20f);
        Label(Item(content, "Prompt", LayoutLength.Fixed(60f), 860f), Prompt, SideLooks.AskBody);
        Gap(content, 55f);

        // Five steps less the gap after the last star: 5 * 170 - 20 = 830, which is five stars of
        // 150 and four gaps of 20.
        View row = Item(content, "Stars", LayoutLength.Fixed(StarSize), StarCount * StarStep - (StarStep - StarSize));
        Columns(row, spacing: StarStep - StarSize);
        var lit = new View[StarCount];
        var stars = new Button[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            View star = Item(row, "Star" + (i + 1), LayoutLength.Fixed(StarSize));
            Picture(star, Commom("ui_star_off"), SideLooks.StarOff);
            // The lit star is a child of its own over the dark one, so it can be switched without
            // touching the button or the dark picture. Index i here is the view named "Star" plus
            // i + 1.
            lit[i] = Stretched(star, "On");
            Picture(lit[i], Commom("ui_star_on"), SideLooks.StarOn);
            stars[i] = star.AddComponent<Button>();
        }

        Gap(content, 65f);
        (Button confirm, _) = PanelButton.Fill(Item(content, "ConfirmBtn", LayoutLength.Fixed(160f), 560f), PanelLooks.PayButton, ConfirmText, TextStyles.WinButton);
        Gap(content, 30f);
        (Button cancel, _) = PanelButton.Fill(Item(content, "CancelBtn", LayoutLength.Fixed(120f), 420f), PanelLooks.PlainButton, CancelText, TextStyles.WinPlainButton);

        root.AddComponent<Modal>().Back = cancel;
        // Cancel comes before confirm here, and both are Buttons, so swapping them would still
        // compile.
        root.AddComponent(new SubmitPanl(new SubmitPanlViews(cancel, confirm, lit, stars, fade, rect)));
        return root;
    }
}
