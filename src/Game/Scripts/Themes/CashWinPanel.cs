/*
 * Passes a win to the inherited ShowOrHide and fills in what the base panel leaves open: the ad
 * type, the trigger event, the text of two labels and the doubled payout, which goes out as an
 * IssueBonus event.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Themes;

/// <summary>The cash-win panel, for a dollar win below the big-win threshold: the amount and what the ad would make of it.</summary>
public sealed class CashWinPanel : WinPanel
{
    public const float StayAfterAdSeconds = 2f;

    private readonly CashWinPanelViews _views;

    /// <summary>
    /// The null check sits inside the base argument because that is evaluated before any
    /// constructor body; without it, null views would fail on reading Panel instead of naming the
    /// parameter.
    /// </summary>
    public CashWinPanel(CashWinPanelViews views) : base((views ?? throw new ArgumentNullException(nameof(views))).Panel) => _views = views;

    public Text BeforeValueText => _views.BeforeValueText;

    public Text AfterValueText => _views.AfterValueText;

    public Button _claimBtn => _views.Panel.Collect;

    public Button _claimx2Btn => _views.Panel.CollectTwice;

    protected override RewardAdsType AdsType => RewardAdsType.CashWinn;

    protected override EventType TriggerEvent => EventType.IsTriggerCashWin;

    public View _content => Content;

    public void TriggerCashWin(int value) => ShowOrHide(true, value);

    protected override void ShowAmount(int value)
    {
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        _views.BeforeValueText.Value = general.DollarValue(value);
        _views.AfterValueText.Value = general.DollarValue(Twice(value));
    }

    /// <summary>
    /// Blanks both labels whatever the value, so no formatted zero is left showing.
    /// </summary>
    protected override void ClearAmount(int value)
    {
        _views.BeforeValueText.Value = "";
        _views.AfterValueText.Value = "";
    }

    protected override void PayTwice()
    {
        // With no count-up to wait for, the bonus is sent at once, before the close begins, so
        // payment does not depend on the closing animation finishing.
        EventCenter.SendEvent(EventType.IssueBonus, Doubled);
        PlayClose(StayAfterAdSeconds);
    }
}
