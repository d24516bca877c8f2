using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Lobby;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The lobby: the backdrop, the header with the coin balance and the play mode's second currency, and the theme
/// area, which for now shows a preview card of the themes to come.
/// </summary>
public static class LobbyPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.LobbyPanel;
    public const string ComingSoon = "Themes coming soon";

    private static readonly Color Night = Color.FromHex("#1A0640");
    private static readonly Color Well = Color.FromHex("#0E0330");
    private static readonly Color Gold = Color.FromHex("#FFD54A");
    private static readonly Color Cream = Color.FromHex("#FFF6DC");
    private static readonly Color Plum = Color.FromHex("#5A0A8A");
    private static readonly Color Ink = Color.FromHex("#3A2A1A");

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.LobbyPanel);
        root.Rect.Stretch();
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Picture(Stretched(root, "Background"), Commom("ui_bg_lobby"), Color.FromHex("#2B0F5C"));

        View header = Node(root, "Header", Top, new Vector2(0f, -110f), new Vector2(1040f, 170f));
        Box(header, Night.WithAlpha(0.85f), 50f);
        (Image _, Text coin) = Counter(header, "Coin", -255f, Commom(UIPanel.ui_common_gold2), Gold);
        (Image moneyIcon, Text dollor) = Counter(header, "Dollar", 255f, null, Color.FromHex("#8CFF9E"));

        Text title = Label(Node(root, "Title", Top, new Vector2(0f, -300f), new Vector2(1000f, 110f)), "Scratch Cards", 88f, Gold, bold: true);
        title.OutlineColor = Plum;
        title.OutlineWidth = 4f;
        ThemesPreview(root);

        LobbyPanel panel = root.AddComponent<LobbyPanel>();
        panel._coin = coin;
        panel._dollor = dollor;
        panel._moneyIcon = moneyIcon;
        panel._fadeGroup = fade;
        return root;
    }

    /// <summary>A dark pill with the currency icon overlapping its left end and the amount in it.</summary>
    private static (Image Icon, Text Amount) Counter(View header, string name, float x, Sprite? icon, Color amountColor)
    {
        View pill = Node(header, name, Middle, new Vector2(x, 0f), new Vector2(430f, 108f));
        Box(pill, Well, 54f);
        View iconView = Node(pill, "Icon", Left, new Vector2(40f, 0f), new Vector2(128f, 128f));
        Image image = Picture(iconView, icon, Gold, 64f);
        View amountView = pill.AddChild("Amount");
        amountView.Rect.Stretch(left: 120f, right: 30f);
        Text amount = Label(amountView, "0", 58f, amountColor, bold: true);
        return (image, amount);
    }

    private static void ThemesPreview(View root)
    {
        View card = Node(root, "Themes", Middle, new Vector2(0f, -170f), new Vector2(940f, 1140f));
        Box(card, Gold, 64f);
        Box(Node(card, "Face", Middle, Vector2.Zero, new Vector2(916f, 1116f)), Cream, 54f);
        Label(Node(card, "Heading", Top, new Vector2(0f, -120f), new Vector2(860f, 100f)), ComingSoon, 66f, Plum, bold: true);
        Text note = Label(Node(card, "Note", Top, new Vector2(0f, -240f), new Vector2(800f, 120f)),
            "Nine card themes are being printed right now. Check back soon to scratch your first card!", 38f, Ink);
        note.Wrap = true;

        // Dimmed previews of the first themes: pictures, not buttons.
        for (int i = 0; i < 3; i++)
        {
            View tile = Node(card, $"Preview{i + 1}", Middle, new Vector2((i - 1) * 290f, -20f), new Vector2(250f, 250f));
            Image image = Picture(tile, Commom($"ui_dating_{i + 1}"), Color.FromHex("#C9A3FF"), 40f);
            image.Color = image.Color.WithAlpha(0.6f);
            Picture(Node(tile, "Lock", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(96f, 96f)), Commom("ui_lock"), Plum, 48f);
        }

        Text soon = Label(Node(card, "Soon", Bottom, new Vector2(0f, 330f), new Vector2(860f, 80f)), "Lucky cards  •  Gold rush  •  Big wins", 40f, Plum, bold: true);
        soon.Color = soon.Color.WithAlpha(0.8f);
        Label(Node(card, "Footer", Bottom, new Vector2(0f, 150f), new Vector2(860f, 80f)), "Your coins are safe in your wallet above.", 36f, Ink.WithAlpha(0.7f));
    }
}
