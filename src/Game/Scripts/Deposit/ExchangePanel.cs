using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Deposit;

/// <summary>
/// The confirmation of a cash-out: the item's amount and the progress towards it, and either the account input with
/// the confirm button (the balance suffices) or what is still missing. A confirm deducts the price once and locks the
/// item; a refused deduction locks nothing and shows what is missing.
/// </summary>
public sealed class ExchangePanel : Component
{
    /// <summary>Fade and pop side by side, both ways.</summary>
    public static readonly PopupTimings Timings = new(FadeIn: 0.5f, PopIn: 0.5f, PopOut: 0.5f, FadeOut: 0.5f) { Together = true };

    public const string ExchangeSound = "ca";
    public const string ExchangeLog = "Cash-out exchange: {0} for {1}, account {2}";
    public const string EmptyAccountMessage = "Please enter your account first.";

    public FadeGroup fadeGroup => _views.Fade;
    public View _rect => _views.Rect;
    public View _enough => _views.Enough;
    public View _notEnough => _views.NotEnough;
    public Image _icon => _views.Badge.Icon;
    public Image _sliderImage => _views.SliderImage;
    public Image _currencyIcon => _views.CurrencyIcon;
    public Text _valueText => _views.ValueText;
    public Text _sliderText => _views.SliderText;
    public Text _notEnoughText => _views.NotEnoughText;
    public Text _enoughText => _views.EnoughText;
    public Text _accountTip => _views.AccountTip;
    public Button _sure => _views.Sure;
    public Button _cancel => _views.Cancel;
    public Button _close => _views.Close;
    public TextInput _inputField => _views.InputField;
    public DepositType curDepositType { get; private set; }
    public DepositItemValue depositItemValue { get; private set; }
    public string curKey { get; private set; } = "";

    private readonly ExchangePanelViews _views;
    private readonly PopupMotion _motion;
    // One answer per opening: after a confirm or a close nothing more happens until the next opening.
    private bool _answered;
    private readonly CallBack<DepositType, string, DepositItemValue> _open;
    private readonly Action _sureClicked;
    private readonly Action _cancelClicked;
    private readonly Action<string> _accountChanged;

    public ExchangePanel(ExchangePanelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _motion = new PopupMotion(views.Rect, views.Fade, mask: null, Timings);
        views.InputField.CharacterLimit = CashOutAccount.MaxLength;
        _open = Open;
        _sureClicked = SureButtonOnClicked;
        _accountChanged = AccountChanged;
        _cancelClicked = CancelButtonOnClicked;
    }

    public void Init() => View.SetActive(false);

    public void Open(DepositType depositType, string curKey, DepositItemValue depositItemValue)
    {
        // An exchanged item's panel has nothing to confirm.
        if (depositType == DepositType.Null || ExtString.GetString(curKey).Length > 0) return;
        _answered = false;
        View.SetActive(true);
        _motion.Open();

        this.curKey = curKey;
        curDepositType = depositType;
        this.depositItemValue = depositItemValue;
        _inputField.Text = "";
        _accountTip.Value = "";
        _views.Badge.Show(depositType);
        _valueText.Value = General.DollarValue(depositItemValue.value);
        ShowBalance();
    }

    public void SureButtonOnClicked()
    {
        if (_answered) return;
        if (_inputField.Text.Length == 0)
        {
            _accountTip.Value = EmptyAccountMessage;
            return;
        }
        if (!CashOutAccount.IsAcceptable(_inputField.Text))
        {
            _accountTip.Value = CashOutAccount.RefusedMessage;
            return;
        }
        // Exchanged meanwhile (another opening, a restart): never a second deduction for one item.
        if (ExtString.GetString(curKey).Length > 0) return;
        string record = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", LocalDay.Now, (int)curDepositType);
        if (!DeductAndRecord(record))
        {
            ShowBalance();
            return;
        }
        _answered = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, ExchangeLog, curKey, curDepositType, CashOutAccount.Mask(_inputField.Text)));
        _inputField.Text = "";
        EventCenter.SendEvent(EventType.ExchangeDepositSuccessful, curKey, record);
        AudioService.PlayMusic_Clip(ExchangeSound, 1f);
        EventCenter.SendEvent(EventType.RefreshDepositItemState, curDepositType);
        Hide();
    }

    // The deduction and the record that locks the item are one save: money is never taken without the record.
    private bool DeductAndRecord(string record)
    {
        using (ExtString.Batch())
        {
            bool paid = curDepositType == DepositType.Amazon
                ? General.SetCoin(-depositItemValue.coin)
                : General.SetDollar(-depositItemValue.value);
            if (paid) ExtString.SetString(curKey, record);
            return paid;
        }
    }

    public void CancelButtonOnClicked()
    {
        if (_answered) return;
        _answered = true;
        Hide();
    }

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.OpenExchangePanel, _open);
        _sure.Clicked += _sureClicked;
        _cancel.Clicked += _cancelClicked;
        _close.Clicked += _cancelClicked;
        _inputField.ValueChanged += _accountChanged;
    }

    public void RemoveAllEventListener()
    {
        EventCenter.RemoveEvent(EventType.OpenExchangePanel, _open);
        _sure.Clicked -= _sureClicked;
        _cancel.Clicked -= _cancelClicked;
        _close.Clicked -= _cancelClicked;
        _inputField.ValueChanged -= _accountChanged;
    }

    // A tip about the account goes as soon as what is typed would be taken.
    private void AccountChanged(string account)
    {
        if (_accountTip.Value.Length > 0 && CashOutAccount.IsAcceptable(account)) _accountTip.Value = "";
    }

    /// <summary>The progress towards the price, and the account input when the balance suffices, or what is missing.</summary>
    private void ShowBalance()
    {
        DepositProgress.Show(curDepositType, depositItemValue, _sliderImage, _currencyIcon, _sliderText);
        bool enough = DepositProgress.IsEnough(curDepositType, depositItemValue);
        _enough.SetActive(enough);
        _notEnough.SetActive(!enough);
        float dollars = depositItemValue.value * 0.01f;
        if (enough)
        {
            _enoughText.Value = DepositService.EnoughText(curDepositType, dollars, depositItemValue.coin);
            return;
        }
        GameData data = Data;
        float missing = curDepositType == DepositType.Amazon
            ? depositItemValue.coin - data.CurrentCoin
            : (depositItemValue.value - data.CurrentDollar) * 0.01f;
        _notEnoughText.Value = DepositService.NotEnoughText(curDepositType, dollars, missing);
    }

    private void Hide()
    {
        _inputField.Unfocus();
        _motion.Close(() =>
        {
            View.SetActive(false);
            Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
        });
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
