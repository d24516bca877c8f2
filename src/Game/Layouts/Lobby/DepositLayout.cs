using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Prefabs;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The cash-out tab: its title, a row of the five service badges (one exclusive group, the chosen one framed in
/// gold), and under them the scrolled list of the cash services' items or of Amazon's. The tab hides until shown.
/// </summary>
public static class DepositLayout
{
    public const string Name = "Deposit";
    public const string Title = "CASH OUT";
    public const float ListSpacing = 24f;

    public static Deposit Build(View pages, View tag)
    {
        ArgumentNullException.ThrowIfNull(pages);
        View tab = Stretched(pages, Name);
        Label(Node(tab, "Title", Top, new Vector2(0f, -60f), new Vector2(900f, 110f)), Title, CashOutLooks.Title);

        View row = Node(tab, "Services", Top, new Vector2(0f, -190f), new Vector2(1040f, 110f));
        Columns(row, default, 12f);
        ToggleGroup group = row.AddComponent<ToggleGroup>();
        Toggle[] toggles = new Toggle[5];
        for (int i = 0; i < toggles.Length; i++) toggles[i] = ServiceToggle(row, group, (DepositType)(i + 1));

        DepositData deposit = Singleton<GameData>.GetInstance()?.depositData ?? default;
        (View caList, View caItems) = List(tab, "CaContent", deposit.ca?.Count ?? 0);
        (View coinsList, View coinItems) = List(tab, "CoinsContent", deposit.coins?.Count ?? 0);
        coinsList.SetActive(false);

        var panel = new Deposit(new DepositViews(tag, toggles[0], toggles[1], toggles[2], toggles[3], toggles[4], caList, coinsList, caItems, coinItems));
        tab.AddComponent(panel);
        tab.SetActive(false);
        return panel;
    }

    /// <summary>A badge in the row; its gold frame shows while it is the chosen service.</summary>
    private static Toggle ServiceToggle(View row, ToggleGroup group, DepositType type)
    {
        View item = Item(row, type.ToString() + "Tog", LayoutLength.Share());
        View on = Stretched(item, "On");
        Panel(on, CashOutLooks.ServiceOn);
        ServiceBadgeLayout.Build(Stretched(item, "Badge", Padding.All(8f)), CashOutLooks.ServiceName with { Size = 28f }).Show(type);
        Toggle toggle = item.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A scrolled list whose content is sized for <paramref name="count"/> items, stacked from the top.</summary>
    private static (View List, View Items) List(View tab, string name, int count)
    {
        View list = Stretched(tab, name, new Padding(40f, 20f, 40f, 270f));
        ScrollView scroll = list.AddComponent<ScrollView>();
        View items = Node(list, "Items", Top, Vector2.Zero, new Vector2(1000f, count * (DepositItemLayout.Height + ListSpacing)));
        items.Rect.Pivot = Top;
        Rows(items, new Padding(0f, 0f, 0f, 10f), ListSpacing);
        scroll.Content = items;
        return (list, items);
    }
}
