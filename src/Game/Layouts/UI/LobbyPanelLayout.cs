using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Lobby;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The lobby: the backdrop, then from the top down the header with the coin balance and the play mode's second
/// currency, the title, and the theme area, which for now shows a preview card of the themes to come.
/// </summary>
public static class LobbyPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.LobbyPanel;
    public const string ComingSoon = "Themes coming soon";

    /// <summary>The first themes, shown dimmed and locked on the preview card.</summary>
    private static readonly int[] _previewThemes = [1, 2, 3];

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.LobbyPanel);
        root.Rect.Stretch();
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Picture(Stretched(root, "Background"), Commom("ui_bg_lobby"), PanelLooks.LobbyBackdrop);

        View content = Stretched(root, "Content");
        Rows(content, new Padding(0f, 220f, 0f, 25f), alignment: CrossAlignment.Center);
        View header = Item(content, "Header", LayoutLength.Fixed(170f), 1040f);
        Panel(header, PanelLooks.Header);
        Columns(header, Padding.Symmetric(50f, 0f), 80f, CrossAlignment.Center);
        (Image _, Text coin) = Counter(header, "Coin", Commom(UIPanel.ui_common_gold2), TextStyles.CoinCounter);
        (Image moneyIcon, Text dollor) = Counter(header, "Dollar", null, TextStyles.SecondCounter);
        Gap(content, 50f);
        Label(Item(content, "Title", LayoutLength.Fixed(110f), 1000f), "Scratch Cards", TextStyles.LobbyTitle);
        Gap(content, 205f);
        ThemesPreview(Item(content, "Themes", LayoutLength.Fixed(1140f), 940f));

        root.AddComponent<LobbyPanel>().Bind(new LobbyViews(coin, dollor, moneyIcon, fade));
        return root;
    }

    /// <summary>A dark pill with the currency icon overlapping its left end and the amount in it.</summary>
    private static (Image Icon, Text Amount) Counter(View header, string name, Sprite? icon, TextStyle amountStyle)
    {
        View pill = Item(header, name, LayoutLength.Share(), 108f);
        Panel(pill, PanelLooks.CounterWell);
        Image image = Picture(Node(pill, "Icon", Left, new Vector2(40f, 0f), new Vector2(128f, 128f)), icon, PanelLooks.CoinBadge);
        Text amount = Label(Stretched(pill, "Amount", new Padding(120f, 0f, 30f, 0f)), "0", amountStyle);
        return (image, amount);
    }

    private static void ThemesPreview(View card)
    {
        Panel(card, PanelLooks.Card);
        View face = Stretched(card, "Content");
        Rows(face, new Padding(0f, 110f, 0f, 70f), alignment: CrossAlignment.Center);
        Label(Item(face, "Heading", LayoutLength.Fixed(100f), 860f), ComingSoon, TextStyles.CardHeading);
        Gap(face, 10f);
        Label(Item(face, "Note", LayoutLength.Fixed(120f), 800f),
            "Nine card themes are being printed right now. Check back soon to scratch your first card!", TextStyles.CardBody).Wrap = true;
        Gap(face, 165f);

        // Dimmed previews of the first themes: pictures, not buttons.
        View previews = Item(face, "Previews", LayoutLength.Fixed(250f), 830f);
        Columns(previews, spacing: 40f);
        DataList<int> tiles = previews.AddComponent<DataList<int>>();
        tiles.Builder = PreviewTile;
        tiles.SetItems(_previewThemes);
        Gap(face, 55f);

        Label(Item(face, "Soon", LayoutLength.Fixed(80f), 860f), "Lucky cards  •  Gold rush  •  Big wins", TextStyles.CardAccent);
        Gap(face, 100f);
        Label(Item(face, "Footer", LayoutLength.Fixed(80f), 860f), "Your coins are safe in your wallet above.", TextStyles.CardFootnote);
    }

    private static View PreviewTile(int theme, int index)
    {
        var tile = new View($"Preview{theme}");
        Image image = Picture(tile, Commom($"ui_dating_{theme}"), PanelLooks.PreviewTile);
        image.Color = image.Color.WithAlpha(0.6f);
        Picture(Node(tile, "Lock", BottomRight, new Vector2(-20f, 20f), new Vector2(96f, 96f)), Commom("ui_lock"), PanelLooks.LockBadge);
        return tile;
    }
}
