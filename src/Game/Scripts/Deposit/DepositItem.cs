/*
 * Shows one cash-out amount and keeps its exchange state in ExtString storage under two keys built
 * by Info, which must run before anything else here. A click on an unexchanged item sends its key
 * out with OpenExchangePanel; the success event brings a key back, and Locked stores the record if
 * it matches. From then on RefreshDepositItemState draws the exchanged side from that record, and
 * AddCards raises the stored card count. The state is read from storage when needed rather than
 * held in a field.
 */
using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Deposit;

/// <summary>
/// One cash-out amount: before its exchange a progress bar towards its price in the shown service; after it (a stored
/// record of the moment and the service) the service's badge, a card counter up to 77 and the 24-hour countdown.
/// Nothing ever returns an exchanged item to the first state.
/// </summary>
public sealed class DepositItem : Component
{
    public const string CashPrefix = "IsNotAmazon";
    /// <summary>
    /// Both prefixes begin the storage keys, so changing either would cut players off from their
    /// saved exchanges.
    /// </summary>
    public const string AmazonPrefix = "IsAmazon";
    public const int CardTarget = 77;
    /// <summary>
    /// The 77 is plain text here and has to change together with CardTarget.
    /// </summary>
    public const string ScratchCardsFormat = "Scratch <color=#17E7DB>{0}</color>/77 cards";

    private readonly DepositItemViews _views;
    private readonly CountDown _countDown;
    private bool _isAmazon;
    /// <summary>
    /// Lets Info run again without subscribing twice, and tells OnDestroyed whether there is
    /// anything to remove.
    /// </summary>
    private bool _subscribed;
    /// <summary>
    /// This delegate and the event callbacks below are created once, so that OnDestroyed removes
    /// exactly what Info added.
    /// </summary>
    private readonly Action _clicked;
    private readonly CallBack<DepositType> _refresh;
    private readonly CallBack<string, string> _locked;
    private readonly CallBack<int> _addCards;
    private readonly CallBack _countDownEnded;

    public DepositItem(DepositItemViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _countDown = new CountDown(this, views.CountDownText, FormatCountDown);
        _clicked = ButtonOnClicked;
        _refresh = RefreshDepositItemState;
        _locked = Locked;
        _addCards = AddCards;
        _countDownEnded = () => _countDownText.View.SetActive(false);
    }

    public Button _btns => _views.Btns;
    public Image _icon => _badge.Icon;
    public Text _countDownText => _views.CountDownText;
    public Image _sliderImage => _views.SliderImage;
    public Image _currencyIcon => _views.CurrencyIcon;
    public Text _valueText => _views.ValueText;
    public Text _sliderText => _views.SliderText;
    public Text _scratchCardsText => _views.ScratchCardsText;
    public View _mask => _views.Mask;
    public View _isExchanged => _views.IsExchanged;
    public View _notExchanged => _views.NotExchanged;
    /// <summary>
    /// The service being displayed: the recorded one after an exchange, otherwise the one
    /// OwnService picks. It is also sent with the click.
    /// </summary>
    public DepositType curDepositType { get; private set; }
    public DepositItemValue depositItemValue { get; private set; }
    /// <summary>
    /// For the third Amazon item (id 2) the keys are "IsAmazon_2" for the record and
    /// "IsAmazon_Cards_2" for the card count.
    /// </summary>
    public string DepositItemCountTimeKey { get; private set; } = "";
    public string DepositItemCardsCountKey { get; private set; } = "";

    private ServiceBadge _badge => _views.Badge;

    /// <summary>The exchange record: "{stamp}_{service}", empty while the item is not exchanged.</summary>
    public string Record => ExtString.GetString(DepositItemCountTimeKey);

    public bool IsExchanged => Record.Length > 0;

    /// <summary>The cards counted since the exchange.</summary>
    public int CardsCount => ExtString.GetInt(DepositItemCardsCountKey);

    public void Info(int id, DepositItemValue itemValue, string type)
    {
        string index = id.ToString(CultureInfo.InvariantCulture);
        DepositItemCountTimeKey = type + "_" + index;
        DepositItemCardsCountKey = type + "_Cards_" + index;
        _isAmazon = type == AmazonPrefix;
        depositItemValue = itemValue;
        _valueText.Value = General.DollarValue(itemValue.value);
        // A repeated call replaces the keys and the value but keeps the existing subscriptions, so
        // one event is still handled once.
        if (_subscribed) return;
        _subscribed = true;
        _btns.Clicked += _clicked;
        EventCenter.AddEvent(EventType.RefreshDepositItemState, _refresh);
        EventCenter.AddEvent(EventType.ExchangeDepositSuccessful, _locked);
        EventCenter.AddEvent(EventType.AddCards, _addCards);
    }

