using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.LoadingPanel;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The start-up screen: the loading backdrop, the title ticket with the game's name, a glossy progress bar with its
/// percentage and a tip line, all inside "Loading_UI". The panel's three switches come from the settings.
/// </summary>
public static class LoadingPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.LoadingPanel;
    public const string IsTestSetting = "Config:IsTest";
    public const string LotteryLocalSetting = "Config:LotteryLocal";
    public const string AdsLocalSetting = "Config:AdsLocal";
    public const string Tip = "Tip: every card is decided when it is dealt. Scratch away and see what you won!";

    private static readonly Color Night = Color.FromHex("#2A0A63");
    private static readonly Color Violet = Color.FromHex("#7A2BD8");
    private static readonly Color Gold = Color.FromHex("#FFD54A");
    private static readonly Color Ink = Color.FromHex("#3B0A2A");
    private static readonly Color Lilac = Color.FromHex("#E6D6FF");

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.LoadingPanel);
        root.Rect.Stretch();
        View loading = Stretched(root, "Loading_UI");

        Backdrop(loading);
        Title(loading);
        // On a dark ribbon: the backdrop's coins sit right behind the line and would break it up.
        View ribbon = Node(loading, "Tagline", Middle, new Vector2(0f, -150f), new Vector2(700f, 88f));
        Box(ribbon, Night.WithAlpha(0.92f), 44f);
        Text tagline = Label(ribbon, "Scratch  •  Win  •  Collect", 46f, Lilac, bold: true);
        tagline.OutlineColor = Night;
        Image fill = Bar(loading);
        Text percent = Label(Node(loading, "Progress", Bottom, new Vector2(0f, 330f), new Vector2(900f, 70f)), LoadingPercentText.TextFor(0), 46f, Color.White, bold: true);
        percent.OutlineColor = Night;
        LoadingPercentText counter = percent.View.AddComponent<LoadingPercentText>();
        counter.Bar = fill;
        counter.Label = percent;
        Text tip = Label(Node(loading, "Tip", Bottom, new Vector2(0f, 150f), new Vector2(940f, 110f)), Tip, 36f, Lilac);
        tip.Wrap = true;

        GameSettings settings = AppServices.Settings;
        LoadingPanel panel = root.AddComponent<LoadingPanel>();
        panel._sliderValue = fill;
        panel.Loading_UI = loading;
        panel.isTest = settings.GetBool(IsTestSetting, false);
        panel.lotteryLocal = settings.GetBool(LotteryLocalSetting, false);
        panel.adsLocal = settings.GetBool(AdsLocalSetting, false);
        panel.download = ConfigDownload.FromSettings();
        return root;
    }

    private static void Backdrop(View parent)
    {
        View background = Stretched(parent, "Background");
        if (Art("loading_bg") is { } art)
        {
            Picture(background, art, Night);
            return;
        }
        // Without the art: a deep violet with two soft glows.
        Box(background, Night);
        Box(Node(background, "Glow", Middle, new Vector2(0f, 330f), new Vector2(1300f, 1300f)), Violet.WithAlpha(0.45f), 650f);
        Box(Node(background, "Shade", Bottom, new Vector2(0f, -300f), new Vector2(1600f, 900f)), Color.Black.WithAlpha(0.25f), 450f);
    }

    private static void Title(View parent)
    {
        View title = Node(parent, "Title", Middle, new Vector2(0f, 540f), new Vector2(960f, 448f));
        title.AddComponent<Pulse>();
        if (Commom("ui_title") is { } art)
        {
            Picture(title, art, Gold);
        }
        else
        {
            Box(title, Gold, 60f);
            Box(Node(title, "Ticket", Middle, Vector2.Zero, new Vector2(900f, 388f)), Color.FromHex("#D81B60"), 44f);
            Box(Node(title, "Field", Middle, Vector2.Zero, new Vector2(560f, 200f)), Color.FromHex("#3E0870"), 30f);
        }
        // The ticket art is tilted a little; the name follows it.
        View name = Node(title, "Name", Middle, Vector2.Zero, new Vector2(560f, 200f));
        name.Rect.Rotation = 3f;
        Text text = Label(name, "SCRATCH\nCARDS", 84f, Gold, bold: true);
        text.LineSpacing = 0.95f;
        text.OutlineColor = Ink;
        text.OutlineWidth = 4f;
    }

    /// <returns>The fill, whose amount is the progress.</returns>
    private static Image Bar(View parent)
    {
        View bar = Node(parent, "Slider", Bottom, new Vector2(0f, 430f), new Vector2(880f, 66f));
        Sprite? back = Commom("ui_bar_bg");
        Picture(bar, back, Color.FromHex("#22073F"), 33f);
        Sprite? front = Commom("ui_bar_fill");
        View fillView = Stretched(bar, "Fill");
        if (front is null) fillView.Rect.Stretch(7f, 7f, 7f, 7f);
        Image fill = Picture(fillView, front, Color.FromHex("#FFB52E"), 26f);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
