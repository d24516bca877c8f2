using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The two win panels, built hidden under the lobby's view: each dims the lobby, pops its content in the middle of
/// the screen and offers a green "watch a video, collect twice" button above a plain collect button. The big win
/// turns a sunburst behind its amount under a red ribbon; the cash win shows its amount in the well of a violet plate
/// with what the video would make of it.
/// </summary>
public static class WinPanelsLayout
{
    public const string BigWinName = "BigWinPanel";
    public const string CashWinName = "CashWinPanel";
    public const string BigWinTitle = "BIG WIN!";
    public const string CashWinTitle = "CASH WIN!";
    public const string CollectText = "Collect";
    public const string CollectTwiceText = "Collect x2";
    public const string ClaimText = "Claim";
    public const string ClaimTwiceText = "Claim x2";
    public const string DoubleCaption = "Watch a video to get";

    /// <summary>The burst's slow turn, one round in this many seconds.</summary>
    public const float BurstTurnSeconds = 24f;
    public const string BurstAnimation = "animation";

    private static readonly Vector2 PressedScale = new(0.92f, 0.92f);

    public static BigWinPanel BuildBigWin(View lobbyRoot)
    {
        (View root, FadeGroup fade) = Shell(lobbyRoot, BigWinName);
        View content = Node(root, "PopContent", Center, new Vector2(0f, 40f), new Vector2(1000f, 1500f));
        Burst(Node(content, "Burst", Center, new Vector2(0f, 140f), new Vector2(860f, 860f)));
        Ribbon(content, new Vector2(0f, 560f), BigWinTitle);
        View amount = Node(content, "Amount", Center, new Vector2(0f, 140f), new Vector2(920f, 200f));
        Label(amount, "", TextStyles.WinAmount);
        TextValueChangedAnimation counter = amount.AddComponent<TextValueChangedAnimation>();
        counter.Bind(amount.GetComponent<Text>()!);
        Button twice = PayButton(content, "Collectx2Btn", new Vector2(0f, -420f), CollectTwiceText);
        Button collect = PlainButton(content, "CollectBtn", new Vector2(0f, -610f), CollectText);
        root.GetComponent<Modal>()!.Back = collect;
        View mask = Mask(root);

        return (BigWinPanel)root.AddComponent(new BigWinPanel(new BigWinPanelViews(new WinPanelViews(content, fade, collect, twice, mask), counter)));
    }

    public static CashWinPanel BuildCashWin(View lobbyRoot)
    {
        (View root, FadeGroup fade) = Shell(lobbyRoot, CashWinName);
        View content = Node(root, "Content", Center, new Vector2(0f, 60f), new Vector2(1000f, 1500f));
        // The plate holds the amounts and both buttons: nothing of the panel hangs over the card below it.
        View plate = Node(content, "Plate", Center, Vector2.Zero, new Vector2(860f, 1100f));
        Picture(plate, Commom("ui_win_panel"), PanelLooks.WinPlate);
        Ribbon(content, new Vector2(0f, 560f), CashWinTitle);
        Text before = Label(Node(plate, "BeforeValue", Center, new Vector2(0f, 280f), new Vector2(640f, 260f)), "", TextStyles.WinAmount);
        Label(Node(plate, "Caption", Center, new Vector2(0f, 100f), new Vector2(700f, 60f)), DoubleCaption, TextStyles.WinCaption);
        Text after = Label(Node(plate, "AfterValue", Center, new Vector2(0f, 10f), new Vector2(700f, 110f)), "", TextStyles.WinDoubled);
        Button twice = PayButton(content, "Claimx2Btn", new Vector2(0f, -220f), ClaimTwiceText);
        Button claim = PlainButton(content, "ClaimBtn", new Vector2(0f, -410f), ClaimText);
        root.GetComponent<Modal>()!.Back = claim;
        View mask = Mask(root);

        return (CashWinPanel)root.AddComponent(new CashWinPanel(new CashWinPanelViews(new WinPanelViews(content, fade, claim, twice, mask), before, after)));
    }

    /// <summary>
    /// The hidden full-screen root: a fade over a dimming that takes every click meant for the lobby, a modal panel
    /// whose back key the caller gives its button.
    /// </summary>
    internal static (View Root, FadeGroup Fade) Shell(View lobbyRoot, string name)
    {
        ArgumentNullException.ThrowIfNull(lobbyRoot);
        View root = Stretched(lobbyRoot, name);
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Panel(Stretched(root, "Scrim"), PanelLooks.WinScrim);
        root.AddComponent<InputBlocker>();
        root.AddComponent<Modal>();
        root.SetActive(false);
        return (root, fade);
    }

    /// <summary>The sunburst turns slowly behind the amount, as the skeleton of a celebration would.</summary>
    private static void Burst(View view)
    {
        if (Commom("ui_bigwin_burst") is not { } sprite)
        {
            Panel(view, PanelLooks.WinBurst);
            return;
        }
        SkeletonAnimation skeleton = view.AddComponent<SkeletonAnimation>();
        skeleton.Sprite = sprite;
        skeleton.AddAnimation(BurstAnimation, SkeletalClip.Procedural(BurstTurnSeconds,
            scale: t => new Vector2(1f + 0.04f * MathF.Sin(t * MathF.Tau / 2f)),
            rotation: t => t * 360f / BurstTurnSeconds));
        skeleton.SetAnimation(0, BurstAnimation, loop: true);
    }

    internal static void Ribbon(View content, Vector2 position, string title)
    {
        View ribbon = Node(content, "Ribbon", Center, position, new Vector2(900f, 240f));
        Picture(ribbon, Commom("ui_win_ribbon"), PanelLooks.WinRibbon);
        Label(Stretched(ribbon, "Title", new Padding(150f, 60f, 150f, 40f)), title, TextStyles.WinTitle);
    }

    /// <summary>The green button that asks for a video: the video badge at its left, the label beside it.</summary>
    private static Button PayButton(View content, string name, Vector2 position, string label)
    {
        View view = Node(content, name, Center, position, new Vector2(640f, 180f));
        Picture(view, Commom("ui_button_green"), PanelLooks.PayButton);
        Picture(Node(view, "Video", Left, new Vector2(100f, 8f), new Vector2(96f, 96f)), Commom("ui_ad_video"), PanelLooks.AdBadge);
        Label(Stretched(view, "Label", new Padding(170f, 20f, 40f, 0f)), label, TextStyles.WinButton);
        return Pressable(view);
    }

    private static Button PlainButton(View content, string name, Vector2 position, string label)
    {
        View view = Node(content, name, Center, position, new Vector2(440f, 120f));
        Panel(view, PanelLooks.PlainButton);
        Label(Stretched(view, "Label"), label, TextStyles.WinPlainButton);
        return Pressable(view);
    }

    internal static Button Pressable(View view)
    {
        Button button = view.AddComponent<Button>();
        view.AddComponent<ButtonOnClickedHandler>().Bind(button, view, PressedScale);
        return button;
    }

    /// <summary>Takes every click on the panel while it animates or waits for the video; the last child, so it lies on top.</summary>
    internal static View Mask(View root)
    {
        View mask = Stretched(root, "Mask");
        mask.AddComponent<InputBlocker>();
        return mask;
    }
}
