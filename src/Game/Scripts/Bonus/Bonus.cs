using System.Collections;
using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Lobby;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Bonus;

/// <summary>
/// The bonus tab: a grid of gifts that scissors open. It counts the gifts opened in the current set; when the last
/// one opens it pays the set's sum, sends the money flying to the balance in groups, counts the set as completed and
/// closes every gift for the next set. The day's clearing throws a partly opened set away without paying it.
/// </summary>
public sealed class Bonus : Component
{
    public const float GroupIntervalSeconds = 0.25f;
    public const float LastGiftSeconds = 0.8f;
    public const float SummarySeconds = 2.2f;
    public const string SetCompleteFormat = "Set complete: +{0}";

    /// <summary>From the last gift's opening until the grid closes: its amount, then the set's sum, stay in sight.</summary>
    public const float SetEndSeconds = LastGiftSeconds + SummarySeconds;

    private readonly BonusViews _views;
    private readonly WaitForSeconds _groupWait = Wait.Seconds(GroupIntervalSeconds);
    private readonly WaitForSeconds _lastGiftWait = Wait.Seconds(LastGiftSeconds);
    private readonly WaitForSeconds _closeWait = Wait.Seconds(2f * BonusGifts.ResetStepSeconds);
    private readonly CallBack<int> _scissorsCountChange;
    private readonly CallBack _openBonusGiftsSuccess;
    private readonly CallBack _clearData;
    private readonly CallBack _checkNewData;

    public Bonus(BonusViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _scissorsCountChange = ScissorsCountChange;
        _openBonusGiftsSuccess = OpenBonusGiftsSuccess;
        _clearData = ClearData;
        _checkNewData = CheckNewData;
    }

    public View _tagTrans => _views.TagTrans;
    public View _monetTarget => _views.MonetTarget;
    public Text _curScissorsCountText => _views.CurScissorsCountText;
    public IReadOnlyList<FlyAnimation> bonusGiftsTransform => _views.FlyGroups;
    public IReadOnlyList<BonusGifts> bonusGifts => _views.Gifts;
    public Sequence? sequence { get; private set; }

    // Holds the grid from the last gift of a set until the payout's groups have taken off, so a second tap on that
    // gift does not open the next set's first gift with another scissors.
    private View _payoutMask => _views.PayoutMask;
    private Text _setComplete => _views.SetComplete;
    private View _setCompleteBox => _views.SetCompleteBox;

    public void ShowOrHide(bool isShow)
    {
        View.SetActive(isShow);
        ShowOrHideTagAnimation(isShow);
        if (isShow) Init();
    }

    public void AddEventListener()
    {
        // Ids and keys first: the day's clearing may run right after the lobby wires its tabs.
        CreateBonusGifts();
        // A full set stored without its payout (the game was stopped between the two writes) would refuse every gift
        // from then on: it is paid and closed now.
        if (Data.CurrentOpenedBonusGiftsCount >= Data.bonusData.bonusCount) PaySet();
        EventCenter.AddEvent(EventType.ScissorsCountChange, _scissorsCountChange);
        EventCenter.AddEvent(EventType.OpenBonusGiftsSuccess, _openBonusGiftsSuccess);
        EventCenter.AddEvent(EventType.ClearAllData, _clearData);
        EventCenter.AddEvent(EventType.ResetBonusGiftsStatues, _checkNewData);
    }

    public void RemoveAllEventListner()
    {
        EventCenter.RemoveEvent(EventType.ScissorsCountChange, _scissorsCountChange);
        EventCenter.RemoveEvent(EventType.OpenBonusGiftsSuccess, _openBonusGiftsSuccess);
        EventCenter.RemoveEvent(EventType.ClearAllData, _clearData);
        EventCenter.RemoveEvent(EventType.ResetBonusGiftsStatues, _checkNewData);
    }

    public void ScissorsCountChange(int count) => _curScissorsCountText.Value = count.ToString(CultureInfo.InvariantCulture);

    public void OpenBonusGiftsSuccess()
    {
        GameData data = Data;
        data.CurrentOpenedBonusGiftsCount += 1;
        if (data.CurrentOpenedBonusGiftsCount >= data.bonusData.bonusCount) AllGiftsOpened();
    }

    /// <summary>Ends the set: no sum, no gift opened, every gift closed with its shrink and grow. Nothing is paid.</summary>
    public void ClearData()
    {
        GameData data = Data;
        data.BonusAllGiftsValue = 0;
        data.CurrentOpenedBonusGiftsCount = 0;
        for (int i = 0; i < bonusGifts.Count; i++) bonusGifts[i].Reset(i);
    }

    public void CheckNewData()
    {
        for (int i = 0; i < bonusGifts.Count; i++) bonusGifts[i].CheckNewData(i);
    }

    // Hidden mid-payout, the task stops: the grid must not stay held behind its mask.
    protected override void OnDisabled()
    {
        _payoutMask.SetActive(false);
        _setCompleteBox.SetActive(false);
    }

    private void CreateBonusGifts()
    {
        for (int id = 0; id < Data.bonusData.bonusCount; id++) bonusGifts[id].Info(id);
    }

    private void Init()
    {
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.tree_open, "", ReportEventType.Null);
        ScissorsCountChange(General.ScissorsValue);
        foreach (FlyAnimation group in bonusGiftsTransform) group.Reset();
        _payoutMask.SetActive(false);
        _setCompleteBox.SetActive(false);
    }

    private void ShowOrHideTagAnimation(bool isShow) => sequence = TabTagAnimation.Play(_tagTrans, isShow, sequence);

    private void AllGiftsOpened()
    {
        string sum = string.Format(CultureInfo.InvariantCulture, SetCompleteFormat, General.DollarValue(Data.BonusAllGiftsValue));
        // The set is paid and closed now; only its look stays a moment, so the player sees what the set brought.
        foreach (BonusGifts gift in bonusGifts) gift.KeepOpenLookFor(SetEndSeconds);
        StartTask(StartAnimation(sum));
        PaySet();
    }

    // The credit, the count of sets and the closed set are one save: a set is never paid twice nor lost.
    private void PaySet()
    {
        GameData data = Data;
        using (ExtString.Batch())
        {
            General.SetDollar(data.BonusAllGiftsValue);
            data.CurrentOpenedBonusAllGiftsNum += 1;
            ClearData();
        }
    }

    private IEnumerator StartAnimation(string sum)
    {
        _payoutMask.SetActive(true);
        yield return _lastGiftWait;
        _setComplete.Value = sum;
        _setCompleteBox.SetActive(true);
        float flown = 0f;
        foreach (FlyAnimation group in bonusGiftsTransform)
        {
            group.PlayAnimation(_monetTarget);
            yield return _groupWait;
            flown += GroupIntervalSeconds;
        }
        if (flown < SummarySeconds) yield return Wait.Seconds(SummarySeconds - flown);
        _setCompleteBox.SetActive(false);
        // The grid stays held until every gift has closed, so no tap lands on a gift still showing the last set.
        yield return _closeWait;
        _payoutMask.SetActive(false);
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
