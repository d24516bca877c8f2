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

    public View _tagRec { get; private set; } = null!;
    public Toggle _zelleTog { get; private set; } = null!;
    public Toggle _venmoTog { get; private set; } = null!;
    public Toggle _cashAppTog { get; private set; } = null!;
    public Toggle _paypalTog { get; private set; } = null!;
    public Toggle _amazonTog { get; private set; } = null!;
    public View caContent { get; private set; } = null!;
    public View coinsContent { get; private set; } = null!;
    public View caContentTrans { get; private set; } = null!;
    public View coinContentTrans { get; private set; } = null!;
    public Sequence? sequence { get; private set; }
    public DepositType curDepositType { get; private set; }
    public List<DepositItem> caDepositItems { get; } = [];
    public List<DepositItem> coinsDepositItems { get; } = [];

    private (Toggle Toggle, Action<bool> Handler)[] _services = [];
    private bool _itemsCreated;

    public void Bind(DepositViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _tagRec = views.TagRec;
        _zelleTog = views.ZelleTog;
        _venmoTog = views.VenmoTog;
        _cashAppTog = views.CashAppTog;
        _paypalTog = views.PaypalTog;
        _amazonTog = views.AmazonTog;
        caContent = views.CaContent;
        coinsContent = views.CoinsContent;
        caContentTrans = views.CaContentTrans;
        coinContentTrans = views.CoinContentTrans;
        _services =
        [
            (_zelleTog, value => SelectedDepositType(value, DepositType.Zelle)),
            (_venmoTog, value => SelectedDepositType(value, DepositType.Venmo)),
            (_cashAppTog, value => SelectedDepositType(value, DepositType.CashApp)),
            (_paypalTog, value => SelectedDepositType(value, DepositType.PayPal)),
            (_amazonTog, value => SelectedDepositType(value, DepositType.Amazon)),
        ];
    }

    public void ShowOrHide(bool isShow)
    {
        View.SetActive(isShow);
        sequence = Lobby.TabTagAnimation.Play(_tagRec, isShow, sequence);
        if (!isShow)
        {
            Data.tempCardsCount = 0;
            return;
        }
        Init();
    }

    public void Init()
    {
        CreateItems();
        curDepositType = DepositType.Null;
        _zelleTog.SetIsOnWithoutNotify(true);
        SelectedDepositType(true, DepositType.Zelle);
        EventCenter.SendEvent(EventType.AddCards, Data.tempCardsCount);
        // Handed over once: showing the tab again without scratching adds nothing more.
        Data.tempCardsCount = 0;
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, OpenReport, "", ReportEventType.Null);
    }

    public void SelectedDepositType(bool value, DepositType depositType)
    {
        if (!value || depositType == curDepositType) return;
        curDepositType = depositType;
        bool amazon = depositType == DepositType.Amazon;
        caContent.SetActive(!amazon);
        coinsContent.SetActive(amazon);
        View shown = amazon ? coinContentTrans : caContentTrans;
        shown.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        foreach (DepositItem item in amazon ? coinsDepositItems : caDepositItems) item.RefreshDepositItemState(depositType);
    }

    public void AddEventListener()
    {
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
            DepositItem? item = ExtObject.Instantiate(template, parent).GetComponent<DepositItem>();
            if (item is null) continue;
            item.Info(i, values[i], prefix);
            into.Add(item);
        }
    }

    private static GameData Data => Singleton<GameData>.Instance;
}
