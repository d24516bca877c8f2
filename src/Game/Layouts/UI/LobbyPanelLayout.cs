using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Layouts.Prefabs;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Bonus;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The lobby: the backdrop; the pages between the header and the tab bar (the theme list with its refresh countdown
/// and the theme screen over it, and the places of the bonus and cash-out tabs); the header with the coin balance,
/// the play mode's second currency, the scissors count and the settings toggle or close-theme button; the tab bar;
/// the places of the drop-down and the panels still to come; the bubble and its WOW panel; the input mask; and on top
/// the win panels and the effects overlay, whose flying rewards draw over everything.
/// </summary>
public static class LobbyPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.LobbyPanel;

    /// <summary>The lobby's backdrop in the common atlas.</summary>
    public const string BackdropArt = "ui_bg_lobby";

    public const string RefreshCaption = "New cards in";
    public const float HeaderHeight = 250f;
    public const float TabBarHeight = 230f;
    public const float ListSpacing = 30f;
    public const float ListWidth = ThemeItemLayout.Width;

    private const float CounterHeight = 108f;
    private const float CounterIconSize = 128f;
    // From the pill's left end to the middle of its icon.
    private const float CounterIconInset = 40f;

    /// <summary>Where the tabs' pages lie: between the tab bar and the header.</summary>
    public static readonly Padding PagesMargin = new(0f, TabBarHeight, 0f, HeaderHeight + 20f);

    /// <summary>Canvas points of the bonus tab (three tabs, or two without cash-out) and the cash-out tab, where the effects overlay's fingers point.</summary>
    public static readonly Vector2 BonusTabPoint = new(540f, 150f);
    public static readonly Vector2 BonusTabPointWithoutCashOut = new(795f, 150f);
    public static readonly Vector2 CashOutTabPoint = new(880f, 150f);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View(UIPanel.LobbyPanel);
        root.Rect.Stretch();
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Picture(Stretched(root, "Background"), Commom(BackdropArt), PanelLooks.LobbyBackdrop);

        View pages = Stretched(root, "Pages", PagesMargin);
        (View lobbyTab, Text countTime, MainTheme themeScreen, View listItems) = LobbyTab(pages);
        View bonusPlace = Place(pages, "Bonus");

        // The header at the top, the tab bar at the bottom, the pages showing between them.
        View frame = Stretched(root, "Frame");
        Rows(frame, new Padding(20f, 15f, 20f, 45f));
        (LobbyHeaderViews header, Toggle setToggle, Button closeTheme, View scissorsTarget) = Header(frame, root);
        Gap(frame, 1f);
        (Toggle lobbyToggle, Toggle bonusToggle, Toggle depositToggle, View tag, View bonusTag, View depositTag) = TabBar(frame);
        // The tab bar holds the cash-out tab in dollar mode only; the mode of this start decides it, as it does the header.
        bool dollar = Singleton<GameData>.GetInstance()?.IsDollar ?? false;
        // The payout flies to the balance it is paid into: dollars in dollar mode, coins otherwise.
        Bonus bonus = BonusLayout.Build(bonusPlace, Stretched(root, "BonusPayout", PagesMargin), dollar ? header.Dollar.View : header.Coin.View, bonusTag);
        Deposit deposit = DepositLayout.Build(pages, depositTag);
        var lobby = new Scripts.Lobby.Lobby(new LobbyListViews(tag, countTime, themeScreen, listItems));
        lobbyTab.AddComponent(lobby);
        // An open theme goes back to the list on the back key as on its close button in the header; it blocks nothing.
        Modal themeModal = themeScreen.View.AddComponent<Modal>();
        themeModal.Back = closeTheme;
        themeModal.BlocksOutside = false;

        // The guide fingers point at the tabs over the pages, under every panel that opens over the lobby.
        View fingers = Stretched(root, "Fingers");
        // The bubble floats over the pages but under every panel; it gives way to an open theme, never covering a card.
        Scripts.Bubble.Bubble bubble = BubbleLayout.Build(root);
        GiveWay.To(bubble.View, lobby._mainTheme.View);

        // Hung from its top right corner, under the menu button.
        View settingRect = Node(root, "SettingRect", TopRight, new Vector2(-30f, -HeaderHeight), SettingPanelLayout.Size);
        settingRect.Rect.Pivot = TopRight;
        FadeGroup settingFade = settingRect.AddComponent<FadeGroup>();
        // Open, the back key or a tap anywhere beside it closes it as its toggle does; the tap still acts where it lands.
        Modal settingModal = settingRect.AddComponent<Modal>();
        settingModal.Back = setToggle;
        settingModal.Outside = setToggle;
        settingModal.BlocksOutside = false;
        SettingPanel settingPanel = SettingPanelLayout.Build(settingRect);
        settingRect.SetActive(false);
        ExchangePanel exchange = ExchangePanelLayout.Build(root);
        WOWPanel wow = WOWPanelLayout.Build(root);
        View guide = Place(root, "Guide");
        FadeGroup guideFade = guide.AddComponent<FadeGroup>();
        Button closeGuide = Stretched(guide, "CloseGuideBtn").AddComponent<Button>();

        View mask = Stretched(root, "Mask");
        mask.AddComponent<InputBlocker>();
        mask.SetActive(false);

        // The panels before the overlay, so flying rewards draw over them.
        BigWinPanel bigWin = WinPanelsLayout.BuildBigWin(root);
        CashWinPanel cashWin = WinPanelsLayout.BuildCashWin(root);
        EffectPanel effects = EffectPanelLayout.Build(root, new EffectTargets(header.Coin.View, header.Dollar.View, scissorsTarget,
            dollar ? BonusTabPoint : BonusTabPointWithoutCashOut, CashOutTabPoint), fingers);

        var places = new LobbyPlaces(bonus, deposit, exchange, wow, bubble, settingRect, settingFade, settingModal, settingPanel, guide, guideFade, closeGuide);
        var tabs = new LobbyTabViews(lobbyToggle, bonusToggle, depositToggle, setToggle, closeTheme);
        var lobbyPanel = new LobbyPanel(new LobbyViews(header, tabs, lobby, bigWin, cashWin, effects, places, fade, mask));
        root.AddComponent(lobbyPanel);
        root.AddComponent(new PlayTimeCheck(themeScreen, lobbyPanel));
        return root;
    }

    /// <summary>The theme list under its refresh countdown, and the theme screen over both.</summary>
    private static (View Tab, Text CountTime, MainTheme ThemeScreen, View Items) LobbyTab(View pages)
    {
        View tab = Stretched(pages, "LobbyTab");
        View page = Stretched(tab, "Page");
        Rows(page, new Padding(0f, 0f, 0f, 5f), 25f, CrossAlignment.Center);
        View bar = Item(page, "RefreshBar", LayoutLength.Fixed(90f), 760f);
        Panel(bar, LobbyLooks.RefreshBar);
        Label(Stretched(bar, "Caption", new Padding(40f, 0f, 330f, 0f)), RefreshCaption, LobbyLooks.Refresh, TextAlign.MiddleRight);
        Text time = Label(Stretched(bar, "Time", new Padding(450f, 0f, 40f, 0f)), "", LobbyLooks.Refresh with { Color = Palette.Gold }, TextAlign.MiddleLeft);

        View list = Item(page, "List", LayoutLength.Share(), ListWidth);
        View items = ScrolledContent(list);
        items.Name = "Items";
        items.Rect.SizeDelta = items.Rect.SizeDelta with { Y = ThemeScreenLayout.ThemeCount * (ThemeItemLayout.Height + ListSpacing) };
        Rows(items, new Padding(0f, 0f, 0f, 10f), ListSpacing);

        return (tab, time, ThemeScreenLayout.Build(tab), items);
    }

    /// <param name="frame">The stack the header tops.</param>
    /// <param name="root">The lobby, which holds the scissors count over the header.</param>
    private static (LobbyHeaderViews Views, Toggle Settings, Button CloseTheme, View ScissorsTarget) Header(View frame, View root)
    {
        View header = Item(frame, "Header", LayoutLength.Fixed(170f));
        Panel(header, PanelLooks.Header);
        Columns(header, new Padding(40f, 0f, 30f, 0f), 40f, CrossAlignment.Center);
        (Image _, Text coin, Button coinBtn) = Counter(header, "Coin", Commom(UIPanel.ui_common_gold2), TextStyles.CoinCounter);
        (Image moneyIcon, Text dollor, Button dollarBtn) = Counter(header, "Dollar", null, TextStyles.SecondCounter);
        View corner = Item(header, "Corner", LayoutLength.Fixed(120f), 120f);

        View setView = Stretched(corner, "SetToggle");
        Panel(setView, LobbyLooks.HeaderButton);
        // Three bars: the menu sign.
        View bars = Stretched(setView, "Bars");
        Rows(bars, Padding.Symmetric(0f, 33f), 12f, CrossAlignment.Center);
        for (int bar = 0; bar < 3; bar++) Panel(Item(bars, "Bar", LayoutLength.Fixed(10f), 56f), LobbyLooks.MenuBar);
        Toggle setToggle = setView.AddComponent<Toggle>();
        View closeView = Stretched(corner, "CloseThemeBtn");
        Picture(closeView, Commom("ui_close"), LobbyLooks.HeaderButton);
        Button closeTheme = closeView.AddComponent<Button>();
        closeView.SetActive(false);

        View scissorsIcon = ScissorsBadge(root, out Text scissors);
        return (new LobbyHeaderViews(coin, dollor, moneyIcon, scissors, coinBtn, dollarBtn), setToggle, closeTheme, scissorsIcon);
    }

    /// <summary>The scissors count, tucked under the header's right end.</summary>
    /// <returns>The icon, where scissors rewards fly to.</returns>
    private static View ScissorsBadge(View root, out Text count)
    {
        View badge = Node(root, "Scissors", TopRight, new Vector2(-150f, -HeaderHeight - 10f), new Vector2(220f, 80f));
        Panel(badge, PanelLooks.CounterWell);
        Columns(badge, new Padding(5f, 0f, 10f, 0f), 5f, CrossAlignment.Center);
        View icon = Item(badge, "Icon", LayoutLength.Fixed(70f), 70f);
        Picture(icon, Commom(UIPanel.ui_common_jiandao), PanelLooks.CoinBadge);
        count = Label(Item(badge, "Count", LayoutLength.Share(), 80f), "x0", LobbyLooks.Scissors);
        return icon;
    }

    /// <summary>A dark pill with the currency icon overlapping its left end and the amount in it; the pill is a button.</summary>
    private static (Image Icon, Text Amount, Button Button) Counter(View header, string name, Sprite? icon, TextStyle amountStyle)
    {
        View pill = Item(header, name, LayoutLength.Share(), CounterHeight);
        Panel(pill, PanelLooks.CounterWell);
        // The icon stands out of the pill's left end; it takes its picture's own size about the middle of its place.
        View row = Stretched(pill, "Row");
        Columns(row, new Padding(CounterIconInset - CounterIconSize * 0.5f, 0f, 30f, 0f), 16f, CrossAlignment.Center);
        View iconPlace = Item(row, "IconPlace", LayoutLength.Fixed(CounterIconSize), CounterIconSize);
        Image image = Picture(Node(iconPlace, "Icon", Center, Vector2.Zero, new Vector2(CounterIconSize)), icon, PanelLooks.CoinBadge);
        Text amount = Label(Item(row, "Amount", LayoutLength.Share(), CounterHeight), "0", amountStyle);
        // A balance of many digits shrinks into the pill rather than running out of it.
        amount.ShrinkToFit = true;
        return (image, amount, pill.AddComponent<Button>());
    }

    /// <summary>The three tabs, one exclusive group; a tab's icon is the tag that wobbles when it opens.</summary>
    private static (Toggle Lobby, Toggle Bonus, Toggle Deposit, View LobbyTag, View BonusTag, View DepositTag) TabBar(View frame)
    {
        View bar = Item(frame, "TabBar", LayoutLength.Fixed(200f));
        Panel(bar, LobbyLooks.TabBar);
        Columns(bar, Padding.Symmetric(20f, 15f), 20f);
        ToggleGroup group = bar.AddComponent<ToggleGroup>();
        (Toggle lobby, View tag) = Tab(bar, group, "LobbyToggle", "ui_tab_lobby", "Cards");
        (Toggle bonus, View bonusTag) = Tab(bar, group, "BonusToggle", "ui_tab_bonus", "Bonus");
        (Toggle deposit, View depositTag) = Tab(bar, group, "DepositToggle", "ui_tab_cash", "Cash out");
        return (lobby, bonus, deposit, tag, bonusTag, depositTag);
    }

    private static (Toggle Toggle, View Icon) Tab(View bar, ToggleGroup group, string name, string icon, string label)
    {
        View tab = Item(bar, name, LayoutLength.Share());
        View on = Stretched(tab, "On");
        Panel(on, LobbyLooks.TabOn);
        View content = Stretched(tab, "Content");
        // The label tucks a little under the icon's lower edge.
        Rows(content, new Padding(0f, 0f, 0f, 10f), -15f, CrossAlignment.Center);
        View iconView = Item(content, "Icon", LayoutLength.Fixed(120f), 120f);
        Picture(iconView, Commom(icon), LobbyLooks.TabIcon);
        Label(Item(content, "Label", LayoutLength.Fixed(50f), 300f), label, LobbyLooks.TabLabel);
        Toggle toggle = tab.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.Group = group;
        return (toggle, iconView);
    }

    /// <summary>The place of content still to come: present in the layout, hidden.</summary>
    private static View Place(View parent, string name)
    {
        View place = Stretched(parent, name);
        place.SetActive(false);
        return place;
    }
}
