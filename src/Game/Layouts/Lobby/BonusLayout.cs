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

    public const float GiftIconSize = 192f;
    public const float FlashSize = 320f;

    // Where the tray's middle lies from the tab's, as the tab's stack puts it: the payout's groups take off there.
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
        // From the top down: the ribbon, the caption, the scissors count, the tray and the hint; the gaps are shares of
        // what the parts leave.
        View content = Stretched(place, "Content");
        Rows(content, new Padding(0f, 40f, 0f, 50f), alignment: CrossAlignment.Center);
        View ribbon = Item(content, "Ribbon", LayoutLength.Fixed(240f), 900f);
        Picture(ribbon, Commom("ui_win_ribbon"), PanelLooks.WinRibbon);
        Label(Stretched(ribbon, "Title", new Padding(150f, 60f, 150f, 40f)), Title, TextStyles.WinTitle);
        Gap(content, 10f);
        Label(Item(content, "Caption", LayoutLength.Fixed(60f), TraySize.X), Caption, BonusLooks.Caption);
        Gap(content, 20f);

        View well = Item(content, "Scissors", LayoutLength.Fixed(120f), 340f);
        Panel(well, BonusLooks.ScissorsWell);
        Columns(well, new Padding(10f, 0f, 30f, 0f), 10f, CrossAlignment.Center);
        Picture(Item(well, "Icon", LayoutLength.Fixed(100f), 100f), Commom(UIPanel.ui_common_jiandao), PanelLooks.CoinBadge);
        Text count = Label(Item(well, "Count", LayoutLength.Share(), 120f), "0", BonusLooks.ScissorsCount);
        Gap(content, 40f);

        View tray = Item(content, "Tray", LayoutLength.Fixed(TraySize.Y), TraySize.X);
        Panel(tray, BonusLooks.Tray);
        View grid = Stretched(tray, "Gifts", Padding.All(30f));
        Grid.On(grid, GiftCount / 2, 2, spacing: 24f);
        var gifts = new BonusGifts[GiftCount];
        for (int i = 0; i < gifts.Length; i++) gifts[i] = Gift(grid, i);
        Gap(content, 20f);

        Label(Item(content, "Hint", LayoutLength.Fixed(60f), TraySize.X), Hint, BonusLooks.Hint);

        // The sum stands a little below the middle, over the tray's upper row.
        View payoutMask = Stretched(place, "PayoutMask");
        payoutMask.AddComponent<InputBlocker>();
        Rows(payoutMask, alignment: CrossAlignment.Center);
        Gap(payoutMask, 665f);
        View summary = Item(payoutMask, "SetComplete", LayoutLength.Fixed(170f), 880f);
        Gap(payoutMask, 585f);
        Panel(summary, PanelLooks.ResultCallout);
        Text setComplete = Label(summary, "Sum", "", TextStyles.CalloutCoins);
        setComplete.ShrinkToFit = true;
        summary.SetActive(false);
        payoutMask.SetActive(false);

        var groups = new FlyAnimation[FlyGroupCount];
        for (int g = 0; g < groups.Length; g++) groups[g] = FlyGroup(flyLayer, g);

        var bonus = new Bonus(new BonusViews(tag, target, count, groups, gifts, payoutMask, summary, setComplete));
        place.AddComponent(bonus);
        return bonus;
    }

    /// <summary>One gift: its tile, the glow of an opened one, the picture over its amount, and the flash over the picture.</summary>
    private static BonusGifts Gift(View grid, int index)
    {
        View gift = grid.AddChild($"Gift{index}");
        Panel(Stretched(gift, "Tile"), BonusLooks.GiftTile);
        View mask = Stretched(gift, "Mask");
        Panel(mask, BonusLooks.OpenTile);
        mask.AddComponent<InputBlocker>();
        mask.SetActive(false);
        View face = Stretched(gift, "Face");
        // The picture takes its own size about the middle of its place.
        View iconView = Node(IconPlace(face), "Icon", Center, Vector2.Zero, new Vector2(GiftIconSize));
        Image icon = Picture(iconView, Commom("ui_bonus_0"), PanelLooks.CoinBadge);
        Gap(face, 1f);
        Text value = Label(Item(face, "Value", LayoutLength.Fixed(70f), 210f), "", BonusLooks.GiftValue);
        value.View.SetActive(false);
        // Over the amount as well: the flash is larger than the picture it bursts from.
        SkeletonAnimation flash = Flash(Node(IconPlace(Stretched(gift, "FlashLayer")), "Flash", Center, Vector2.Zero, new Vector2(FlashSize)));

        Button button = gift.AddComponent<Button>();
        SymbolsAnimation pulse = gift.AddComponent(new SymbolsAnimation(iconView));
        var gifts = new BonusGifts(new BonusGiftViews(mask, button, icon, value, flash, pulse));
        gift.AddComponent(gifts);
        return gifts;
    }

    /// <summary>Makes <paramref name="layer"/> a gift's column and adds the picture's place at its top.</summary>
    private static View IconPlace(View layer)
    {
        Rows(layer, new Padding(0f, 21f, 0f, 33f), alignment: CrossAlignment.Center);
        return Item(layer, "IconPlace", LayoutLength.Fixed(GiftIconSize), GiftIconSize);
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
