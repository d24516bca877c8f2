using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Bonus;

/// <summary>
/// One gift of the bonus grid. A closed gift breathes; opening it costs one scissors, reveals a random amount (the
/// first set of an installation draws from its own list), adds it to the set's sum and tells the tab. Its open flag
/// and amount are stored under its own keys, so a set survives a restart.
/// </summary>
public sealed class BonusGifts : Component
{
    public const string BonusGiftsNumPrefix = "BonusGiftsNum_";
    public const string BonusGiftsValuePrefix = "BonusGiftsValue_";
    public const string DollarSpriteFormat = "ui_bonus_{0}";
    public const string CoinClosedSprite = "ui_bonus_gifts1";
    public const string CoinOpenSprite = "ui_common_gold2";
    public const string OpenAnimation = "open";
    public const float PulseSeconds = 1f;
    public const float FlashShrinkSeconds = 0.4f;
    public const float ResetStepSeconds = 0.15f;
    public static readonly Vector2 PulseScale = new(1.05f, 1.05f);

    private readonly BonusGiftViews _views;

    public View _mask => _views.Mask;
    public Button _btn => _views.Btn;
    public Image _icon => _views.Icon;
    public Text _valueText => _views.ValueText;
    public SkeletonAnimation _flash => _views.Flash;
    public SymbolsAnimation symbolsAnimation => _views.Pulse;
    public string BonusGiftsNum { get; private set; } = "";
    public string BonusGiftsValue { get; private set; } = "";
    public int ID { get; private set; }
    public int value { get; private set; }
    public Sequence? sequence { get; private set; }

    // Whether the gift should breathe; the pulse itself runs only while the gift is on screen.
    private bool _pulsing;
    private float _keepOpenLook;
    private bool _subscribed;
    private readonly Action _clicked;
    private readonly CallBack _flashEnded;

    public BonusGifts(BonusGiftViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _clicked = OnClicked;
        _flashEnded = ShrinkFlash;
    }

    public bool IsOpen => ExtString.GetInt(BonusGiftsNum, 0) > 0;

    public void Info(int id)
    {
        ID = id;
        BonusGiftsNum = BonusGiftsNumPrefix + id.ToString(CultureInfo.InvariantCulture);
        BonusGiftsValue = BonusGiftsValuePrefix + id.ToString(CultureInfo.InvariantCulture);
        bool open = IsOpen;
        _mask.SetActive(open);
        RefreshIcon();
        _valueText.View.SetActive(open);
        if (open)
        {
            _valueText.Value = General.DollarValue(ExtString.GetFloat(BonusGiftsValue, 0f));
            Pulse(false);
        }
        else
        {
            Pulse(true);
        }
    }

    public void OnClicked()
    {
        if (Data.CurrentOpenedBonusGiftsCount >= Data.bonusData.bonusCount) return;
        // The scissors, the open gift and, for the last of a set, the set's payout are one save.
        using (ExtString.Batch())
        {
            if (!General.SetScissorsCount(-1)) return;
            Pulse(false);
            OpenGiftSuccess();
        }
    }

    public void OpenGiftSuccess()
    {
        _mask.SetActive(true);
        ExtString.SetInt(BonusGiftsNum, 1);
        RefreshIcon();

        View flash = _flash.View;
        Tweens.Kill(flash);
        flash.Rect.LocalScale = Vector2.One;
        flash.SetActive(true);
        General.PlayAnim(_flash, _flashEnded, 0, OpenAnimation, false);

        BonusData bonus = Data.bonusData;
        List<int> values = Data.CurrentOpenedBonusAllGiftsNum <= 0 ? bonus.firstDollarValueList : bonus.dollarValueList;
        value = values[ID] + (-bonus.range).ToRandom(bonus.range, true);
        ExtString.SetFloat(BonusGiftsValue, value);
        _valueText.Value = General.DollarValue(value);
        _valueText.View.SetActive(true);

        Data.BonusAllGiftsValue += value;
        EventCenter.SendEvent(EventType.OpenBonusGiftsSuccess);
    }

