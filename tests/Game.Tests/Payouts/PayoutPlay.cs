using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Storage;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Bonus;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Payouts;

/// <summary>The three balances the player holds: coins, scissors and dollar cents.</summary>
internal readonly record struct Balances(int Coins, int Scissors, double Dollars)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Coins} {Scissors} {Dollars:R}");

    public static Balances Parse(ReadOnlySpan<string> parts) => new(
        int.Parse(parts[0], CultureInfo.InvariantCulture),
        int.Parse(parts[1], CultureInfo.InvariantCulture),
        double.Parse(parts[2], CultureInfo.InvariantCulture));
}

/// <summary>
/// Scripted play of a whole session on the headless host, over a storage folder that may hold what an earlier
/// (killed) run left: cards of every theme, their win panels collected and doubled through watched ads, a set of
/// gifts, an exchange and a bubble. It keeps its own record of what the player has won: after every save of the
/// store, <see cref="Saved"/> tells what the balances must come to at the next start if the game stops right there,
/// counting each win the store has marked (cards counted, ad rewards granted, gift sets closed, exchanges recorded)
/// at the amount the play itself saw.
/// </summary>
internal sealed class PayoutPlay : IDisposable
{
    public const string Account = "player@example.com";

    // A fresh player: enough for an exchange and for the bubble to show, a full set of scissors.
    private const float FreshDollars = 50000f;
    private const int FreshCoins = 1000;
    private const int FreshScissors = 8;
    private const int BubbleValue = 700;

    private readonly bool _dollar;
    private readonly PreferenceStore _store;
    private readonly Balances _start;
    private readonly int _cardsAtStart;
    private readonly int _setsAtStart;
    private readonly int _openedAtStart;
    private readonly int[] _firstSet;
    private readonly int[] _laterSet;
    private readonly List<(string Key, int Price)> _exchanges = [];
    private readonly List<(int Coins, int Scissors, int Dollars)> _cards = [];
    private (string Key, int Amount, int OwedBefore)? _awaitedGrant;
    private double _granted;
    private Balances _owed;

    /// <param name="fresh">A new player (the folder is empty); otherwise a restart over what the folder holds.</param>
    /// <param name="seed">Seeds the game's draws, so that the same play deals the same cards.</param>
    public PayoutPlay(bool dollar, string folder, bool fresh, int? seed = null)
    {
        _dollar = dollar;
        Lobby = new LobbyBed(dollar, settings: new()
        {
            ["Storage:Folder"] = folder,
            ["Ads:Max:Rewarded:ShowSeconds"] = "2",
            ["Ads:Max:Rewarded:LoadSeconds"] = "1",
        }, prepare: () => Prepare(fresh));
        GameData data = Data;
        _store = AppServices.Preferences;
        _start = Held();
        _cardsAtStart = data.ScratchCountTotal;
        _setsAtStart = data.CurrentOpenedBonusAllGiftsNum;
        _openedAtStart = data.CurrentOpenedBonusGiftsCount;
        data.bonusData.range = 0;
        _firstSet = [.. data.bonusData.firstDollarValueList];
        _laterSet = [.. data.bonusData.dollarValueList];
        if (dollar)
        {
            Assert.True(Ads.LoadAdsJsonData(AdsTestBed.Config([], ["max:R"])));
            // No bubble floats over the lobby until the play asks for one.
            RestartBubbles(interval: 1_000_000);
        }
        _owed = _start;
        _store.Committing += OnCommitting;
        _store.Saved += OnSaved;
        if (seed is { } fixedSeed)
        {
            GameRandom.Seed(fixedSeed);
            // Each card's own seed too: the cards are drawn from those.
            Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(fixedSeed).NextSeed;
        }
    }

    /// <summary>A line per step of the play, for a failure's story.</summary>
    public List<string> Story { get; } = [];

    private void Tell(string step) => Story.Add($"{step}: saves {Saves}, cards {_cards.Count}, held {Held()}");

