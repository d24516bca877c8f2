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
    public const float Height = 300f;
    public const string TopPrizeCaption = "TOP PRIZE";
    public const string PlayCaption = "PLAY";
    public const string DoneCaption = "Finished! New cards in";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View("themeItem");
        root.AddComponent<LayoutElement>().Length = LayoutLength.Fixed(Height);
        Panel(root, LobbyLooks.Tile);
        Button button = root.AddComponent<Button>();

        View iconView = Node(root, "Icon", Left, new Vector2(150f, 0f), new Vector2(240f, 240f));
        // The entry sets the theme's own icon; a plain image, so the art is not tinted.
        Image icon = iconView.AddComponent<Image>();
        // The prize gives way to the finished note on a finished theme.
        View prize = Stretched(root, "Prize");
        Label(Node(prize, "Caption", Center, new Vector2(60f, 90f), new Vector2(440f, 60f)), TopPrizeCaption, LobbyLooks.TileTitle);
        Text topPrize = Label(Node(prize, "TopPrize", Center, new Vector2(60f, 10f), new Vector2(460f, 100f)), "", LobbyLooks.TilePrize);

        View tips = Node(root, "Tips", Center, new Vector2(60f, -90f), new Vector2(360f, 70f));
        Panel(tips, LobbyLooks.ProgressPill);
        Text unlock = Label(tips, "Progress", "", LobbyLooks.TileProgress);
        View play = Node(root, "Play", new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(180f, 100f));
        Panel(play, LobbyLooks.PlayPill);
        Label(play, "Label", PlayCaption, TextStyles.WinButton with { Size = 44f });

        View lockView = Veil(root, "Lock", LobbyLooks.TileLock);
        // The veil answers a tap with what unlocks the theme.
        Button lockButton = lockView.AddComponent<Button>();
        // A plate over the play pill, so a locked theme offers no play.
        View padlock = Node(lockView, "Padlock", new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(200f, 120f));
        Panel(padlock, LobbyLooks.ProgressPill);
        Picture(Node(padlock, "Icon", Center, Vector2.Zero, new Vector2(130f, 130f)), Commom("ui_lock"), PanelLooks.LockBadge);

        View mask = Veil(root, "Mask", LobbyLooks.TileDone);
        // Where the prize was, over the card progress, which stays in sight: the header counts down as well, so the
        // tile's time is a small line.
        Label(Node(mask, "Done", Center, new Vector2(60f, 85f), new Vector2(600f, 60f)), DoneCaption, LobbyLooks.TileDoneText);
        Text refresh = Label(Node(mask, "RefreshTime", Center, new Vector2(60f, 15f), new Vector2(440f, 80f)), "", LobbyLooks.TileRefresh);
        mask.SetActive(false);

        root.AddComponent(new ThemeItem(new ThemeItemViews(icon, button, topPrize, unlock, refresh, lockView, mask, tips, lockButton)));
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
