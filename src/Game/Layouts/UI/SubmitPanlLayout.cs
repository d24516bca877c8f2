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
    public const float StarStep = 170f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.SubmitPanl);
        root.Rect.Stretch();
        (_, FadeGroup fade, View rect) = PopupLayout.Shell(root, "Popup", "Rect", new Padding(70f, 460f, 70f, 380f), LobbyLooks.LevelPlate, Title, plateArt: null);
        Label(Node(rect, "Question", Center, new Vector2(0f, 230f), new Vector2(860f, 100f)), Question, SideLooks.Ask with { Size = 64f });
        Label(Node(rect, "Prompt", Center, new Vector2(0f, 130f), new Vector2(860f, 60f)), Prompt, SideLooks.AskBody);

        var lit = new View[StarCount];
        var stars = new Button[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            float x = (i - (StarCount - 1) / 2f) * StarStep;
            View star = Node(rect, "Star" + (i + 1), Center, new Vector2(x, -30f), new Vector2(StarSize, StarSize));
            Picture(star, Commom("ui_star_off"), SideLooks.StarOff);
            lit[i] = Stretched(star, "On");
            Picture(lit[i], Commom("ui_star_on"), SideLooks.StarOn);
            stars[i] = star.AddComponent<Button>();
        }

        Button confirm = NewLevelLayout.TextButton(rect, "ConfirmBtn", new Vector2(0f, -250f), new Vector2(560f, 160f), PanelLooks.PayButton, ConfirmText, TextStyles.WinButton);
        Button cancel = NewLevelLayout.TextButton(rect, "CancelBtn", new Vector2(0f, -420f), new Vector2(420f, 120f), PanelLooks.PlainButton, CancelText, TextStyles.WinPlainButton);

        root.AddComponent<Modal>().Back = cancel;
        root.AddComponent<SubmitPanl>().Bind(new SubmitPanlViews(cancel, confirm, lit, stars, fade, rect));
        return root;
    }
}
