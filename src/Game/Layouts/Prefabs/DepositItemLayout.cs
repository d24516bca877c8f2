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
    public const float Height = 260f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View("depositItem");
        root.AddComponent<LayoutElement>().Length = LayoutLength.Fixed(Height);
        Panel(root, CashOutLooks.Item);
        Button button = root.AddComponent<Button>();

        ServiceBadge badge = ServiceBadgeLayout.Build(Node(root, "Icon", Left, new Vector2(180f, 50f), new Vector2(300f, 112f)), CashOutLooks.ServiceName);
        Text value = Label(Node(root, "Value", new Vector2(1f, 0.5f), new Vector2(-280f, 50f), new Vector2(500f, 120f)), "", CashOutLooks.ItemAmount);

        View notExchanged = Stretched(root, "NotExchanged");
        Image currency = Node(notExchanged, "Currency", Left, new Vector2(90f, -65f), new Vector2(80f, 80f)).AddComponent<Image>();
        View well = Node(notExchanged, "Bar", Center, new Vector2(60f, -65f), new Vector2(760f, 56f));
        Panel(well, CashOutLooks.BarWell);
        Image fill = Panel(Stretched(well, "Fill"), CashOutLooks.BarFill);
        fill.Fill = ImageFill.Horizontal;
        Text progress = Label(well, "Progress", "", CashOutLooks.ItemProgress);

        View mask = Stretched(root, "Mask");
        Panel(mask, CashOutLooks.ItemDone);
        mask.AddComponent<InputBlocker>();
        mask.SetActive(false);

        View exchanged = Stretched(root, "IsExchanged");
        Text cards = Label(Node(exchanged, "ScratchCards", Center, new Vector2(-150f, -65f), new Vector2(560f, 70f)), "", CashOutLooks.Counter);
        Text countDown = Label(Node(exchanged, "CountDown", Center, new Vector2(300f, -65f), new Vector2(340f, 70f)), "", CashOutLooks.CountDown);
        exchanged.SetActive(false);

        root.AddComponent(new DepositItem(new DepositItemViews(button, badge, countDown, fill, currency, value, progress, cards, mask,
            exchanged, notExchanged)));
        return root;
    }
}
