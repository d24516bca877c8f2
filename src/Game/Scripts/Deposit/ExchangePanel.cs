using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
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
    public const float PopSeconds = 0.5f;
    public const string ExchangeSound = "ca";
    public const string ExchangeLog = "Cash-out exchange: {0} for {1}, account {2}";
    public const string EmptyAccountMessage = "Please enter your account first.";

    public FadeGroup fadeGroup { get; private set; } = null!;
    public View _rect { get; private set; } = null!;
    public View _enough { get; private set; } = null!;
    public View _notEnough { get; private set; } = null!;
    public Image _icon => _badge.Icon;
    public Image _sliderImage { get; private set; } = null!;
    public Image _currencyIcon { get; private set; } = null!;
    public Text _valueText { get; private set; } = null!;
    public Text _sliderText { get; private set; } = null!;
    public Text _notEnoughText { get; private set; } = null!;
    public Text _enoughText { get; private set; } = null!;
    public Text _accountTip { get; private set; } = null!;
    public Button _sure { get; private set; } = null!;
    public Button _cancel { get; private set; } = null!;
    public Button _close { get; private set; } = null!;
    public TextInput _inputField { get; private set; } = null!;
    public DepositType curDepositType { get; private set; }
    public DepositItemValue depositItemValue { get; private set; }
    public string curKey { get; private set; } = "";

    private ServiceBadge _badge = null!;
    // One answer per opening: after a confirm or a close nothing more happens until the next opening.
    private bool _answered;
    private readonly CallBack<DepositType, string, DepositItemValue> _open;
    private readonly Action _sureClicked;
    private readonly Action _cancelClicked;
    private readonly Action<string> _accountChanged;

    public ExchangePanel()
    {
        _open = Open;
        _sureClicked = SureButtonOnClicked;
        _accountChanged = AccountChanged;
        _cancelClicked = CancelButtonOnClicked;
    }

    public void Bind(ExchangePanelViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        fadeGroup = views.Fade;
        _rect = views.Rect;
        _enough = views.Enough;
        _notEnough = views.NotEnough;
        _badge = views.Badge;
        _sliderImage = views.SliderImage;
        _currencyIcon = views.CurrencyIcon;
        _valueText = views.ValueText;
        _sliderText = views.SliderText;
        _notEnoughText = views.NotEnoughText;
        _enoughText = views.EnoughText;
        _accountTip = views.AccountTip;
        _sure = views.Sure;
        _cancel = views.Cancel;
        _close = views.Close;
        _inputField = views.InputField;
        _inputField.CharacterLimit = CashOutAccount.MaxLength;
    }

    public void Init() => View.SetActive(false);

    public void Open(DepositType depositType, string curKey, DepositItemValue depositItemValue)
    {
        // An exchanged item's panel has nothing to confirm.
        if (depositType == DepositType.Null || ExtString.GetString(curKey).Length > 0) return;
        _answered = false;
        View.SetActive(true);
        Tweens.Kill(fadeGroup);
        Tweens.Kill(_rect);
        _rect.Rect.LocalScale = System.Numerics.Vector2.Zero;
        fadeGroup.Alpha = 0f;
        fadeGroup.FadeTo(1f, PopSeconds);
        _rect.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);

        this.curKey = curKey;
        curDepositType = depositType;
        this.depositItemValue = depositItemValue;
        _inputField.Text = "";
        _accountTip.Value = "";
        _badge.Show(depositType);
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
        Tweens.Kill(fadeGroup);
        Tweens.Kill(_rect);
        fadeGroup.Alpha = 1f;
        _rect.Rect.LocalScale = System.Numerics.Vector2.One;
        fadeGroup.FadeTo(0f, PopSeconds);
        _rect.ScaleTo(0f, PopSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            View.SetActive(false);
            Singleton<AdsManager>.GetInstance()?.CloseWindowInterstitialAds();
        });
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
