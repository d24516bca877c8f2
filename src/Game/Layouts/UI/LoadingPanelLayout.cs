using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.LoadingPanel;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The start-up screen: the loading backdrop, then from the top down the title ticket with the game's name, a
/// tagline, a glossy progress bar with its percentage and a tip line, all inside "Loading_UI".
/// </summary>
public static class LoadingPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.LoadingPanel;
    public const string Tip = "Tip: every card is decided when it is dealt. Scratch away and see what you won!";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.LoadingPanel);
        root.Rect.Stretch();
        View loading = Stretched(root, "Loading_UI");
        Backdrop(loading);

        View content = Stretched(loading, "Content");
        Rows(content, new Padding(0f, 95f, 0f, 196f), alignment: CrossAlignment.Center);
        Title(Item(content, "Title", LayoutLength.Fixed(448f), 960f));
        // The backdrop's gift shows through this gap.
        Gap(content, 422f);
        View ribbon = Item(content, "Tagline", LayoutLength.Fixed(88f), 700f);
        // On a dark ribbon: the backdrop's coins sit right behind the line and would break it up.
        Panel(ribbon, PanelLooks.Ribbon);
        Label(ribbon, "Scratch  •  Win  •  Collect", TextStyles.Tagline);
        Gap(content, 303f);
        Image fill = Bar(Item(content, "Slider", LayoutLength.Fixed(66f), 880f));
        Gap(content, 32f);
        Text percent = Label(Item(content, "Progress", LayoutLength.Fixed(70f), 900f), LoadingPercentText.TextFor(0), TextStyles.Progress);
        percent.View.AddComponent(new LoadingPercentText(fill, percent));
        Gap(content, 90f);
        Label(Item(content, "Tip", LayoutLength.Fixed(110f), 940f), Tip, TextStyles.LoadingTip).Wrap = true;

        root.AddComponent(new LoadingPanel(new LoadingViews(fill, loading)));
        return root;
    }

    private static void Backdrop(View parent)
    {
        View background = Stretched(parent, "Background");
        if (Art("loading_bg") is { } art)
        {
            Picture(background, art, PanelLooks.Backdrop);
            return;
        }
        // Without the art: a deep violet with two soft glows.
        Panel(background, PanelLooks.Backdrop);
        Panel(Stretched(background, "Glow", new Padding(0f, 870f, 0f, 0f)), PanelLooks.Glow);
        Panel(Stretched(background, "Shade", new Padding(0f, 0f, 0f, 1420f)), PanelLooks.Shade);
    }

    private static void Title(View title)
    {
        LoopWhileShown.Breathe(title);
        if (Commom("ui_title") is { } art)
        {
            Picture(title, art, PanelLooks.TicketFrame);
        }
        else
        {
            Panel(title, PanelLooks.TicketFrame);
            Panel(Stretched(title, "Ticket", Padding.All(30f)), PanelLooks.Ticket);
            Panel(Stretched(title, "Field", Padding.Symmetric(200f, 124f)), PanelLooks.TicketField);
        }
        // The ticket art is tilted a little; the name follows it, on the ticket's field.
        View name = Stretched(title, "Name", Padding.Symmetric(200f, 124f));
        name.Rect.Rotation = 3f;
        Text text = Label(name, "SCRATCH\nCARDS", TextStyles.TicketName);
        text.LineSpacing = 0.95f;
    }

    /// <returns>The fill, whose amount is the progress.</returns>
    private static Image Bar(View bar)
    {
        Picture(bar, Commom("ui_bar_bg"), PanelLooks.BarWell);
        Sprite? front = Commom("ui_bar_fill");
        // The drawn fill has its own rim; the plain one is inset to leave the well showing round it.
        View fillView = Stretched(bar, "Fill", front is null ? Padding.All(7f) : default);
        Image fill = Picture(fillView, front, PanelLooks.BarFill);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
