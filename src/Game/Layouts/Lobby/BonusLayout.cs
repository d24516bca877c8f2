using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Bonus;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The bonus tab: under a red ribbon a caption and the scissors count, a tray of eight gifts in two rows, and a hint
/// below. An opened gift glows under its cash (or coin) and its amount, and its glow takes its taps. The payout's
/// fly groups sit over the tray in a layer of their own above the header, so the money flies over it to the balance.
/// </summary>
public static class BonusLayout
{
    public const string Title = "BONUS GIFTS";
    public const string Caption = "Open all 8 gifts to collect their prizes!";
    public const string Hint = "Each gift takes one scissors. Win scissors on the cards.";
    public const int GiftCount = 8;
    public const int FlyGroupCount = 4;
    public const int IconsPerGroup = 4;
    public const float FlyIconSize = 120f;
    public const float FlashSeconds = 0.6f;

    private static readonly Vector2 TrayPosition = new(0f, -210f);
    private static readonly Vector2 TraySize = new(1000f, 760f);

    /// <param name="place">The tab's place among the lobby's pages; the tab's component goes on it.</param>
    /// <param name="flyLayer">A layer over the header, of the same rectangle as the place, for the payout's icons.</param>
    /// <param name="target">The counter the payout flies to.</param>
    /// <param name="tag">The tab's icon in the tab bar, which wobbles when the tab opens.</param>
    public static Bonus Build(View place, View flyLayer, View target, View tag)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(flyLayer);
        View ribbon = Node(place, "Ribbon", Top, new Vector2(0f, -170f), new Vector2(900f, 240f));
        Picture(ribbon, Commom("ui_win_ribbon"), PanelLooks.WinRibbon);
        Label(Stretched(ribbon, "Title", new Padding(150f, 60f, 150f, 40f)), Title, TextStyles.WinTitle);
        Label(Node(place, "Caption", Top, new Vector2(0f, -330f), new Vector2(1000f, 60f)), Caption, BonusLooks.Caption);

        View well = Node(place, "Scissors", Top, new Vector2(0f, -440f), new Vector2(340f, 120f));
        Panel(well, BonusLooks.ScissorsWell);
        Picture(Node(well, "Icon", Left, new Vector2(60f, 0f), new Vector2(100f, 100f)), Commom(UIPanel.ui_common_jiandao), PanelLooks.CoinBadge);
        Text count = Label(Stretched(well, "Count", new Padding(120f, 0f, 30f, 0f)), "0", BonusLooks.ScissorsCount);

        View tray = Node(place, "Tray", Center, TrayPosition, TraySize);
        Panel(tray, BonusLooks.Tray);
        View grid = Stretched(tray, "Gifts", Padding.All(30f));
        Grid.On(grid, GiftCount / 2, 2, spacing: 24f);
        var gifts = new BonusGifts[GiftCount];
        for (int i = 0; i < gifts.Length; i++) gifts[i] = Gift(grid, i);

        Label(Node(place, "Hint", Bottom, new Vector2(0f, 70f), new Vector2(1000f, 60f)), Hint, BonusLooks.Hint);

        View payoutMask = Stretched(place, "PayoutMask");
        payoutMask.AddComponent<InputBlocker>();
        View summary = Node(payoutMask, "SetComplete", Center, new Vector2(0f, -40f), new Vector2(880f, 170f));
        Panel(summary, PanelLooks.ResultCallout);
        Text setComplete = Label(summary, "Sum", "", TextStyles.CalloutCoins);
        setComplete.ShrinkToFit = true;
        summary.SetActive(false);
        payoutMask.SetActive(false);

        var groups = new FlyAnimation[FlyGroupCount];
        for (int g = 0; g < groups.Length; g++) groups[g] = FlyGroup(flyLayer, g);

        var bonus = new Bonus(new BonusViews(tag, target, count, groups, gifts, payoutMask, setComplete));
        place.AddComponent(bonus);
        return bonus;
    }

    /// <summary>One gift: its tile, the glow of an opened one, the picture, the amount and the flash.</summary>
    private static BonusGifts Gift(View grid, int index)
    {
        View gift = grid.AddChild($"Gift{index}");
        Panel(Stretched(gift, "Tile"), BonusLooks.GiftTile);
        View mask = Stretched(gift, "Mask");
        Panel(mask, BonusLooks.OpenTile);
        mask.AddComponent<InputBlocker>();
        mask.SetActive(false);
        View iconView = Node(gift, "Icon", Center, new Vector2(0f, 40f), new Vector2(192f, 192f));
        Image icon = Picture(iconView, Commom("ui_bonus_0"), PanelLooks.CoinBadge);
        Text value = Label(Node(gift, "Value", Bottom, new Vector2(0f, 56f), new Vector2(210f, 70f)), "", BonusLooks.GiftValue);
        value.View.SetActive(false);
        SkeletonAnimation flash = Flash(Node(gift, "Flash", Center, new Vector2(0f, 40f), new Vector2(320f, 320f)));

        Button button = gift.AddComponent<Button>();
        SymbolsAnimation pulse = gift.AddComponent<SymbolsAnimation>();
        pulse.pulseRect = iconView;
        var gifts = new BonusGifts(new BonusGiftViews(mask, button, icon, value, flash, pulse));
        gift.AddComponent(gifts);
        return gifts;
    }

    /// <summary>The light that bursts from a gift as it opens: it pops, turns and settles, then the gift shrinks it away.</summary>
    private static SkeletonAnimation Flash(View view)
    {
        SkeletonAnimation skeleton = view.AddComponent<SkeletonAnimation>();
        Sprite? sprite = Commom("ui_bonus_flash");
        skeleton.Sprite = sprite;
        Func<float, Vector2> scale = t => new Vector2(0.3f + 0.9f * MathF.Min(1f, t / 0.25f) - 0.2f * MathF.Max(0f, t - 0.25f) / (FlashSeconds - 0.25f));
        Func<float, float> turn = t => t * 90f;
        skeleton.AddAnimation(BonusGifts.OpenAnimation, sprite is null
            ? SkeletalClip.Procedural(FlashSeconds, scale, turn)
            : SkeletalClip.Posed(sprite, FlashSeconds, scale, turn));
        view.SetActive(false);
        return skeleton;
    }

    /// <summary>A group of icons over one column of the tray, each with its own waypoint around the group.</summary>
    private static FlyAnimation FlyGroup(View flyLayer, int index)
    {
        float column = (index - (FlyGroupCount - 1) * 0.5f) * TraySize.X / FlyGroupCount;
        View group = Node(flyLayer, $"PayoutGroup{index}", Center, TrayPosition + new Vector2(column, 0f), Vector2.Zero);
        var items = new AnimationItem[IconsPerGroup];
        for (int i = 0; i < items.Length; i++)
        {
            // The waypoints of a group point away from each other and, group by group, turn a little further.
            float angle = MathF.Tau * (i + index * 0.125f) / IconsPerGroup;
            Vector2 burst = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (140f + 40f * (i % 2));
            View waypoint = Node(group, $"Point{i}", Center, burst, Vector2.Zero);
            View item = Node(group, $"Icon{i}", Center, Vector2.Zero, new Vector2(FlyIconSize, FlyIconSize));
            items[i] = new AnimationItem(Picture(item, Commom("ui_bonus_1"), PanelLooks.CoinBadge), waypoint);
            item.AddComponent(items[i]);
            item.SetActive(false);
        }
        var fly = new FlyAnimation(items);
        group.AddComponent(fly);
        return fly;
    }
}
