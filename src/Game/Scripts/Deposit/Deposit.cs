/*
 * Drives the cash-out tab from ShowOrHide. Showing it runs Init, which builds both item lists on
 * first use, selects Zelle and broadcasts the pending card count. Later switches come from the
 * toggles through SelectedDepositType, which swaps the visible list and has its items redraw
 * themselves for the chosen service. The pending count lives in the shared GameData, and both
 * showing and hiding set it back to zero. Toggles reach this class only between AddEventListener
 * and RemoveAllEventListner.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Deposit;

/// <summary>
/// The cash-out tab: five service toggles over two lists of items, the four cash services sharing one list paid from
/// the dollar balance and Amazon's list paid in coins. Showing the tab hands the cards scratched meanwhile to the
/// exchanged items.
/// </summary>
public sealed class Deposit : Component
{
    public const string ItemTemplate = "Prefabs/Prefab/depositItem";
    public const string OpenReport = "reward_open";

    private readonly DepositViews _views;
    /// <summary>
    /// Each handler is kept beside its toggle because removal needs the same delegate that was
    /// added; a lambda written afresh at removal would not match.
    /// </summary>
    private readonly (Toggle Toggle, Action<bool> Handler)[] _services;
    private bool _itemsCreated;

    public Deposit(DepositViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _services =
        [
            (views.ZelleTog, value => SelectedDepositType(value, DepositType.Zelle)),
            (views.VenmoTog, value => SelectedDepositType(value, DepositType.Venmo)),
            (views.CashAppTog, value => SelectedDepositType(value, DepositType.CashApp)),
            (views.PaypalTog, value => SelectedDepositType(value, DepositType.PayPal)),
            (views.AmazonTog, value => SelectedDepositType(value, DepositType.Amazon)),
        ];
    }

    public View _tagRec => _views.TagRec;
    public Toggle _zelleTog => _views.ZelleTog;
    public Toggle _venmoTog => _views.VenmoTog;
    public Toggle _cashAppTog => _views.CashAppTog;
    public Toggle _paypalTog => _views.PaypalTog;
    public Toggle _amazonTog => _views.AmazonTog;
    public View caContent => _views.CaContent;
    public View coinsContent => _views.CoinsContent;
    public View caContentTrans => _views.CaContentTrans;
    public View coinContentTrans => _views.CoinContentTrans;
    /// <summary>
    /// The result of the last tab animation, handed back to the next Play call.
    /// </summary>
    public Sequence? sequence { get; private set; }
    public DepositType curDepositType { get; private set; }
    public List<DepositItem> caDepositItems { get; } = [];
    public List<DepositItem> coinsDepositItems { get; } = [];

    public void ShowOrHide(bool isShow)
    {
        View.SetActive(isShow);
        sequence = Lobby.TabTagAnimation.Play(_tagRec, isShow, sequence);
        if (!isShow)
        {
            // Cards counted up to this point are dropped, so the next showing hands over only
            // those counted after the tab was hidden.
            Data.tempCardsCount = 0;
            return;
        }
        Init();
    }

    public void Init()
    {
        // Must come before the AddCards event below: items subscribe to it in Info, while they are
        // being created.
        CreateItems();
        // SelectedDepositType ignores the service already current. Without this reset, reopening
        // the tab on Zelle would skip the redraw and leave old progress and countdowns on the
        // items.
        curDepositType = DepositType.Null;
        // Set silently so that the handler does not run as well; the next line makes the selection
        // explicitly.
        _zelleTog.SetIsOnWithoutNotify(true);
        SelectedDepositType(true, DepositType.Zelle);
        EventCenter.SendEvent(EventType.AddCards, Data.tempCardsCount);
        // Handed over once: showing the tab again without scratching adds nothing more.
        Data.tempCardsCount = 0;
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, OpenReport, "", ReportEventType.Null);
    }

    public void SelectedDepositType(bool value, DepositType depositType)
    {
        // A switch of service can report both the toggle going off and the one coming on; only the
        // latter counts.
        if (!value || depositType == curDepositType) return;
        curDepositType = depositType;
        bool amazon = depositType == DepositType.Amazon;
        caContent.SetActive(!amazon);
        coinsContent.SetActive(amazon);
        View shown = amazon ? coinContentTrans : caContentTrans;
        // Returns the list to its starting position, so it does not reopen at the offset it was
        // left at.
        shown.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        // Only the list now visible is redrawn; the other one catches up when its own service is
        // selected.
        foreach (DepositItem item in amazon ? coinsDepositItems : caDepositItems) item.RefreshDepositItemState(depositType);
    }

    public void AddEventListener()
    {
        // Pair each call with RemoveAllEventListner, or the handlers are attached twice.
        foreach ((Toggle toggle, Action<bool> handler) in _services) toggle.ValueChanged += handler;
    }

    public void RemoveAllEventListner()
    {
        foreach ((Toggle toggle, Action<bool> handler) in _services) toggle.ValueChanged -= handler;
    }

    // Once, the first time the tab comes up: the items live as long as the lobby.
    private void CreateItems()
    {
        if (_itemsCreated) return;
        // Set before loading, so there is a single attempt; with no template both lists stay empty
        // and the tab still opens.
        _itemsCreated = true;
        ViewTemplate? template = MonoSingleton<ResourcesService>.GetInstance()?.LoadTemplate(ItemTemplate);
        if (template is null) return;
        DepositData deposit = Data.depositData;
        AddItems(template, deposit.ca, caContentTrans, DepositItem.CashPrefix, caDepositItems);
        AddItems(template, deposit.coins, coinContentTrans, DepositItem.AmazonPrefix, coinsDepositItems);
    }

    private static void AddItems(ViewTemplate template, List<DepositItemValue>? values, View parent, string prefix, List<DepositItem> into)
    {
        if (values is null) return;
        for (int i = 0; i < values.Count; i++)
        {
            // The index becomes part of the item's storage key, so reordering the configured
            // values would attach saved exchanges to other amounts. It advances even when an
            // instance is skipped, which keeps the later keys in step with their values.
            DepositItem? item = ExtObject.Instantiate(template, parent).GetComponent<DepositItem>();
            if (item is null) continue;
            item.Info(i, values[i], prefix);
            into.Add(item);
        }
    }

    private static GameData Data => Singleton<GameData>.Instance;
}
