using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Themes.Fairness;
using UIEvent;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The rules every card shares: the card is drawn in full before the first stroke, written under the cover, and
/// settled when the table reports the whole card scratched. Settling adds up the winning cells, counts the card,
/// reports it, offers an interstitial, plays the result overlay, pays coins and scissors through the issue
/// animation and hands dollars to a win panel.
/// </summary>
public abstract class ScratchItemBase : Component
{
    public const string WinAnimation = "spine_win";
    public const string LoseAnimation = "spine_lose";
    public const string ThemeItemKeyPrefix = "ThemeItemKey_";

    private const string MissingOverlay = "The result overlay \"{0}\" of theme {1} is missing; the card ends without it.";

    public bool isWin;
    public int rewardCount;
    public int total;
    public int dollarValue;
    public int coinValue;
    public int scissorsValue;
    public int _id;
    public readonly List<RewardItemValue> currRewardItemList = [];
    public readonly List<RewardItem> rewardItemList = [];
    public SkeletonAnimation _loseOrWin => _result.LoseOrWin;
    public ResultCallout _callout => _result.Callout;
    public Sequence? sequence;
    public CallBack<RewardsType, int>? action;
    public string ThemeItemKey = "";

    private readonly CardResultViews _result;
    private readonly CallBack _settle;
    private readonly CallBack<int> _calculateDollar;
    private readonly CallBack _closeWinPanel;
    private readonly CallBack<RewardsType, int> _issueBonus;
    private bool _initialised;

    // The result of the card being settled: what it pays is captured once, so nothing can pay it twice or zero it.
    private int _card;
    private bool _resultWaitOver;
    private bool _overlayOver;
    private bool _resultPending;
    private int _pendingCoins;
    private int _pendingScissors;
    private readonly DistinctPrizeDraw _distinctDraw = new();

    // The card on the table, from its deal to its settle; null for a card drawn from the shared generator.
    private DealtCard? _dealt;

    // From the settle until the result branch has run: held while something full-screen hides the card.
    private bool _resultShowing;
    private bool _held;

    protected ScratchItemBase(CardResultViews result)
    {
        _result = result ?? throw new ArgumentNullException(nameof(result));
        _settle = Settle;
        _calculateDollar = CalculateDollar;
        _closeWinPanel = CloseBigWinOrCashWinPanel;
        _issueBonus = IssueBonus;
    }

    /// <summary>Where the result of <paramref name="views"/> shows, for the base; null views fail as null.</summary>
    protected static CardResultViews ResultOf<TCell>(CardRulesViews<TCell> views) where TCell : Component =>
        (views ?? throw new ArgumentNullException(nameof(views))).Result;

    /// <summary>
    /// The theme's number, from the catalogue line the table was built for: its card counter, its tables and its
    /// reports go by it, so several themes can play by the same rules.
    /// </summary>
    public int Theme { get; internal set; }

    /// <summary>The theme's top prize, in the unit of its amounts.</summary>
    protected abstract int Top { get; }

    protected static GameData Data => Singleton<GameData>.Instance;

    /// <summary>This theme's mapped tables.</summary>
    protected TTables Tables<TTables>()
        where TTables : ITheme => (TTables)Data.Themes[Theme - 1];

    protected static GeneralMethod General => Singleton<GeneralMethod>.Instance;

    protected override void OnEnabled()
    {
        if (!_initialised)
        {
            _initialised = true;
            Init();
        }
        AddEventListener();
    }

    protected override void OnDisabled() => RemoveAllEventListener();

    protected override void OnTick(float deltaTime)
    {
        if (!_resultShowing) return;
        bool hidden = CardCover.Hides(View);
        if (hidden != _held) Hold(hidden);
        if (!hidden && Scene is { } scene && scene.Pointer.WasPressedThisFrame && View.Rect.CanvasBounds.Contains(scene.Pointer.Position))
            SkipWaits();
    }

