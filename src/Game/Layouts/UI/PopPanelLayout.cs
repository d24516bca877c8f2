using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>The frame of a panel that pops up in the middle of the screen: a fading root that dims the lobby and takes its taps, and a plate under a red ribbon.</summary>
public static class PopPanelLayout
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The full-screen root with its fade, over a dimming that takes every tap meant for the lobby.</summary>
    public static (View Root, FadeGroup Fade) Shell(string name)
    {
        var root = new View(name);
        root.Rect.Stretch();
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Panel(Stretched(root, "Scrim"), PanelLooks.WinScrim);
        root.AddComponent<InputBlocker>();
        return (root, fade);
    }

    /// <summary>The plate in the middle of the screen with the ribbon over its top edge; its children are placed from its centre.</summary>
    public static View Plate(View root, string name, Vector2 size, string title)
    {
        View plate = Node(root, name, Center, new Vector2(0f, 20f), size);
        Panel(Stretched(plate, "Plate", new Padding(0f, 0f, 0f, 110f)), LobbyLooks.LevelPlate);
        View ribbon = Node(plate, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(900f, 240f));
        Picture(ribbon, Commom("ui_win_ribbon"), PanelLooks.WinRibbon);
        Label(Stretched(ribbon, "Title", new Padding(150f, 60f, 150f, 40f)), title, TextStyles.WinTitle);
        return plate;
    }
}
