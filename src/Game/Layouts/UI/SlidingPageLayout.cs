using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.SidePanels;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The frame of a page that slides in from the right: its root takes every tap meant for the paused lobby at once;
/// the page itself is a dusk backdrop with a title bar and its close button, and under it a cream sheet for the content.
/// </summary>
public static class SlidingPageLayout
{
    public const float BarHeight = 170f;

    private const float BarWidth = 1040f;
    private const float SheetWidth = 1000f;

    /// <summary>
    /// Builds the frame on a new root named <paramref name="name"/>; returns the root, the sheet to fill and the views
    /// its panel slides. A sheet of <see cref="LayoutLength.Auto"/> length hangs under the bar, as tall as the stack
    /// of its content (the returned sheet is then the rows stack inside its rim); any other fills the page.
    /// </summary>
    public static (View Root, View Sheet, SlidingPageViews Views) Build(string name, string title, LayoutLength sheetLength)
    {
        var root = new View(name);
        root.Rect.Stretch();
        root.AddComponent<InputBlocker>();
        View page = Stretched(root, "PanelRect");
        Panel(page, SideLooks.Page);
        Rows(page, new Padding(0f, 60f, 0f, 45f), 45f, CrossAlignment.Center);

        View bar = Item(page, "TitleBar", LayoutLength.Fixed(BarHeight), BarWidth);
        Panel(bar, SideLooks.PageBar);
        View titles = Stretched(bar, "Row");
        Columns(titles, new Padding(160f, 0f, 25f, 0f), 15f, CrossAlignment.Center);
        Label(Item(titles, "Title", LayoutLength.Share(), BarHeight), title, SideLooks.PageTitle);
        View closeView = Item(titles, "CloseBtn", LayoutLength.Fixed(120f), 120f);
        Picture(closeView, Commom("ui_close"), LobbyLooks.HeaderButton);
        Button close = closeView.AddComponent<Button>();
        root.AddComponent<Modal>().Back = close;

        View sheet = Item(page, "Sheet", sheetLength, SheetWidth);
        Image fill = Panel(sheet, SideLooks.PageSheet);
        var views = new SlidingPageViews(page, close);
        if (!sheetLength.IsAuto) return (root, sheet, views);
        // The rim's stack holds the fill, which measures its own rows.
        Rows(sheet, Padding.All(SideLooks.PageSheet.BorderWidth));
        fill.View.AddComponent<LayoutElement>().Length = LayoutLength.Auto;
        return (root, fill.View, views);
    }
}
