using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// What must hold after every step: one modal panel at most takes input and it blocks all under it; the lobby's
/// mask never stands longer than the longest result; each balance is its start plus the announced credits that have
/// landed minus the exchanges, each credit paid once; no count below zero; the day's progress never goes back within
/// its day; no fault logged (the frame loop logs every fault it catches). A run reports each rule (and subject) once.
/// </summary>
internal sealed class InvariantChecker
{
    private readonly SoakGame _game;
    private readonly MaskWatch _mask;
    private readonly List<SoakFailure> _failures = [];
    private readonly HashSet<string> _keysSeen = [];
    // Per slot (0: the unlocked theme, n: theme n's counter): the last value seen and the day it was reached.
    private readonly Dictionary<int, (int Value, DateTime Day)> _progress = [];
    private int _logsRead;

    public InvariantChecker(SoakGame game)
    {
        _game = game;
        _mask = new MaskWatch(game);
        game.Scene.AddSystem(_mask);
        _logsRead = game.Bed.Start.Bed.Logs.Count;
    }

    public IReadOnlyList<SoakFailure> Failures => _failures;

    /// <summary>What a tap reaches after the last check.</summary>
    public ReachableControls Controls { get; } = new();

    public long Checks { get; private set; }

    public double LongestMaskSeconds => _mask.LongestSeconds;

    /// <summary>The modal panels that were up at some check: what the run reached.</summary>
    public HashSet<string> ModalsSeen { get; } = [];

    public void Check(int step)
    {
        Controls.Refresh(_game.Scene);
        CheckModals(step);
        CheckMask(step);
        CheckBalances(step);
        CheckCounts(step);
        CheckProgress(step);
        CheckLog(step);
    }

    /// <summary>Once the game has settled: every announced credit has landed and the header shows the balances.</summary>
    public void CheckSettled(int step)
    {
        Check(step);
        CheckHeader(step);
        foreach (Currency currency in Enum.GetValues<Currency>())
            Rule(step, "payout lost", _game.Ledger.Pending(currency).Count == 0,
                () => $"{currency} announced and never paid: [{string.Join(", ", _game.Ledger.Pending(currency))}]");
    }

    // A modal panel takes input when one of its controls can be tapped; nothing outside the panels may be then.
    private void CheckModals(int step)
    {
        List<ModalPanel> shown = _game.ShownModals();
        if (shown.Count == 0) return;
        foreach (ModalPanel modal in shown) ModalsSeen.Add(modal.Name);
        int ads = shown.Count(m => m.Name == SoakGame.AdName);
        Rule(step, "two ads on screen", ads <= 1, () => $"{ads} full-screen ads are shown at once");
        var taking = new HashSet<string>();
        View? leak = null;
        foreach (Control control in Controls.All)
        {
            if (Owner(shown, control.View) is { } owner) taking.Add(owner.Name);
            else leak ??= control.View;
        }
        string both = string.Join(" and ", taking.Order(StringComparer.Ordinal));
        Rule(step, "two modal panels take input", taking.Count <= 1, () => $"{both} both take taps", both);
        ModalPanel? blocking = shown.FindLast(m => m.BlocksAll) is { View: not null } last ? last : null;
        Rule(step, "modal panel lets taps through", blocking is null || leak is null,
            () => $"with {blocking!.Value.Name} shown a tap reaches {leak!.Path}", blocking is null || leak is null ? "" : $"{blocking.Value.Name} to {Region(leak)}");
    }

    // The part of the lobby (header, tab bar, bubble, ...) or the root a view belongs to: what a leak is reported by.
    private string Region(View view)
    {
        View lobby = _game.Panel.View;
        View region = view;
        while (region.Parent is { } parent && parent != lobby) region = parent;
        return region.Name;
    }

    private static ModalPanel? Owner(List<ModalPanel> shown, View hit)
    {
        for (View? v = hit; v is not null; v = v.Parent)
            foreach (ModalPanel modal in shown)
                if (modal.View == v) return modal;
        return null;
    }

    private void CheckMask(int step) =>
        Rule(step, "mask stuck", _mask.UpSeconds <= LobbyBed.ResultSeconds,
            () => string.Create(CultureInfo.InvariantCulture, $"the lobby's mask has been up {_mask.UpSeconds:0.0} s with nothing to wait for"));

    private void CheckBalances(int step)
    {
        CreditLedger ledger = _game.Ledger;
        foreach (string unmatched in ledger.Unmatched) Rule(step, "payout not announced or paid twice", false, () => unmatched);
        ledger.Unmatched.Clear();
        GameData data = Singleton<GameData>.Instance;
        Balance(step, Currency.Coins, data.CurrentCoin);
        Balance(step, Currency.Dollars, data.CurrentDollar);
        Balance(step, Currency.Scissors, data.CurrentScissors);
    }

