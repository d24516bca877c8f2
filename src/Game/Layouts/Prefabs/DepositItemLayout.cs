using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Deposit;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Prefabs;

/// <summary>
/// One cash-out item: a cream plate with the service's badge and the amount on top, and under them either the
/// progress towards the price (a bar with the balance's currency), or, once exchanged, under a dark veil that takes
/// the clicks, the card counter and the countdown.
/// </summary>
public static class DepositItemLayout
{
    public const string Path = Deposit.ItemTemplate;
    public const float Width = 1000f;
    public const float Height = 260f;

    private const float CurrencySize = 80f;

    // The band of the lower row (the progress, or the counter and countdown), from the item's bottom and top.
    private static readonly (float Bottom, float Top) BottomRow = (25f, 155f);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View("depositItem");
        // Its size standing alone; a list stretches it across and keeps its height.
        root.Rect.SizeDelta = new Vector2(Width, Height);
        root.AddComponent<LayoutElement>().Length = LayoutLength.Fixed(Height);
        Panel(root, CashOutLooks.Item);
        Button button = root.AddComponent<Button>();

        // Above: the service's badge at the left, the amount at the right; below, one of the two states.
        View top = Stretched(root, "Top", new Padding(30f, 120f, 30f, 20f));
        Columns(top, alignment: CrossAlignment.Center);
        ServiceBadge badge = ServiceBadgeLayout.Build(Item(top, "Icon", LayoutLength.Fixed(300f), 112f), CashOutLooks.ServiceName);
        Gap(top, 1f);
        Text value = Label(Item(top, "Value", LayoutLength.Fixed(500f), 120f), "", CashOutLooks.ItemAmount);

        View notExchanged = Stretched(root, "NotExchanged");
        Columns(notExchanged, new Padding(50f, BottomRow.Bottom, 60f, BottomRow.Top), 50f, CrossAlignment.Center);
        // The icon takes its picture's own size about the middle of its place.
        View currencyPlace = Item(notExchanged, "CurrencyPlace", LayoutLength.Fixed(CurrencySize), CurrencySize);
        Image currency = Node(currencyPlace, "Currency", Center, Vector2.Zero, new Vector2(CurrencySize)).AddComponent<Image>();
        View well = Item(notExchanged, "Bar", LayoutLength.Share(), 56f);
        Panel(well, CashOutLooks.BarWell);
        Image fill = Panel(Stretched(well, "Fill"), CashOutLooks.BarFill);
        fill.Fill = ImageFill.Horizontal;
        Text progress = Label(well, "Progress", "", CashOutLooks.ItemProgress);

        View mask = Stretched(root, "Mask");
        Panel(mask, CashOutLooks.ItemDone);
        mask.AddComponent<InputBlocker>();
        mask.SetActive(false);

        View exchanged = Stretched(root, "IsExchanged");
        Columns(exchanged, new Padding(70f, BottomRow.Bottom + 5f, 30f, BottomRow.Top + 5f));
        Text cards = Label(Item(exchanged, "ScratchCards", LayoutLength.Fixed(560f)), "", CashOutLooks.Counter);
        Text countDown = Label(Item(exchanged, "CountDown", LayoutLength.Share()), "", CashOutLooks.CountDown);
        exchanged.SetActive(false);

        root.AddComponent(new DepositItem(new DepositItemViews(button, badge, countDown, fill, currency, value, progress, cards, mask,
            exchanged, notExchanged)));
        return root;
    }
}
