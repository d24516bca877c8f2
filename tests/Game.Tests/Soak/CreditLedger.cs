using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using UIEvent;

namespace ScratchCards.Game.Tests.Soak;

internal enum Currency { Coins, Dollars, Scissors }

/// <summary>
/// The credits the game announced and the exchanges it made, against every change of a balance. A credit is announced
/// when its fly animation is sent or a gift set completes; it is paid by the first rise of that balance by exactly its
/// amount. A rise that matches nothing announced is a payment out of nowhere or a second one. Subscribed before the
/// game's own listeners, so an announcement is heard before the credit it causes.
/// </summary>
internal sealed class CreditLedger
{
    private readonly Book[] _books = [new(), new(), new()];
    private readonly List<string> _unmatched = [];
    private Func<ExchangePanel?> _exchangePanel = () => null;

    public CreditLedger()
    {
        EventCenter.AddEvent<RewardsType, int, CallBack<RewardsType, int>?>(EventType.PlayIssueBonusAnimation, (type, value, _) => AnnounceCredit(CurrencyOf(type), value));
        EventCenter.AddEvent(EventType.OpenBonusGiftsSuccess, GiftOpened);
        EventCenter.AddEvent<string, string>(EventType.ExchangeDepositSuccessful, (_, _) => Exchanged());
        EventCenter.AddEvent<int>(EventType.CoinChange, coins => Changed(Currency.Coins, coins));
        EventCenter.AddEvent<float>(EventType.DollarChange, cents => Changed(Currency.Dollars, cents));
        EventCenter.AddEvent<int>(EventType.ScissorsCountChange, count => Changed(Currency.Scissors, count));
    }

    /// <summary>Balance rises that no announced credit explains, oldest first; taken by the checker.</summary>
    public List<string> Unmatched => _unmatched;

    /// <summary>Takes the balances as they stand as the starting values; the exchange panel tells the price of an exchange.</summary>
    public void Begin(Func<ExchangePanel?> exchangePanel)
    {
        _exchangePanel = exchangePanel;
        GameData data = Data;
        _books[(int)Currency.Coins].Begin(data.CurrentCoin);
        _books[(int)Currency.Dollars].Begin(data.CurrentDollar);
        _books[(int)Currency.Scissors].Begin(data.CurrentScissors);
    }

    public double Start(Currency currency) => _books[(int)currency].Start;

    public double Announced(Currency currency) => _books[(int)currency].Announced;

    public double Exchanged(Currency currency) => _books[(int)currency].Exchanged;

    /// <summary>Credits announced and not paid yet (in flight, or lost when the game has settled).</summary>
    public IReadOnlyList<double> Pending(Currency currency) => _books[(int)currency].Pending;

    /// <summary>What the balance must be: its start, plus what was announced and has landed, minus the exchanges.</summary>
    public double Expected(Currency currency)
    {
        Book book = _books[(int)currency];
        return book.Start + book.Announced - book.Pending.Sum() - book.Exchanged;
    }

    /// <summary>The difference between the debits seen on the balance and the exchanges announced for them.</summary>
    public double UnannouncedDebits(Currency currency) => _books[(int)currency].Debited - _books[(int)currency].Exchanged;

    private static GameData Data => Singleton<GameData>.Instance;

    // A dollar amount is paid as coins in coin mode.
    private static Currency CurrencyOf(RewardsType type) => type switch
    {
        RewardsType.Scissors => Currency.Scissors,
        RewardsType.Coin => Currency.Coins,
        _ => Data.IsDollar ? Currency.Dollars : Currency.Coins,
    };

    private void AnnounceCredit(Currency currency, double amount)
    {
        if (amount <= 0) return;
        Book book = _books[(int)currency];
        book.Announced += amount;
        book.Pending.Add(amount);
    }

    // Heard before the bonus tab counts the gift: this gift's value is in the set's sum already.
    private void GiftOpened()
    {
        GameData data = Data;
        _books[(int)Currency.Scissors].Exchanged += 1;
        if (data.CurrentOpenedBonusGiftsCount + 1 >= data.bonusData.bonusCount)
            AnnounceCredit(data.IsDollar ? Currency.Dollars : Currency.Coins, data.BonusAllGiftsValue);
    }

    private void Exchanged()
    {
        if (_exchangePanel() is not { } panel) return;
        if (panel.curDepositType == DepositType.Amazon) _books[(int)Currency.Coins].Exchanged += panel.depositItemValue.coin;
        else _books[(int)Currency.Dollars].Exchanged += panel.depositItemValue.value;
    }

    private void Changed(Currency currency, double balance)
    {
        Book book = _books[(int)currency];
        double delta = balance - book.Last;
        book.Last = balance;
        if (delta < 0)
        {
            book.Debited -= delta;
            return;
        }
        if (delta == 0) return;
        int paid = book.Pending.FindIndex(p => Math.Abs(p - delta) < 0.5);
        if (paid >= 0) book.Pending.RemoveAt(paid);
        else _unmatched.Add($"{currency} rose by {delta} with no announced credit of that amount pending (pending: [{string.Join(", ", book.Pending)}])");
    }

    private sealed class Book
    {
        public double Start;
        public double Last;
        public double Announced;
        public double Exchanged;
        public double Debited;
        public readonly List<double> Pending = [];

        public void Begin(double balance)
        {
            Start = Last = balance;
            Announced = Exchanged = Debited = 0;
            Pending.Clear();
        }
    }
}