    /// <summary>
    /// The requested service matters only before the exchange; afterwards the record decides what
    /// is shown. Called directly by Deposit and also through the event of the same name.
    /// </summary>
    public void RefreshDepositItemState(DepositType depositType)
    {
        string record = Record;
        bool exchanged = record.Length > 0;
        _notExchanged.SetActive(!exchanged);
        _isExchanged.SetActive(exchanged);
        _mask.SetActive(exchanged);
        if (!exchanged)
        {
            curDepositType = OwnService(depositType);
            _badge.Show(curDepositType);
            DepositProgress.Show(curDepositType, depositItemValue, _sliderImage, _currencyIcon, _sliderText);
            return;
        }
        (long stamp, DepositType service) = ParseRecord(record);
        curDepositType = service;
        _badge.Show(service);
        _scratchCardsText.Value = ScratchCardsText(CardsCount);
        // Seconds left until the stamp plus the countdown length. With a length of 86400 and a
        // stamp 3600 seconds ago, 82800 remain, shown as "23h:00m:00s".
        long left = Data.countDownTime + stamp - LocalDay.Now;
        // Clamped before the cast: an expired record gives 0, which hides the text, and a stamp
        // far in the future cannot wrap to a negative int.
        StartCountDown((int)Math.Clamp(left, 0L, int.MaxValue), _countDownEnded);
    }

    /// <summary>An exchanged item opens nothing: its exchange is done.</summary>
    public void ButtonOnClicked()
    {
        if (IsExchanged) return;
        // The key goes along so that the success event can name this item; Locked compares it with
        // its own.
        EventCenter.SendEvent(EventType.OpenExchangePanel, curDepositType, DepositItemCountTimeKey, depositItemValue);
    }

    /// <summary>Stores the exchange record when the exchange was this item's; a record once written stays.</summary>
    public void Locked(string keyName, string value)
    {
        if (keyName != DepositItemCountTimeKey || IsExchanged) return;
        // Only storage changes here; the item looks exchanged after the next
        // RefreshDepositItemState.
        ExtString.SetString(DepositItemCountTimeKey, value);
    }

    /// <summary>
    /// Every item receives this event, but cards count only once the item is exchanged, so those
    /// scratched earlier are not credited.
    /// </summary>
    public void AddCards(int count)
    {
        if (!IsExchanged || count <= 0) return;
        // Added as long so that a large count cannot overflow, then capped: 75 stored plus 5 new
        // gives 77, not 80.
        int cards = (int)Math.Min((long)CardsCount + count, CardTarget);
        ExtString.SetInt(DepositItemCardsCountKey, cards);
        _scratchCardsText.Value = ScratchCardsText(cards);
    }

    public void StartCountDown(int second, CallBack? callback)
    {
        _countDownText.View.SetActive(second > 0);
        if (second <= 0)
        {
            // Ends a countdown left from an earlier refresh; the callback is not invoked from
            // here.
            _countDown.Stop();
            return;
        }
        _countDown.Start(second, callback);
    }

    /// <summary>
    /// EventCenter would otherwise keep calling the destroyed item through the callbacks it holds.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (!_subscribed) return;
        _btns.Clicked -= _clicked;
        EventCenter.RemoveEvent(EventType.RefreshDepositItemState, _refresh);
        EventCenter.RemoveEvent(EventType.ExchangeDepositSuccessful, _locked);
        EventCenter.RemoveEvent(EventType.AddCards, _addCards);
    }

    /// <summary>"23h:59m:59s"; the hours and minutes read 00 once they are spent.</summary>
    public static string FormatCountDown(long seconds)
    {
        long r = Math.Max(0L, seconds);
        // 86399 gives 23, 59 and 59. Hours are not wrapped at a day, so 90000 reads "25h:00m:00s".
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m:{2:00}s", r / 3600, r % 3600 / 60, r % 60);
    }

    public static string ScratchCardsText(int cards) => string.Format(CultureInfo.InvariantCulture, ScratchCardsFormat, cards);

    // Each item reads only its own list's service: an Amazon item is priced in coins, a cash item in dollars.
    private DepositType OwnService(DepositType requested)
    {
        if (_isAmazon) return DepositType.Amazon;
        // The refresh event reaches the items of both lists, so a cash item may be asked for
        // Amazon. It then keeps its current service, or takes Zelle if it has none yet.
        if (requested is not (DepositType.Null or DepositType.Amazon)) return requested;
        return curDepositType == DepositType.Null ? DepositType.Zelle : curDepositType;
    }

    // A hand-edited record that does not parse shows the item exchanged with its countdown run out.
    private (long Stamp, DepositType Service) ParseRecord(string record)
    {
        // Splits at the first underscore: "5000_2" gives stamp 5000 and service number 2. Without
        // an underscore the whole text is the stamp and the service is left empty.
        int split = record.IndexOf('_', StringComparison.Ordinal);
        string stampText = split < 0 ? record : record[..split];
        string serviceText = split < 0 ? "" : record[(split + 1)..];
        long stamp = long.TryParse(stampText, NumberStyles.Integer, CultureInfo.InvariantCulture, out long s) ? s : 0L;
        // The number must be a defined service other than 0; anything else falls back to the
        // service the item already shows or to its list's default.
        DepositType service = int.TryParse(serviceText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            && Enum.IsDefined((DepositType)n) && n != 0 ? (DepositType)n : OwnService(DepositType.Null);
        return (stamp, service);
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