    /// <summary>After each save: its number in this run (from 1) and the balances a start right after it must show.</summary>
    public event Action<int, Balances>? Saved;

    /// <summary>
    /// The same, told just before the save replaces the file: a process killed after this holds on disk either the
    /// state before this save or this one.
    /// </summary>
    public event Action<int, Balances>? Committing;

    public LobbyBed Lobby { get; }

    /// <summary>The balances as the lobby opened, after anything an earlier run still owed was paid.</summary>
    public Balances AtStart => _start;

    /// <summary>Win panels paid as they were, and paid twice after a watched ad.</summary>
    public int Collected { get; private set; }

    public int Doubled { get; private set; }

    /// <summary>Saves made by the play so far.</summary>
    public int Saves { get; private set; }

    private GameData Data => Lobby.Data;

    private static AdsManager Ads => Singleton<AdsManager>.Instance;

    /// <summary>The whole session: every theme once, the set of gifts, an exchange, a bubble, then every theme again.</summary>
    public void PlayAll()
    {
        PlayThemes(Enumerable.Range(0, 9));
        OpenGifts();
        Exchange();
        CollectBubble();
        PlayThemes(Enumerable.Range(0, 9).Reverse());
    }

    /// <summary>A short session: cards until a win panel has been collected and one doubled (coin mode: three cards), the gifts, an exchange and a bubble.</summary>
    public void PlayShort()
    {
        for (int theme = 0; theme < 9 && (_dollar ? Collected == 0 || Doubled == 0 : theme < 3); theme++)
        {
            PlayTheme(theme, () => _dollar && (Collected == 0 || Doubled == 0));
        }
        OpenGifts();
        Exchange();
        CollectBubble();
    }

    public void Dispose()
    {
        _store.Committing -= OnCommitting;
        _store.Saved -= OnSaved;
        Lobby.Dispose();
    }

    /// <summary>Opens each theme as the day's current one, plays one card, pays its win panel (every other one doubled by an ad) and closes the theme.</summary>
    public void PlayThemes(IEnumerable<int> themes)
    {
        foreach (int theme in themes) PlayTheme(theme, () => false);
    }

    /// <summary>Plays one card of the theme, then more while <paramref name="more"/> holds, short of the quota's level-up.</summary>
    public void PlayTheme(int theme, Func<bool> more)
    {
        // The day's progress stands at this theme, as its level-ups would have left it.
        Singleton<GeneralMethod>.Instance.UnLockTheme(theme);
        Lobby.Step();
        // Its entry's own tap, wherever the list has scrolled it.
        ThemeItem entry = Lobby.Entries.Single(e => e.id == theme);
        entry.ButtonOnClicked(entry.id);
        Lobby.StepSeconds(1f);
        int cards = 0;
        // A play that goes on over many starts reaches the quota: its level-up panel is closed and the theme left.
        while (!LevelUpClosed() && cards++ < Data.scratchMaxCount - 1)
        {
            Lobby.PlayCard();
            PayWinPanel();
            Lobby.StepSeconds(1f);
            if (!more()) break;
        }
        Tell($"theme {theme + 1} played");
        // The card that reached the quota left its level-up panel on top, which keeps the header's close button: answer it.
        LevelUpClosed();
        if (Lobby.Panel._closeThemeBtn.View.ActiveInHierarchy) Lobby.Click(Lobby.Panel._closeThemeBtn);
        Lobby.StepSeconds(1f);
    }

    /// <summary>Shows the bonus tab and opens every gift still closed.</summary>
    public void OpenGifts()
    {
        Lobby.Click(Lobby.Panel._bonusToggle);
        for (int id = 0; id < Lobby.Panel._bonus.bonusGifts.Count; id++)
        {
            if (_store.GetInt(BonusGifts.BonusGiftsNumPrefix + id) > 0) continue;
            Lobby.Click(Lobby.Panel._bonus.bonusGifts[id]);
            Lobby.StepSeconds(0.5f);
        }
        Lobby.StepSeconds(3f);
        Tell("gifts opened");
        Lobby.Click(Lobby.Panel._lobbyToggle);
    }

