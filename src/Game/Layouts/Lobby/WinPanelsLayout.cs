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
        Shelled shell = Shell(lobbyRoot, BigWinName);
        View content = Stretched(shell.Root, "PopContent", new Padding(40f, 250f, 40f, 170f));
        // The sunburst turns behind the amount and under the ribbon's lower edge.
        Burst(Stretched(content, "Burst", new Padding(70f, 460f, 70f, 180f)));
        View column = PopupLayout.Layer(content, "Column");
        Gap(column, 70f);
        PopupLayout.Ribbon(Ribbon(column), BigWinTitle);
        Gap(column, 200f);
        View amount = Item(column, "Amount", LayoutLength.Fixed(200f), 920f);
        Text amountText = Label(amount, "", TextStyles.WinAmount);
        TextValueChangedAnimation counter = amount.AddComponent(new TextValueChangedAnimation(amountText));
        Gap(column, 370f);
        WinPanelViews views = Choices(column, ("Collectx2Btn", CollectTwiceText), ("CollectBtn", CollectText), 80f, shell, content);
        return shell.Root.AddComponent(new BigWinPanel(new BigWinPanelViews(views, counter)));
    }

    public static CashWinPanel BuildCashWin(View lobbyRoot)
    {
        Shelled shell = Shell(lobbyRoot, CashWinName);
        View content = Stretched(shell.Root, "Content", new Padding(40f, 270f, 40f, 150f));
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
        WinPanelViews views = Choices(column, ("Claimx2Btn", ClaimTwiceText), ("ClaimBtn", ClaimText), 280f, shell, content);
        return shell.Root.AddComponent(new CashWinPanel(new CashWinPanelViews(views, before, after)));
    }

    /// <summary>
    /// The hidden full-screen root: a fade over a dimming that takes every click meant for the lobby, a modal panel
    /// whose back key the caller gives its button.
    /// </summary>
    internal static Shelled Shell(View lobbyRoot, string name)
    {
        ArgumentNullException.ThrowIfNull(lobbyRoot);
        View root = Stretched(lobbyRoot, name);
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Panel(Stretched(root, "Scrim"), PanelLooks.WinScrim);
        root.AddComponent<InputBlocker>();
        Modal modal = root.AddComponent<Modal>();
        root.SetActive(false);
        return new Shelled(root, fade, modal);
    }

    /// <summary>A win panel's hidden root, its fade and its modal.</summary>
    internal sealed record Shelled(View Root, FadeGroup Fade, Modal Modal);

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

    /// <summary>
    /// The two answers at the foot of <paramref name="column"/>: the video button over the plain one, which the back key
    /// taps, <paramref name="below"/> above the column's end; then the mask over the whole panel.
    /// </summary>
    private static WinPanelViews Choices(View column, (string Name, string Text) twice, (string Name, string Text) plain, float below, Shelled shell, View content)
    {
        Button video = PayButton(column, twice.Name, twice.Text);
        Gap(column, 40f);
        Button collect = PlainButton(column, plain.Name, plain.Text);
        Gap(column, below);
        shell.Modal.Back = collect;
        return new WinPanelViews(content, shell.Fade, collect, video, PopupLayout.Mask(shell.Root));
    }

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
