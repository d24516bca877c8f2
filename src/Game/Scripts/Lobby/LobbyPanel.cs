using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// The panel the player lives in after start-up. It sets itself up when it first starts: the header shows the coins
/// and, by play mode, the dollar balance or the scissors count; the first lobby entry of an installation sends the
/// install report.
/// </summary>
public sealed class LobbyPanel : UIBase
{
    public const float CountSeconds = 1f;
    public const float ScissorsCountSeconds = 0.1f;
    public const float FadeInSeconds = 0.5f;

    /// <summary>From this balance ($1000.00) a finger points the player at the cash-out tab.</summary>
    public const float CashOutFingerCents = 100000f;

    public Text _dollor { get; private set; } = null!;
    public Text _coin { get; private set; } = null!;
    public Image _moneyIcon { get; private set; } = null!;
    public FadeGroup _fadeGroup { get; private set; } = null!;
    private bool _bound;

    // What each display shows now; a new count starts from the last target, as the displays' counters do.
    private int _coinShown;
    private float _dollorShown;
    private int _scissorsShown;

    private readonly CallBack<int> _coinChange;
    private readonly CallBack<float> _dollarChange;
    private readonly CallBack<int> _scissorsChange;

    public LobbyPanel()
    {
        _coinChange = CoinChange;
        _dollarChange = DollarChange;
        _scissorsChange = ScissorsChange;
    }

    /// <summary>Takes the views its template built, all at once.</summary>
    public void Bind(LobbyViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _coin = views.Coin;
        _dollor = views.Dollar;
        _moneyIcon = views.MoneyIcon;
        _fadeGroup = views.Fade;
        _bound = true;
    }

    protected override void OnCreated()
    {
        // A template that forgot its views fails as the panel is placed, not at the first count.
        if (!_bound) throw new InvalidOperationException($"The lobby panel on '{View.Name}' was placed without its views (Bind).");
    }

    protected override void OnStarted()
    {
        AddEventListener();
        Init();
    }

    public override void EnterState() { }

    public override void LeaveState()
    {
        RemoveAllEventListener();
        ExtObject.DestroySelf(View);
    }

    public override void PauseState() { }

    public override void ResumeState() { }

    public void Init()
    {
        _fadeGroup.Alpha = 0f;
        _fadeGroup.FadeTo(1f, FadeInSeconds);

        GameData data = GameData;
        _coinShown = data.CurrentCoin;
        _coin.Value = General.CoinValue(_coinShown);
        if (data.IsDollar)
        {
            _dollorShown = data.CurrentDollar;
            _dollor.Value = General.DollarValue(_dollorShown);
            _moneyIcon.Sprite = General.GetCommomSprite("ui_bonus_1");
        }
        else
        {
            _scissorsShown = data.CurrentScissors;
            _dollor.Value = General.CoinValue(data.CurrentScissors);
            _moneyIcon.Sprite = General.GetCommomSprite(UIPanel.ui_common_jiandao);
        }
        if (_moneyIcon.Sprite is not null) _moneyIcon.SetNativeSize();
        ScissorsChange(General.ScissorsValue);

        OpenGuide(data.IsGuide < 1);
    }

    /// <summary>The first-entry hook: the install report goes out on the first lobby entry of an installation only.</summary>
    public void OpenGuide(bool isShow)
    {
        if (!isShow) return;
        MonoSingleton<TAB>.GetInstance()?.InstallReport();
        GameData.IsGuide = 1;
    }

    public void CoinChange(int coin)
    {
        int from = _coinShown;
        _coinShown = coin;
        Tweens.To(_coin, () => from, v => _coin.Value = General.CoinValue(v), coin, CountSeconds);
    }

    public void DollarChange(float dollar)
    {
        if (!GameData.IsDollar) return;
        CountDollor(dollar, CountSeconds);
        if (dollar >= CashOutFingerCents) EventCenter.SendEvent(EventType.ShowFinger02, true);
    }

    public void ScissorsChange(int count)
    {
        if (count >= 1) EventCenter.SendEvent(EventType.ShowFinger01, true);
        if (GameData.IsDollar) return;
        // In coin mode this display is the only scissors count on screen, so it follows the count down to 0 too:
        // left at the last non-zero count, it would show scissors the player has just spent.
        // Counted as an integer: a float step cannot hold a count near the 32-bit maximum exactly.
        int from = _scissorsShown;
        _scissorsShown = count;
        Tweens.To(_dollor, () => from, v => _dollor.Value = General.CoinValue(v), count, ScissorsCountSeconds);
    }

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.CoinChange, _coinChange);
        EventCenter.AddEvent(EventType.DollarChange, _dollarChange);
        EventCenter.AddEvent(EventType.ScissorsCountChange, _scissorsChange);
    }

    public void RemoveAllEventListener()
    {
        EventCenter.RemoveEvent(EventType.CoinChange, _coinChange);
        EventCenter.RemoveEvent(EventType.DollarChange, _dollarChange);
        EventCenter.RemoveEvent(EventType.ScissorsCountChange, _scissorsChange);
    }

    private void CountDollor(float to, float seconds)
    {
        float from = _dollorShown;
        _dollorShown = to;
        Tweens.To(_dollor, () => from, v => _dollor.Value = General.DollarValue(v), to, seconds);
    }

    private static GameData GameData => Singleton<GameData>.GetInstance()!;

    private static GeneralMethod General => Singleton<GeneralMethod>.GetInstance()!;
}
