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
    public const float ListWidth = DepositItemLayout.Width;

    public static Deposit Build(View pages, View tag)
    {
        ArgumentNullException.ThrowIfNull(pages);
        View tab = Stretched(pages, Name);
        Rows(tab, new Padding(0f, 20f, 0f, 5f), alignment: CrossAlignment.Center);
        Label(Item(tab, "Title", LayoutLength.Fixed(110f), 900f), Title, CashOutLooks.Title);
        Space(tab, 20f);

        View row = Item(tab, "Services", LayoutLength.Fixed(110f), 1040f);
        Columns(row, default, 12f);
        ToggleGroup group = row.AddComponent<ToggleGroup>();
        Toggle[] toggles = new Toggle[5];
        for (int i = 0; i < toggles.Length; i++) toggles[i] = ServiceToggle(row, group, (DepositType)(i + 1));
        Space(tab, 25f);

        // The two lists share one place; the chosen service shows one of them.
        View lists = Item(tab, "Lists", LayoutLength.Share(), ListWidth);
        DepositData deposit = Singleton<GameData>.GetInstance()?.depositData ?? default;
        (View caList, View caItems) = List(lists, "CaContent", deposit.ca?.Count ?? 0);
        (View coinsList, View coinItems) = List(lists, "CoinsContent", deposit.coins?.Count ?? 0);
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
    private static (View List, View Items) List(View place, string name, int count)
    {
        View list = Stretched(place, name);
        View items = ScrolledContent(list);
        items.Name = "Items";
        items.Rect.SizeDelta = items.Rect.SizeDelta with { Y = count * (DepositItemLayout.Height + ListSpacing) };
        Rows(items, new Padding(0f, 0f, 0f, 10f), ListSpacing);
        return (list, items);
    }

    /// <summary>A fixed space between two parts of a stack.</summary>
    private static void Space(View stack, float length) => Item(stack, "Space", LayoutLength.Fixed(length));
}
