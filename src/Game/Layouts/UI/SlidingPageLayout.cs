using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.SidePanels;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The frame of a page that slides in from the right: its root takes every tap meant for the paused lobby at once;
/// the page itself is a dusk backdrop with a title bar and its close button, and a cream sheet for the content.
/// </summary>
public static class SlidingPageLayout
{
    public const float BarHeight = 170f;

    /// <summary>Builds the frame with <typeparamref name="TPanel"/> on its root; returns the root and the sheet to fill.</summary>
    public static (View Root, View Sheet) Build<TPanel>(string name, string title) where TPanel : SlidingPanel, new()
    {
        var root = new View(name);
        root.Rect.Stretch();
        root.AddComponent<InputBlocker>();
        View page = Stretched(root, "PanelRect");
        Panel(Stretched(page, "Backdrop"), SideLooks.Page);

        View bar = Node(page, "TitleBar", Top, new Vector2(0f, -130f), new Vector2(1040f, BarHeight));
        Panel(bar, SideLooks.PageBar);
        Label(Stretched(bar, "Title", new Padding(160f, 0f, 160f, 0f)), title, SideLooks.PageTitle);
        View closeView = Node(bar, "CloseBtn", new Vector2(1f, 0.5f), new Vector2(-85f, 0f), new Vector2(120f, 120f));
        Picture(closeView, Commom("ui_close"), LobbyLooks.HeaderButton);
        Button close = closeView.AddComponent<Button>();
        root.AddComponent<Modal>().Back = close;

        View sheet = Stretched(page, "Sheet", new Padding(40f, 60f, 40f, BarHeight + 90f));
        Panel(sheet, SideLooks.PageSheet);

        root.AddComponent<TPanel>().Bind(page, close);
        return (root, sheet);
    }
}
