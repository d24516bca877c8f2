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

    public static BigWinPanel BuildBigWin(View lobbyRoot)
    {
        (View root, FadeGroup fade) = Shell(lobbyRoot, BigWinName);
        View content = Stretched(root, "PopContent", new Padding(40f, 250f, 40f, 170f));
        // The sunburst turns behind the amount and under the ribbon's lower edge.
        Burst(Stretched(content, "Burst", new Padding(70f, 460f, 70f, 180f)));
        View column = PopupLayout.Layer(content, "Column");
        Gap(column, 70f);
        PopupLayout.Ribbon(Ribbon(column), BigWinTitle);
        Gap(column, 200f);
        View amount = Item(column, "Amount", LayoutLength.Fixed(200f), 920f);
        Text amountText = Label(amount, "", TextStyles.WinAmount);
        TextValueChangedAnimation counter = amount.AddComponent<TextValueChangedAnimation>();
        counter.Bind(amountText);
        Gap(column, 370f);
        Button twice = PayButton(column, "Collectx2Btn", CollectTwiceText);
        Gap(column, 40f);
        Button collect = PlainButton(column, "CollectBtn", CollectText);
        Gap(column, 80f);
        root.GetComponent<Modal>()!.Back = collect;
        View mask = PopupLayout.Mask(root);

        return (BigWinPanel)root.AddComponent(new BigWinPanel(new BigWinPanelViews(new WinPanelViews(content, fade, collect, twice, mask), counter)));
    }

    public static CashWinPanel BuildCashWin(View lobbyRoot)
    {
        (View root, FadeGroup fade) = Shell(lobbyRoot, CashWinName);
        View content = Stretched(root, "Content", new Padding(40f, 270f, 40f, 150f));
        // The plate holds the amounts and both buttons: nothing of the panel hangs over the card below it.
        View plate = PopupLayout.Layer(content, "Plate", new Padding(70f, 200f, 70f, 200f));
        Picture(plate, Commom("ui_win_panel"), PanelLooks.WinPlate);
        Gap(plate, 140f);
        Text before = Label(Item(plate, "BeforeValue", LayoutLength.Fixed(260f), 640f), "", TextStyles.WinAmount);
        Gap(plate, 20f);
        Label(Item(plate, "Caption", LayoutLength.Fixed(60f), 700f), DoubleCaption, TextStyles.WinCaption);
        Gap(plate, 5f);
        Text after = Label(Item(plate, "AfterValue", LayoutLength.Fixed(110f), 700f), "", TextStyles.WinDoubled);
        Gap(plate, 505f);

        View column = PopupLayout.Layer(content, "Column");
        Gap(column, 70f);
        PopupLayout.Ribbon(Ribbon(column), CashWinTitle);
        Gap(column, 570f);
        Button twice = PayButton(column, "Claimx2Btn", ClaimTwiceText);
        Gap(column, 40f);
        Button claim = PlainButton(column, "ClaimBtn", ClaimText);
        Gap(column, 280f);
        root.GetComponent<Modal>()!.Back = claim;
        View mask = PopupLayout.Mask(root);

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

    /// <summary>The next row of <paramref name="column"/>, where the ribbon goes.</summary>
    internal static View Ribbon(View column) => Item(column, "Ribbon", LayoutLength.Fixed(PopupLayout.RibbonHeight), PopupLayout.RibbonWidth);

    /// <summary>The green button that asks for a video: the video badge at its left, the label beside it.</summary>
    private static Button PayButton(View column, string name, string label)
    {
        View view = Item(column, name, LayoutLength.Fixed(180f), 640f);
        Picture(view, Commom("ui_button_green"), PanelLooks.PayButton);
        // The badge sits a little above the button's middle, level with the label over the button's lower rim.
        View badge = Stretched(view, "Video", new Padding(52f, 50f, 492f, 34f));
        Picture(badge, Commom("ui_ad_video"), PanelLooks.AdBadge);
        Label(Stretched(view, "Label", new Padding(170f, 20f, 40f, 0f)), label, TextStyles.WinButton);
        return PopupLayout.Pressable(view);
    }

    private static Button PlainButton(View column, string name, string label) =>
        PopupLayout.TextButton(Item(column, name, LayoutLength.Fixed(120f), 440f), PanelLooks.PlainButton, label, TextStyles.WinPlainButton);
}
