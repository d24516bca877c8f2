using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.SidePanels;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// Counts the game time played since start and, after each full period of the player's setting (30, 60 or 120
/// minutes, or off), shows how long play has lasted and what it paid. Never over a card in play: with a theme open it
/// waits for the card to settle.
/// </summary>
public sealed class PlayTimeCheck : Component
{
    public const string PeriodKey = "PlayCheckMinutesKey";
    public const int DefaultMinutes = 60;

    /// <summary>The choices the settings drop-down cycles through; 0 is off.</summary>
    public static readonly int[] MinuteChoices = [30, 60, 120, 0];

    private readonly CallBack<int, int> _cardOver;
    private readonly CallBack<int> _coinChange;
    private readonly CallBack<float> _dollarChange;
    private readonly MainTheme _theme;
    private readonly LobbyPanel _lobby;
    private float _played;
    private int _periodsShown;
    private bool _due;
    private int _coins;
    private float _cents;

    /// <param name="theme">The theme screen, whose card in play the check waits for.</param>
    /// <param name="lobby">The lobby the break goes back to.</param>
    public PlayTimeCheck(MainTheme theme, LobbyPanel lobby)
    {
        _theme = theme ?? throw new ArgumentNullException(nameof(theme));
        _lobby = lobby ?? throw new ArgumentNullException(nameof(lobby));
        _cardOver = (_, _) => CardOver();
        _coinChange = coin => _coins = Gain(ref _coinBalance, coin, _coins);
        _dollarChange = cents => _cents = Gain(ref _centBalance, cents, _cents);
    }

    private int _coinBalance;
    private float _centBalance;

    /// <summary>The period in minutes, kept across starts; 0 is off.</summary>
    public static int PeriodMinutes
    {
        get => ExtString.GetInt(PeriodKey, DefaultMinutes);
        set => ExtString.SetInt(PeriodKey, value);
    }

    /// <summary>Game time played since start, in seconds.</summary>
    public float PlayedSeconds => _played;

    /// <summary>Coins and dollar cents credited since start.</summary>
    public (int Coins, float Cents) Paid => (_coins, _cents);

    protected override void OnEnabled()
    {
        GameData data = Singleton<GameData>.Instance;
        _coinBalance = data.CurrentCoin;
        _centBalance = data.CurrentDollar;
        EventCenter.AddEvent(EventType.CheckLevelUp, _cardOver);
        EventCenter.AddEvent(EventType.CoinChange, _coinChange);
        EventCenter.AddEvent(EventType.DollarChange, _dollarChange);
    }

    protected override void OnDisabled()
    {
        EventCenter.RemoveEvent(EventType.CheckLevelUp, _cardOver);
        EventCenter.RemoveEvent(EventType.CoinChange, _coinChange);
        EventCenter.RemoveEvent(EventType.DollarChange, _dollarChange);
    }

    protected override void OnTick(float deltaTime)
    {
        _played += deltaTime;
        int minutes = PeriodMinutes;
        if (minutes > 0 && _played >= (_periodsShown + 1) * minutes * 60f) _due = true;
        // In the lobby nothing is in play; with a theme open the check waits for the card's end.
        if (_due && !_theme.IsOpen && LobbyOnTop) Show();
    }

    private void CardOver()
    {
        if (_due && LobbyOnTop) Show();
    }

    private void Show()
    {
        _due = false;
        // A long absence counts as one period: one panel, not a queue of them.
        int minutes = PeriodMinutes;
        _periodsShown = minutes > 0 ? (int)(_played / (minutes * 60f)) : _periodsShown;
        PlayTimePanel.Open(_played, _coins, _cents, TakeBreak);
    }

    // Back to the theme list; the card dealt meanwhile stays for the next visit.
    private void TakeBreak()
    {
        if (_theme.IsOpen) _lobby.CloseLobbyThemeButtonOnClicked();
    }

    private static bool LobbyOnTop => MonoSingleton<UIManager>.GetInstance() is { UIPanels: [.., LobbyPanel] };

    // Only what the balance gained counts as paid: spending and cash-outs take nothing off.
    private static T Gain<T>(ref T balance, T now, T paid) where T : System.Numerics.INumber<T>
    {
        T gained = now - balance;
        balance = now;
        return gained > T.Zero ? paid + gained : paid;
    }
}
