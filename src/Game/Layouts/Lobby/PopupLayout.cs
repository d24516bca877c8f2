using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The shell of a lobby pop-up: a dimmed screen that takes every click, and in the middle a plate under a red ribbon
/// with the title, with a close button at its top right.
/// </summary>
public static class PopupLayout
{
    /// <summary>
    /// The pop-up under <paramref name="parent"/>: its root with the fade, and the body that pops. The plate shows
    /// <paramref name="plateArt"/> of the common atlas, or with null the plain <paramref name="plate"/>.
    /// </summary>
    public static (View Root, FadeGroup Fade, View Body) Shell(View parent, string name, string bodyName, Vector2 bodySize, PanelLook plate, string title,
        string? plateArt = "ui_win_panel")
    {
        ArgumentNullException.ThrowIfNull(parent);
        View root = Stretched(parent, name);
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Panel(Stretched(root, "Scrim"), PanelLooks.WinScrim);
        root.AddComponent<InputBlocker>();

        View body = Node(root, bodyName, Center, new Vector2(0f, 40f), bodySize);
        Picture(Stretched(body, "Plate", new Padding(0f, 0f, 0f, 120f)), plateArt is null ? null : Commom(plateArt), plate);
        View ribbon = Node(body, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(900f, 240f));
        Picture(ribbon, Commom("ui_win_ribbon"), PanelLooks.WinRibbon);
        Label(Stretched(ribbon, "Title", new Padding(150f, 60f, 150f, 40f)), title, TextStyles.WinTitle);
        return (root, fade, body);
    }

    /// <summary>The round close button at the body's top right, below the ribbon.</summary>
    public static Button CloseButton(View body)
    {
        View closeView = Node(body, "CloseBtn", TopRight, new Vector2(-50f, -270f), new Vector2(120f, 120f));
        Picture(closeView, Commom("ui_close"), LobbyLooks.HeaderButton);
        return closeView.AddComponent<Button>();
    }
}