    private void Balance(int step, Currency currency, double actual)
    {
        CreditLedger ledger = _game.Ledger;
        double expected = ledger.Expected(currency);
        Rule(step, "balance off the ledger", Math.Abs(actual - expected) < 0.5,
            () => $"{currency} is {actual}, expected {expected} (start {ledger.Start(currency)} + announced {ledger.Announced(currency)} - in flight {ledger.Pending(currency).Sum()} - exchanged {ledger.Exchanged(currency)})");
        Rule(step, "debit without an exchange", Math.Abs(ledger.UnannouncedDebits(currency)) < 0.5,
            () => $"{currency} fell by {ledger.UnannouncedDebits(currency)} more than the exchanges announced");
    }

    // The count-ups have ended by now: each display shows its balance (in coin mode the second one the scissors).
    private void CheckHeader(int step)
    {
        GameData data = Singleton<GameData>.Instance;
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        LobbyPanel panel = _game.Panel;
        string second = _game.Setup.Dollar ? general.DollarValue(data.CurrentDollar) : general.CoinValue(data.CurrentScissors);
        string scissors = string.Format(CultureInfo.InvariantCulture, LobbyPanel.ScissorsFormat, data.CurrentScissors);
        (string Display, string Shown, string Expected)[] displays =
        [
            ("coins", panel._coin.Value, general.CoinValue(data.CurrentCoin)),
            (_game.Setup.Dollar ? "dollars" : "scissors beside the coins", panel._dollor.Value, second),
            ("scissors", panel._scissors.Value, scissors),
        ];
        foreach ((string display, string shown, string expected) in displays)
            Rule(step, "header off the balance", shown == expected, () => $"the {display} display shows \"{shown}\", the balance is \"{expected}\"", display);
    }

    private void CheckCounts(int step)
    {
        GameData data = Singleton<GameData>.Instance;
        (string Name, double Value)[] counts =
        [
            ("coins", data.CurrentCoin), ("dollars", data.CurrentDollar), ("scissors", data.CurrentScissors),
            ("unlocked theme", data.UnLockedThemeID), ("gifts opened", data.CurrentOpenedBonusGiftsCount),
            ("gift set value", data.BonusAllGiftsValue), ("cards total", data.ScratchCountTotal),
        ];
        foreach ((string name, double value) in counts) Rule(step, "negative count", value >= 0, () => $"{name} is {value}");
        for (int number = 1; number <= data.themeRefreshes.Count; number++)
        {
            int cards = LobbyBed.Counter(number);
            Rule(step, "negative count", cards >= 0, () => $"theme {number} counter is {cards}");
        }
    }

    // The day's progress (the highest unlocked theme, each theme's cards) only goes back on a later day than it was made.
    private void CheckProgress(int step)
    {
        GameData data = Singleton<GameData>.Instance;
        DateTime today = _game.Bed.Clock.Now.Date;
        Progress(step, "unlocked theme", 0, data.UnLockedThemeID, today, today);
        for (int number = 1; number <= data.themeRefreshes.Count; number++)
            Progress(step, $"theme {number} cards", number, LobbyBed.Counter(number), today, CardDay(number, today));
    }

    // A card belongs to the day it was dealt: one finished after midnight goes with the day before.
    private DateTime CardDay(int number, DateTime today)
    {
        MainTheme theme = _game.Bed.Theme;
        if (!theme.IsOpen || theme.id != number || _game.Bed.OpenTable.Card is not { } card) return today;
        DateTime dealt = Singleton<GeneralMethod>.Instance.TimeStampToDate(card.DealtAt).Date;
        return dealt < today ? dealt : today;
    }

    /// <param name="dealtOn">The day the progress belongs to if it rose now: today, or the day its card was dealt.</param>
    private void Progress(int step, string name, int slot, int value, DateTime today, DateTime dealtOn)
    {
        (int last, DateTime made) = _progress.GetValueOrDefault(slot, (0, today));
        Rule(step, "progress lost within its day", value >= last || today > made,
            () => $"{name} went from {last} to {value} on {made:yyyy-MM-dd}, the day it was made", slot == 0 ? name : "theme cards");
        if (value != last) _progress[slot] = (value, value > last ? dealtOn : today);
    }

    private void CheckLog(int step)
    {
        var logs = _game.Bed.Start.Bed.Logs;
        for (; _logsRead < logs.Count; _logsRead++)
        {
            (LogLevel level, string text) = logs[_logsRead];
            Rule(step, "fault logged", level != LogLevel.Error, () => text);
        }
    }

    private void Rule(int step, string kind, bool holds, Func<string> detail, string subject = "")
    {
        Checks++;
        if (holds) return;
        var failure = new SoakFailure(kind, subject, step, detail());
        if (_keysSeen.Add(failure.Key)) _failures.Add(failure);
    }
}