    /// <summary>Dollar mode: exchanges the first cash item not exchanged yet that leaves enough for the bubble to show.</summary>
    public void Exchange()
    {
        if (!_dollar) return;
        Lobby.Click(Lobby.Panel._depositToggle);
        DepositItem? item = Lobby.Panel._deposit.caDepositItems.FirstOrDefault(i => !i.IsExchanged && i.depositItemValue.value + BubbleItem.VisibleFromCents <= Data.CurrentDollar);
        if (item is not null)
        {
            ExchangePanel panel = Lobby.Panel._exchangePanel;
            _exchanges.Add((item.DepositItemCountTimeKey, item.depositItemValue.value));
            Lobby.Click(item);
            Lobby.StepSeconds(0.7f);
            Lobby.Click(panel._inputField);
            Lobby.Start.Bed.Host.Type(Account);
            Lobby.Step();
            Lobby.Click(panel._sure);
            Lobby.StepSeconds(0.7f);
        }
        Tell($"exchange of {item?.depositItemValue.value}");
        Lobby.Click(Lobby.Panel._lobbyToggle);
    }

    /// <summary>Dollar mode: waits for the bubble, watches its ad and collects the WOW panel's amount.</summary>
    public void CollectBubble()
    {
        if (!_dollar || Data.CurrentDollar < BubbleItem.VisibleFromCents) return;
        BubbleItem item = Lobby.Panel._bubble._bubbleItem;
        RestartBubbles(interval: 1);
        WaitForRewardedAd();
        Assert.True(Lobby.Start.Bed.StepUntil(() => item.View.ActiveSelf && item.Button.View.ActiveInHierarchy, 60f), "No bubble showed.");
        Lobby.StepSeconds(BubbleItem.PopSeconds + 0.1f);
        AwaitGrant(OwedRewards.BubbleDollarsKey, item.value);
        Lobby.Click(item.Button);
        Lobby.Start.Bed.WatchAdToItsEnd();
        Lobby.StepSeconds(1f);
        Lobby.Click(Lobby.Panel._wowPanel.Button);
        Lobby.StepSeconds(4f);
        RestartBubbles(interval: 1_000_000);
        Tell($"bubble of {item.value}");
    }

    // The cycle starts again from its hide step with the given interval.
    private void RestartBubbles(int interval)
    {
        Data.bubbleData = new BubbleData { intervalScratch = interval, holdTimeScratch = 30, bubbleDataItems = [new BubbleDataItem(0, BubbleValue)] };
        Lobby.Panel._bubble._bubbleItem.Show(false, 0);
        Lobby.StepSeconds(BubbleItem.PopSeconds + 0.1f);
    }

    private void PayWinPanel()
    {
        WinPanel? panel = new WinPanel[] { Lobby.Panel._bigWinPanel, Lobby.Panel._cashWinPanel }
            .FirstOrDefault(p => p.State == WinPanelState.Choosing);
        if (panel is null) return;
        (Engine.Widgets.Button collect, Engine.Widgets.Button twice) = ButtonsOf(panel);
        // The first panel is doubled, the next collected, and so on.
        if ((Collected + Doubled) % 2 == 0 && WaitForRewardedAd())
        {
            AwaitGrant(OwedRewards.CardDollarsKey, panel.value);
            Lobby.Click(twice);
            Lobby.Start.Bed.WatchAdToItsEnd();
            Doubled++;
        }
        else
        {
            Lobby.Click(collect);
            Collected++;
        }
        Lobby.StepSeconds(6f);
        Assert.Equal(WinPanelState.Hidden, panel.State);
    }