    /// <summary>Closes the gift: not open any more, no flash, mask or amount; the amount stays stored.</summary>
    public void ClearData()
    {
        ExtString.SetInt(BonusGiftsNum, 0);
        _flash.View.SetActive(false);
        _mask.SetActive(false);
        _valueText.View.SetActive(false);
    }

    /// <summary>The next close keeps the opened look (amount, mask) in sight this long; the gift closes at once all the same.</summary>
    public void KeepOpenLookFor(float seconds) => _keepOpenLook = MathF.Max(0f, seconds);

    /// <summary>Closes gift <paramref name="id"/> with a shrink and grow that swaps its picture, and lets it breathe again.</summary>
    public void Reset(int id)
    {
        if (id != ID) return;
        float keep = _keepOpenLook;
        _keepOpenLook = 0f;
        sequence?.Kill();
        View gift = View;
        sequence = Tweens.Sequence().SetTarget(gift);
        if (keep > 0f)
        {
            ExtString.SetInt(BonusGiftsNum, 0);
            sequence.AppendInterval(keep).AppendCallback(() =>
            {
                ClearData();
                Pulse(true);
            });
        }
        else
        {
            ClearData();
            Pulse(true);
        }
        sequence.Append(gift.ScaleTo(0f, ResetStepSeconds).SetEase(Ease.Linear))
            .AppendCallback(RefreshIcon)
            .Append(gift.ScaleTo(1f, ResetStepSeconds).SetEase(Ease.Linear));
    }

    /// <summary>Closes gift <paramref name="id"/> at once, after the day's clearing.</summary>
    public void CheckNewData(int id)
    {
        BonusGiftsNum = BonusGiftsNumPrefix + id.ToString(CultureInfo.InvariantCulture);
        ClearData();
        RefreshIcon();
    }

    public void AddEventListener()
    {
        if (_subscribed) return;
        _subscribed = true;
        _btn.Clicked += _clicked;
    }

    public void RemoveAllEventListener()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _btn.Clicked -= _clicked;
    }

    protected override void OnEnabled()
    {
        AddEventListener();
        if (_pulsing) symbolsAnimation.Play(true, PulseScale, PulseSeconds);
    }

    protected override void OnDisabled()
    {
        RemoveAllEventListener();
        // A hidden gift neither breathes nor keeps a flash half played.
        symbolsAnimation.Play(false, PulseScale, PulseSeconds);
        _flash.View.SetActive(false);
    }

    protected override void OnStarted()
    {
        _flash.View.SetActive(false);
        long midnight = long.TryParse(Data.NowDate24Time, NumberStyles.Integer, CultureInfo.InvariantCulture, out long stored) ? stored : 0L;
        if (Data.nowDateTime - midnight >= 1) Reset(ID);
    }

    private void ShrinkFlash()
    {
        View flash = _flash.View;
        flash.ScaleTo(0f, FlashShrinkSeconds).SetEase(Ease.Linear).OnComplete(() => flash.SetActive(false));
    }

    private void RefreshIcon()
    {
        bool open = IsOpen;
        string name = Data.IsDollar
            ? string.Format(CultureInfo.InvariantCulture, DollarSpriteFormat, open ? 1 : 0)
            : open ? CoinOpenSprite : CoinClosedSprite;
        Sprite? sprite = General.GetCommomSprite(name);
        if (sprite is null) return;
        _icon.Sprite = sprite;
        _icon.SetNativeSize();
    }

    private void Pulse(bool on)
    {
        _pulsing = on;
        // Stopped first: a second loop on the same picture would fight the first.
        symbolsAnimation.Play(false, PulseScale, PulseSeconds);
        if (on && IsActiveAndEnabled) symbolsAnimation.Play(true, PulseScale, PulseSeconds);
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
