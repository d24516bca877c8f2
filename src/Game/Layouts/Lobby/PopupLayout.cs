using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The parts every pop-up is made of: a dimmed screen that takes every click, a body held off the screen's sides,
/// the red ribbon with the title hung from the body's top, layers of centred rows inside it, the close button at its
/// top right and buttons that give way a little when pressed.
/// </summary>
public static class PopupLayout
{
    /// <summary>The ribbon is this long across its body, and this tall.</summary>
    public const float RibbonWidth = 900f;
    public const float RibbonHeight = 240f;

    public const float CloseButtonSize = 120f;

    private static readonly Vector2 PressedScale = new(0.92f, 0.92f);

    /// <summary>
    /// The pop-up under <paramref name="parent"/>: its root with the fade, and the body that pops, <paramref name="margin"/>
    /// off the screen's sides. The body's plate (below the ribbon) shows <paramref name="plateArt"/> of the common atlas,
    /// or with null the plain <paramref name="plate"/>.
    /// </summary>
    public static (View Root, FadeGroup Fade, View Body) Shell(View parent, string name, string bodyName, Padding margin, PanelLook plate, string title,
        string? plateArt = "ui_win_panel")
    {
        ArgumentNullException.ThrowIfNull(parent);
        View root = Stretched(parent, name);
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Panel(Stretched(root, "Scrim"), PanelLooks.WinScrim);
        root.AddComponent<InputBlocker>();

        View body = Stretched(root, bodyName, margin);
        Picture(Stretched(body, "Plate", new Padding(0f, 0f, 0f, 120f)), plateArt is null ? null : Commom(plateArt), plate);
        // The ribbon stands a little above the body's top edge.
        Ribbon(Item(Layer(body, "Header", new Padding(0f, 0f, 0f, -10f)), "Ribbon", LayoutLength.Fixed(RibbonHeight), RibbonWidth), title);
        return (root, fade, body);
    }

    /// <summary>A layer over all of <paramref name="parent"/> (less <paramref name="margin"/>) whose items stand in rows from the top, centred across.</summary>
    public static View Layer(View parent, string name, Padding margin = default)
    {
        View layer = Stretched(parent, name, margin);
        Rows(layer, alignment: CrossAlignment.Center);
        return layer;
    }

    /// <summary>The red ribbon with <paramref name="title"/> on it, over all of <paramref name="ribbon"/>.</summary>
    public static void Ribbon(View ribbon, string title)
    {
        Picture(ribbon, Commom("ui_win_ribbon"), PanelLooks.WinRibbon);
        Label(Stretched(ribbon, "Title", new Padding(150f, 60f, 150f, 40f)), title, TextStyles.WinTitle);
    }

    /// <summary>The round close button at the body's top right, below the ribbon and standing a little off the body's side.</summary>
    public static Button CloseButton(View body)
    {
        View corner = Stretched(body, "Corner", new Padding(0f, 0f, -10f, 210f));
        Rows(corner, alignment: CrossAlignment.End);
        View closeView = Item(corner, "CloseBtn", LayoutLength.Fixed(CloseButtonSize), CloseButtonSize);
        Picture(closeView, Commom("ui_close"), LobbyLooks.HeaderButton);
        Gap(corner, 1f);
        return closeView.AddComponent<Button>();
    }

    /// <summary>Makes <paramref name="view"/> a plate in <paramref name="look"/> with a label, pressable.</summary>
    public static Button TextButton(View view, PanelLook look, string label, TextStyle style)
    {
        Panel(view, look);
        Label(Stretched(view, "Label"), label, style);
        return Pressable(view);
    }

    /// <summary>Makes <paramref name="view"/> a button that gives way a little while pressed.</summary>
    public static Button Pressable(View view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Button button = view.AddComponent<Button>();
        view.AddComponent(new ButtonOnClickedHandler(button, view, PressedScale));
        return button;
    }

    /// <summary>Takes every click on the panel while it animates or waits; the last child, so it lies on top.</summary>
    public static View Mask(View root)
    {
        View mask = Stretched(root, "Mask");
        mask.AddComponent<InputBlocker>();
        return mask;
    }
}
