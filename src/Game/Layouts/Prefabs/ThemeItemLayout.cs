using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Pools;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Lobby;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Prefabs;

/// <summary>
/// One tile of the lobby's theme list: the theme's icon at the left, its top prize, and the card progress in a pill.
/// A locked theme lies under a dark veil with a padlock; a finished one under a veil with the time to its refresh.
/// Both veils take the tile's clicks.
/// </summary>
public static class ThemeItemLayout
{
    public const string Path = ObjectPoolService.TemplatePath + Scripts.Lobby.Lobby.ItemTemplate;
    public const float Width = 1000f;
    public const float Height = 300f;
    public const float IconSize = 240f;
    public const string TopPrizeCaption = "TOP PRIZE";
    public const string PlayCaption = "PLAY";
    public const string DoneCaption = "Finished! New cards in";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View("themeItem");
        // Its size standing alone; a list stretches it across and keeps its height.
        root.Rect.SizeDelta = new Vector2(Width, Height);
        root.AddComponent<LayoutElement>().Length = LayoutLength.Fixed(Height);
        Panel(root, LobbyLooks.Tile);
        Button button = root.AddComponent<Button>();

        // From the left: the icon, the prize over the card progress, the play pill.
        View row = Stretched(root, "Row");
        Columns(row, Padding.Symmetric(30f, 0f), alignment: CrossAlignment.Center);
        // The entry sets the theme's own icon; a plain image, so the art is not tinted.
        Image icon = Item(row, "Icon", LayoutLength.Fixed(IconSize), IconSize).AddComponent<Image>();
        View info = Item(row, "Info", LayoutLength.Share(), Height);
        Rows(info, new Padding(60f, 25f, 0f, 30f), alignment: CrossAlignment.Center);
        // The prize gives way to the finished note on a finished theme.
        View prize = Item(info, "Prize", LayoutLength.Fixed(160f), 460f);
        Rows(prize, alignment: CrossAlignment.Center);
        Label(Item(prize, "Caption", LayoutLength.Fixed(60f), 440f), TopPrizeCaption, LobbyLooks.TileTitle);
        Text topPrize = Label(Item(prize, "TopPrize", LayoutLength.Share(), 460f), "", LobbyLooks.TilePrize);
        Gap(info, 1f);
        View tips = Item(info, "Tips", LayoutLength.Fixed(70f), 360f);
        Panel(tips, LobbyLooks.ProgressPill);
        Text unlock = Label(tips, "Progress", "", LobbyLooks.TileProgress);
        View play = Item(row, "Play", LayoutLength.Fixed(180f), 100f);
        Panel(play, LobbyLooks.PlayPill);
        Label(play, "Label", PlayCaption, TextStyles.WinButton with { Size = 44f });

        View lockView = Veil(root, "Lock", LobbyLooks.TileLock);
        // The veil answers a tap with what unlocks the theme.
        Button lockButton = lockView.AddComponent<Button>();
        // A plate over the play pill, so a locked theme offers no play.
        View padlockRow = Stretched(lockView, "Row");
        Columns(padlockRow, new Padding(0f, 0f, 20f, 0f), alignment: CrossAlignment.Center);
        Gap(padlockRow, 1f);
        View padlock = Item(padlockRow, "Padlock", LayoutLength.Fixed(200f), 120f);
        Panel(padlock, LobbyLooks.ProgressPill);
        // The padlock stands a little out of its plate, above and below.
        Picture(Stretched(padlock, "Icon", new Padding(35f, -5f, 35f, -5f)), Commom("ui_lock"), PanelLooks.LockBadge);

        View mask = Veil(root, "Mask", LobbyLooks.TileDone);
        // Where the prize was, over the card progress, which stays in sight: the header counts down as well, so the
        // tile's time is a small line.
        View note = Stretched(mask, "Note");
        Rows(note, new Padding(120f, 0f, 0f, 35f), alignment: CrossAlignment.Center);
        Label(Item(note, "Done", LayoutLength.Fixed(60f), 600f), DoneCaption, LobbyLooks.TileDoneText);
        Text refresh = Label(Item(note, "RefreshTime", LayoutLength.Fixed(80f), 440f), "", LobbyLooks.TileRefresh);
        mask.SetActive(false);

        root.AddComponent(new ThemeItem(new ThemeItemViews(icon, button, topPrize, unlock, refresh, lockView, mask, tips, lockButton, prize)));
        return root;
    }

    // A veil over the whole tile that swallows its clicks.
    private static View Veil(View root, string name, PanelLook look)
    {
        View veil = Stretched(root, name);
        Panel(veil, look);
        veil.AddComponent<InputBlocker>();
        return veil;
    }
}
