using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Bubble;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The lobby's bubble: a soap bubble with cash inside and its value beneath, gently breathing, drifting between way
/// points near the left and right edges of the screen, between the header and the tab bar. Only the bubble takes
/// clicks; the carrier around it lets them through to the lobby.
/// </summary>
public static class BubbleLayout
{
    public const string Name = "Bubble";
    public const float Size = 260f;

    /// <summary>Heights of the way points, as parts of the screen from the bottom.</summary>
    private static readonly float[] Heights = [0.32f, 0.5f, 0.68f];

    private static readonly PanelLook Fallback = new(Palette.Mint.WithAlpha(0.45f), Radii.Pill(Size), Palette.Lilac, 6f);
    private static readonly TextStyle ValueStyle = TextStyles.WinDoubled with { Size = 56f };

    public static Bubble Build(View lobbyRoot)
    {
        ArgumentNullException.ThrowIfNull(lobbyRoot);
        View root = Stretched(lobbyRoot, Name);
        View[] left = WayPoints(root, "Left", 0f, 170f);
        View[] right = WayPoints(root, "Right", 1f, -170f);
        View itemTrans = Node(root, "ItemTrans", new Vector2(0f, Heights[1]), new Vector2(170f, 0f), new Vector2(Size, Size));

        View itemView = Stretched(itemTrans, "BubbleItem");
        View body = Stretched(itemView, "Body");
        View picture = Stretched(body, "Picture");
        Picture(picture, Commom("ui_bubble"), Fallback);
        LoopWhileShown.Breathe(picture, 1.06f, 1.2f);
        Text value = Label(Node(body, "Value", Bottom, new Vector2(0f, 10f), new Vector2(300f, 80f)), "", ValueStyle);
        Button button = Stretched(body, "Button").AddComponent<Button>();
        // Part of the bubble's template; nothing raises it.
        View mask = Stretched(body, "Mask");
        mask.SetActive(false);
        itemView.SetActive(false);

        var item = new BubbleItem(new BubbleItemViews(body, picture, value, button, mask));
        itemView.AddComponent(item);
        var bubble = new Bubble(new BubbleViews(item, itemTrans, left, right));
        root.AddComponent(bubble);
        return bubble;
    }

    private static View[] WayPoints(View root, string side, float anchorX, float x)
    {
        var points = new View[Heights.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = Node(root, side + i, new Vector2(anchorX, Heights[i]), new Vector2(x, 0f), Vector2.Zero);
        return points;
    }
}
