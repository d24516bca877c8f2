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

    private Text _beforeValueText = null!;
    private Text _afterValueText = null!;

    public Text BeforeValueText => _beforeValueText;

    public Text AfterValueText => _afterValueText;

    public Button _claimBtn { get; private set; } = null!;

    public Button _claimx2Btn { get; private set; } = null!;

    protected override RewardAdsType AdsType => RewardAdsType.CashWinn;

    protected override EventType TriggerEvent => EventType.IsTriggerCashWin;

    public View _content => Content;

    public void Bind(WinPanelViews views, Text beforeValueText, Text afterValueText)
    {
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(beforeValueText);
        ArgumentNullException.ThrowIfNull(afterValueText);
        BindPanel(views);
        _beforeValueText = beforeValueText;
        _afterValueText = afterValueText;
        _claimBtn = views.Collect;
        _claimx2Btn = views.CollectTwice;
    }

    public void TriggerCashWin(int value) => ShowOrHide(true, value);

    protected override void ShowAmount(int value)
    {
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        _beforeValueText.Value = general.DollarValue(value);
        _afterValueText.Value = general.DollarValue(Twice(value));
    }

    protected override void ClearAmount(int value)
    {
        _beforeValueText.Value = "";
        _afterValueText.Value = "";
    }

    protected override void PayTwice()
    {
        EventCenter.SendEvent(EventType.IssueBonus, Doubled);
        PlayClose(StayAfterAdSeconds, FadeOutSeconds);
    }
}
