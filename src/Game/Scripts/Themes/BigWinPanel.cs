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
    public const float FadeOutAfterAdSeconds = 0.2f;

    private TextValueChangedAnimation _valueText = null!;

    public TextValueChangedAnimation ValueText => _valueText;

    public Button _collectBtn { get; private set; } = null!;

    public Button _collectx2Btn { get; private set; } = null!;

    protected override RewardAdsType AdsType => RewardAdsType.BigWin;

    protected override EventType TriggerEvent => EventType.IsTriggerBigWin;

    public View _popContent => Content;

    public void Bind(WinPanelViews views, TextValueChangedAnimation valueText)
    {
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(valueText);
        BindPanel(views);
        _valueText = valueText;
        _collectBtn = views.Collect;
        _collectx2Btn = views.CollectTwice;
    }

    public void TriggerBigWin(int value) => ShowOrHide(true, value);

    protected override void ShowAmount(int value) => _valueText.Reset((float)value);

    protected override void ClearAmount(int value) => _valueText.Reset((float)value);

    protected override void OnShowing() => AudioService.PlayMusic_Clip(DefaultConst.bigwin, SoundVolume);

    protected override void PayTwice()
    {
        int doubled = Doubled;
        _valueText.PlayAnimation((float)doubled, CardPace.Seconds(CountSeconds), () =>
        {
            PlayClose(0f, FadeOutAfterAdSeconds);
            EventCenter.SendEvent(EventType.IssueBonus, doubled);
        });
    }
}