    /// <summary>Runs once, when the item first becomes active: the theme names itself, then the overlay is hidden.</summary>
    protected virtual void Init()
    {
        _id = Theme;
        ThemeItemKey = ThemeItemKeyPrefix + _id;
        _loseOrWin.View.SetActive(false);
    }

    /// <summary>Draws <paramref name="card"/>: every draw of its deal comes from its seed, so the seed alone decides what it shows.</summary>
    public void Deal(DealtCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // The last card's payment first: its flights draw from the shared generator, never from this card's stream.
        FlushResult();
        using (GameRandom.DrawFrom(new SeededDraws(Convert.FromHexString(card.Seed)))) StartPlay();
        _dealt = card;
    }

    /// <summary>What the card on show shows, in one line (see <see cref="CardShortForm"/>).</summary>
    public string ShortForm()
    {
        var form = new CardShortForm();
        WriteShortForm(form);
        return form.ToString();
    }

    /// <summary>The theme writes its printed values and every cell, in cell order.</summary>
    protected abstract void WriteShortForm(CardShortForm form);

    /// <summary>Called by the table once per card: the theme resets its cells and sets <see cref="total"/>, then the draw.</summary>
    public virtual void StartPlay()
    {
        FlushResult();
        _card++;
        _dealt = null;
        currRewardItemList.Clear();
        rewardCount = 0;
        coinValue = 0;
        scissorsValue = 0;
        dollarValue = 0;
        isWin = false;
        GetReward();
    }

    /// <summary>The theme draws the card; the base writes it.</summary>
    public virtual void GetReward() => SetScratchArea();

    /// <summary>The theme writes every cell.</summary>
    public virtual void SetScratchArea()
    {
    }

    /// <summary>The theme credits its winning cells; the base plays the result.</summary>
    public virtual void Settle() => LoseOrWin(isWin);

    /// <summary>A dollar win goes to the big-win or the cash-win panel; otherwise the card is over.</summary>
    public virtual void IsTriggerBigWinOrCashWin()
    {
        if (!OpenWinPanel()) SendCheckLevelUp();
    }

    /// <summary>Hands the card's dollars to the big-win or the cash-win panel; false for a card without dollars.</summary>
    protected bool OpenWinPanel()
    {
        if (IsBigWin(dollarValue, Data.bigWinProbability, Top)) EventCenter.SendEvent(EventType.IsTriggerBigWin, dollarValue);
        else if (dollarValue >= 1) EventCenter.SendEvent(EventType.IsTriggerCashWin, dollarValue);
        else return false;
        return true;
    }

    /// <summary>
    /// Whether the dollars reach the configured share of the top prize. Compared in whole thousandths, as 64-bit
    /// integers: a float product misses the exact threshold (150 × 0.001 is not 0.15 in floats). A card without
    /// dollars is never a big win, so a threshold of 0 cannot open a panel for nothing.
    /// </summary>
    public static bool IsBigWin(int dollars, float bigWinProbability, int top)
    {
        if (dollars < 1) return false;
        long thousandths = (long)Math.Round(bigWinProbability * 1000d);
        return dollars * 1000L >= thousandths * top;
    }

    /// <summary>A win panel pays <paramref name="value"/> cents: they fly in, then are credited.</summary>
    public virtual void CalculateDollar(int value) =>
        EventCenter.SendEvent(EventType.PlayIssueBonusAnimation, RewardsType.Dollar, value, _issueBonus);

    public virtual void CloseBigWinOrCashWinPanel() => SendCheckLevelUp();

    /// <summary>The number of winning cells, drawn by weight; 0 for an empty list.</summary>
    public virtual int GetRewardCount(List<RewardCount> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int index = DrawByWeight(list, entry => entry.weight);
        return index < 0 ? 0 : list[index].count;
    }

