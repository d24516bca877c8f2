using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Resources;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The big-win panel, for a win at the theme's big-win threshold: a fanfare and a burst, the amount, and after a
/// watched ad the amount counting up to twice itself before it is paid.
/// </summary>
public sealed class BigWinPanel : WinPanel
{
    public const float CountSeconds = 0.8f;
    public const float SoundVolume = 0.5f;

    /// <summary>After the count-up the panel fades out a little faster.</summary>
    public static readonly PopupTimings AfterAdTimings = Timings with { FadeOut = 0.2f };

    private readonly BigWinPanelViews _views;

    public BigWinPanel(BigWinPanelViews views) : base((views ?? throw new ArgumentNullException(nameof(views))).Panel) => _views = views;

    public TextValueChangedAnimation ValueText => _views.ValueText;

    public Button _collectBtn => _views.Panel.Collect;

    public Button _collectx2Btn => _views.Panel.CollectTwice;

    protected override RewardAdsType AdsType => RewardAdsType.BigWin;

    protected override EventType TriggerEvent => EventType.IsTriggerBigWin;

    public View _popContent => Content;

    public void TriggerBigWin(int value) => ShowOrHide(true, value);

    protected override void ShowAmount(int value) => _views.ValueText.Reset((float)value);

    protected override void ClearAmount(int value) => _views.ValueText.Reset((float)value);

    protected override void OnShowing() => AudioService.PlayMusic_Clip(DefaultConst.bigwin, SoundVolume);

    protected override void PayTwice()
    {
        int doubled = Doubled;
        _views.ValueText.PlayAnimation((float)doubled, CardPace.Seconds(CountSeconds), () =>
        {
            PlayClose(timings: AfterAdTimings);
            EventCenter.SendEvent(EventType.IssueBonus, doubled);
        });
    }
}