    private static (Engine.Widgets.Button Collect, Engine.Widgets.Button Twice) ButtonsOf(WinPanel panel) => panel switch
    {
        BigWinPanel big => (big._collectBtn, big._collectx2Btn),
        CashWinPanel cash => (cash._claimBtn, cash._claimx2Btn),
        _ => throw new ArgumentOutOfRangeException(nameof(panel)),
    };

    private bool LevelUpClosed()
    {
        if (!Lobby.Level.View.ActiveSelf) return false;
        Lobby.Click(Lobby.Level._closeBtn);
        Lobby.StepSeconds(1f);
        return true;
    }

    private bool WaitForRewardedAd() => Lobby.Start.Bed.StepUntil(() => Ads.isLoadedRewardAds, 30f);

    // The grant is the first save that raises what is owed under the key while its ad shows.
    private void AwaitGrant(string key, int amount) => _awaitedGrant = (key, amount, _store.GetInt(key));

    private void OnSaved() => Saved?.Invoke(Saves, _owed);

    // The state about to replace the file is the store's state now: the record is read off it here.
    private void OnCommitting()
    {
        Saves++;
        if (_awaitedGrant is { } grant && _store.GetInt(grant.Key) > grant.OwedBefore)
        {
            _granted += grant.Amount;
            _awaitedGrant = null;
        }
        int counted = _store.GetInt(GameData.ScratchCountTotalKey) - _cardsAtStart;
        if (counted > _cards.Count)
        {
            ScratchItemBase item = Lobby.OpenTable._scratchItem;
            _cards.Add((item.coinValue, item.scissorsValue, item.dollarValue));
        }
        _owed = Owed();
        Committing?.Invoke(Saves, _owed);
    }

    // What the player must hold after a start over the store as it is now.
    private Balances Owed()
    {
        int sets = _store.GetInt(GameData.OpenedBonusAllGiftsNum) - _setsAtStart;
        int opened = 8 * sets + _store.GetInt(GameData.OpenedBonusGiftsCount) - _openedAtStart;
        double setSums = 0;
        for (int set = _setsAtStart; set < _setsAtStart + sets; set++) setSums += (set == 0 ? _firstSet : _laterSet).Sum();
        double exchanged = _exchanges.Where(e => _store.GetString(e.Key).Length > 0).Sum(e => e.Price);
        int coins = _start.Coins + _cards.Sum(c => c.Coins) + (_dollar ? 0 : (int)setSums);
        int scissors = _start.Scissors + _cards.Sum(c => c.Scissors) - opened;
        double dollars = _start.Dollars + _cards.Sum(c => c.Dollars) + _granted + (_dollar ? setSums : 0) - exchanged;
        return new Balances(coins, scissors, dollars);
    }

    /// <summary>What the play did, for a failure message.</summary>
    public string Describe() =>
        $"{string.Join("\n", Story)}\n{Saves} saves, {Collected} panels collected, {Doubled} doubled, {_cards.Count} cards ({string.Join(", ", _cards)}), {_granted} granted, from {_start} to {Held()}, owed {Owed()}";

    /// <summary>The balances held now.</summary>
    public Balances Held() => new(Data.CurrentCoin, Data.CurrentScissors, Data.CurrentDollar);

    private static void Prepare(bool fresh)
    {
        PreferenceStore store = AppServices.Preferences;
        // Every start of the play falls on the same morning: no daily clearing between a kill and its restart.
        store.SetString(GameData.NowDate24TimeKey, ((long)(LobbyBed.Morning.Date.AddDays(1) - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture));
        // A returning player's start would wait for an opening interstitial; the first-start path goes straight in.
        store.SetInt(GameData.IsGuideKey, 0);
        // The rating panel asked once already: it would stand over the play.
        store.SetInt(GameData.SubmitShowKey, 1);
        if (!fresh) return;
        store.SetFloat(GameData.CurrentDollarKey, FreshDollars);
        store.SetInt(GameData.CurrentCoinKey, FreshCoins);
        store.SetInt(GameData.CurrentScissorsKey, FreshScissors);
    }
}