    /// <summary>One entry by weight: a uniform draw in 1 … the total, the first entry whose running sum reaches it; −1 for none.</summary>
    protected static int DrawByWeight<T>(List<T> list, Func<T, int> weight)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(weight);
        int sum = 0;
        foreach (T entry in list) sum += weight(entry);
        int a = 1.ToRandom(sum, true);
        int running = 0;
        for (int i = 0; i < list.Count; i++)
        {
            running += weight(list[i]);
            if (running >= a) return i;
        }
        return -1;
    }

    /// <summary>
    /// The cells of a card, shuffled: <paramref name="rewardCount"/> winning cells with distinct prize entries drawn by
    /// weight (every entry once when there are no more entries than that), the rest losing cells of any entry.
    /// Every cell shows an amount of its own.
    /// </summary>
    public virtual List<RewardItemValue> GetRewardItemShuffleList(List<RewardItem> list, int rewardCount, int totalCount, int top)
    {
        ArgumentNullException.ThrowIfNull(list);
        var result = new List<RewardItemValue>(Math.Max(totalCount, 0));
        rewardItemList.Clear();
        int n = list.Count;
        if (n == 0) return result;
        // Only the first winners drawn reach a cell; drawing no more than there are cells keeps their odds.
        if (rewardCount < n) DrawDistinct(list, Math.Min(rewardCount, totalCount));
        else rewardItemList.AddRange(list);

        GeneralMethod general = General;
        for (int i = 0; i < totalCount; i++)
        {
            bool bingo = i < rewardItemList.Count;
            RewardItem entry = bingo ? rewardItemList[i] : list[0.ToRandom(n, false)];
            result.Add(new RewardItemValue(entry, general.GetTopPrize(entry.count, top), bingo));
        }
        return general.ShuffleList(result);
    }

    /// <summary>Pulses and credits (multiplier 1) every winning cell of <see cref="currRewardItemList"/>, then plays the result.</summary>
    protected void SettleCells(IReadOnlyList<IWinPulse> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        for (int i = 0; i < currRewardItemList.Count && i < cells.Count; i++)
        {
            RewardItemValue cell = currRewardItemList[i];
            if (!cell.isBingo) continue;
            cells[i].PlayAnimation();
            Credit(cell, 1);
        }
        LoseOrWin(isWin);
    }

    /// <summary>Adds a winning cell's prize to the card's totals (the amount truncated, then multiplied).</summary>
    protected void Credit(RewardItemValue cell, int multiplier)
    {
        if (!cell.isBingo) return;
        long v = (int)cell.value;
        switch (cell.rewardItem.rewardsType)
        {
            case RewardsType.Coin:
                coinValue = Added(coinValue, v * multiplier);
                break;
            case RewardsType.Dollar when Data.IsDollar:
                dollarValue = Added(dollarValue, v * multiplier);
                break;
            case RewardsType.Dollar:
                coinValue = Added(coinValue, v * multiplier);
                break;
            case RewardsType.Scissors:
                scissorsValue = Added(scissorsValue, multiplier);
                break;
        }
    }

    // A card's total stops at the 32-bit maximum instead of wrapping round to a negative payout.
    private static int Added(int total, long amount) => (int)Math.Clamp(total + amount, 0L, int.MaxValue);

    /// <summary>Counts and reports the card at once, then plays the overlay and, on a win, the payout.</summary>
    public void LoseOrWin(bool isWin)
    {
        int card = _card;
        int coins = coinValue;
        int scissors = scissorsValue;
        bool paysSomething = coins > 0 || scissors > 0 || dollarValue >= 1;
        _callout.Show(coins, Data.IsDollar ? dollarValue : 0, scissors);
        _resultWaitOver = false;
        _overlayOver = false;
        _resultPending = isWin;
        _resultShowing = true;
        _pendingCoins = coins;
        _pendingScissors = scissors;
        string animation = isWin ? WinAnimation : LoseAnimation;
        bool hasOverlay = HasOverlay(animation);

        _loseOrWin.View.SetActive(true);
        FadeGroup? fade = _loseOrWin.GetComponent<FadeGroup>();
        if (fade is not null) fade.Alpha = 0f;
        sequence?.Kill();
        sequence = Tweens.Sequence();
        sequence.AppendCallback(() =>
        {
            if (isWin) AudioService.PlayMusic_Clip(DefaultConst.win, 0.5f);
            if (hasOverlay) General.PlayAnim(_loseOrWin, 0, animation, false);
        });
        sequence.AppendInterval(CardPace.Seconds(paysSomething ? 4f : 0.5f));
        if (fade is not null) sequence.Append(fade.FadeTo(1f, CardPace.Seconds(0.5f)));
        else sequence.AppendInterval(CardPace.Seconds(0.5f));
        sequence.AppendCallback(() =>
        {
            if (hasOverlay) General.PlayAnim(_loseOrWin, () => OverlayEnded(card, isWin), 0, animation, false);
            else OverlayEnded(card, isWin);
        });
        if (isWin)
        {
            sequence.AppendInterval(CardPace.Seconds(coins > 0 || scissors > 0 ? 4f : 2f));
            sequence.AppendCallback(() => ResultWaitEnded(card));
        }

        // The card's history entry, its count and what it owes are one save: a game stopped from here on has the card
        // played (never dealt again) and still pays it, once.
        using (ExtString.Batch())
        {
            RecordSettled();
            CountCard();
            OweResult(coins, scissors, dollarValue);
        }
    }

    /// <summary>Pays what a win panel or the issue animation hands back, and marks it paid in the same save.</summary>
    public void IssueBonus(RewardsType type, int value)
    {
        string owed = type switch
        {
            RewardsType.Coin => OwedRewards.CardCoinsKey,
            RewardsType.Scissors => OwedRewards.CardScissorsKey,
            _ => OwedRewards.CardDollarsKey,
        };
        OwedRewards.Pay(owed, type, value);
    }

    public virtual void AddEventListener()
    {
        EventCenter.AddEvent(EventType.ScratchCardFinish, _settle);
        EventCenter.AddEvent(EventType.IssueBonus, _calculateDollar);
        EventCenter.AddEvent(EventType.BigWinOrCashWinPanelClose, _closeWinPanel);
        action += _issueBonus;
    }

    public virtual void RemoveAllEventListener()
    {
        EventCenter.RemoveEvent(EventType.ScratchCardFinish, _settle);
        EventCenter.RemoveEvent(EventType.IssueBonus, _calculateDollar);
        EventCenter.RemoveEvent(EventType.BigWinOrCashWinPanelClose, _closeWinPanel);
        action -= _issueBonus;
    }

    private void DrawDistinct(List<RewardItem> list, int count)
    {
        _distinctDraw.Reset(list);
        // The gate keeps enough entries of positive weight; should one slip through, fewer cells win instead of a hang.
        count = Math.Min(count, _distinctDraw.Positive);
        for (int k = 0; k < count; k++) rewardItemList.Add(list[_distinctDraw.Draw()]);
    }

    private bool HasOverlay(string animation)
    {
        if (_loseOrWin.HasAnimation(animation)) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, MissingOverlay, animation, _id));
        return false;
    }

    private void CountCard()
    {
        GameData data = Data;
        ExtString.SetInt(ThemeItemKey, ExtString.GetInt(ThemeItemKey, 0) + 1);
        data.tempCardsCount += 1;
        if (data.tempCardsCount >= data.goodCount && data.SubmitShow <= 0) EventCenter.SendEvent(EventType.SubmitPanelShow);
        data.ScratchCountTotal = data.ScratchCountTotal + 1;
        data.ScratchMaxTotal += 1;
        int totalCards = data.ScratchCountTotal;
        string cards = totalCards.ToString(CultureInfo.InvariantCulture);
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.scratch, cards, ReportEventType.Value);
        if (totalCards == 1)
            EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.finish_1_stage, DefaultConst.finish_1_stage, ReportEventType.Action);
        if (Array.IndexOf(TAB._scratchCount, totalCards) >= 0)
            EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.scratch, cards, ReportEventType.Value);
        Singleton<AdsManager>.Instance.CardRetainInterstitialAds(data.ScratchMaxTotal);
    }

    private void OweResult(int coins, int scissors, int dollars)
    {
        OwedRewards.Owe(OwedRewards.CardCoinsKey, coins);
        OwedRewards.Owe(OwedRewards.CardScissorsKey, scissors);
        if (dollars < 1) return;
        OwedRewards.Owe(OwedRewards.CardDollarsKey, dollars);
        RewardAdsType panel = IsBigWin(dollars, Data.bigWinProbability, Top) ? RewardAdsType.BigWin : RewardAdsType.CashWinn;
        ExtString.SetInt(OwedRewards.CardPanelKey, (int)panel);
    }

    private void OverlayEnded(int card, bool isWin)
    {
        if (card != _card || _overlayOver) return;
        _overlayOver = true;
        _loseOrWin.View.SetActive(false);
        if (!isWin)
        {
            EndResult();
            SendCheckLevelUp();
            return;
        }
        PayCoinsAndScissors();
        if (_resultWaitOver) FinishResult();
    }

    // The result branch needs both the wait and the overlay's end, whichever comes last.
    private void ResultWaitEnded(int card)
    {
        if (card != _card || _resultWaitOver) return;
        _resultWaitOver = true;
        if (_overlayOver) FinishResult();
    }

    private void FinishResult()
    {
        _resultPending = false;
        EndResult();
        IsTriggerBigWinOrCashWin();
    }

    private void EndResult()
    {
        _resultShowing = false;
        if (_held) Hold(false);
    }

    // The sequence and the overlay stand still together, as the whole result does under a phone's ad screen.
    private void Hold(bool held)
    {
        _held = held;
        if (held) sequence?.Pause();
        else sequence?.Play();
        _loseOrWin.Paused = held;
    }

    // Every callback still ahead runs in its order, then the overlay ends as its last frame would: only the waiting goes.
    private void SkipWaits()
    {
        sequence?.Complete();
        if (_resultShowing) _loseOrWin.Finish(0);
    }

    // Paid once: the amounts are forgotten as soon as they are sent.
    private void PayCoinsAndScissors()
    {
        int coins = _pendingCoins, scissors = _pendingScissors;
        _pendingCoins = 0;
        _pendingScissors = 0;
        if (coins > 0) EventCenter.SendEvent(EventType.PlayIssueBonusAnimation, RewardsType.Coin, coins, action);
        if (scissors > 0) EventCenter.SendEvent(EventType.PlayIssueBonusAnimation, RewardsType.Scissors, scissors, action);
    }

    /// <summary>
    /// A new card dealt before the last one's result ended (the theme reopened meanwhile) first pays that result: its
    /// coins and scissors, and its dollars to their win panel. The level check is left out, the next card being dealt.
    /// </summary>
    private void FlushResult()
    {
        EndResult();
        sequence?.Kill();
        _loseOrWin.View.SetActive(false);
        _callout.Hide();
        if (!_resultPending) return;
        _resultPending = false;
        _overlayOver = _resultWaitOver = true;
        PayCoinsAndScissors();
        OpenWinPanel();
    }

    // The settled card goes to the history with what it paid, and stops being the theme's dealt card.
    private void RecordSettled()
    {
        if (_dealt is not { } card) return;
        _dealt = null;
        Singleton<CardLedger>.Instance.Settle(card, ShortForm(), Data.IsDollar, coinValue, dollarValue, scissorsValue);
    }

    private void SendCheckLevelUp() => EventCenter.SendEvent(EventType.CheckLevelUp, ExtString.GetInt(ThemeItemKey, 0), _id);
}
