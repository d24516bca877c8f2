using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// "Auto": plays the cards left in the open theme's quota one after another by revealing each dealt card; the card
/// settles, pays and deals the next as a scratched one does. It stops at once when anything needs the player: a win
/// panel (its choice stays the player's), the level-up or rating panel, an ad, any panel over the lobby, a tap
/// anywhere, the quota's end or leaving the theme. It never watches an ad and never chooses for the player.
/// </summary>
public sealed class AutoPlay : Component
{
    public const string IdleText = "Auto";
    public const string RunningFormat = "Auto {0}/{1}";

    private readonly CallBack<int> _winPanel;
    private readonly CallBack _ratingPanel;
    private readonly CallBack<bool> _adShown;
    private readonly AutoPlayViews _views;
    private int _startCount;
    private int _cards;
    private int _revealed;
    private bool _swallowClick;

    public AutoPlay(AutoPlayViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _winPanel = _ => Stop();
        _ratingPanel = Stop;
        _adShown = shown =>
        {
            if (shown) Stop();
        };
        _views.Button.Clicked += () =>
        {
            // The press that stopped autoplay ends on the button: it does not start it again.
            if (_swallowClick) _swallowClick = false;
            else if (!IsRunning) Start();
        };
    }

    public bool IsRunning { get; private set; }

    /// <summary>The card being played and the cards autoplay set out to play.</summary>
    public (int Card, int Of) Progress => (Math.Max(1, _revealed), _cards);

    protected override void OnEnabled()
    {
        EventCenter.AddEvent(EventType.IsTriggerBigWin, _winPanel);
        EventCenter.AddEvent(EventType.IsTriggerCashWin, _winPanel);
        EventCenter.AddEvent(EventType.SubmitPanelShow, _ratingPanel);
        EventCenter.AddEvent(EventType.ShowOpenAdsOrInterstitialAds, _adShown);
    }

    protected override void OnDisabled()
    {
        EventCenter.RemoveEvent(EventType.IsTriggerBigWin, _winPanel);
        EventCenter.RemoveEvent(EventType.IsTriggerCashWin, _winPanel);
        EventCenter.RemoveEvent(EventType.SubmitPanelShow, _ratingPanel);
        EventCenter.RemoveEvent(EventType.ShowOpenAdsOrInterstitialAds, _adShown);
        Stop();
    }

    public void Start()
    {
        if (IsRunning || _views.Controls.OpenTable is null || _views.Controls.PanelUp || CardsLeft <= 0) return;
        IsRunning = true;
        _startCount = Counter;
        _cards = CardsLeft;
        _revealed = 0;
        ShowLabel();
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        ShowLabel();
    }

    protected override void OnTick(float deltaTime)
    {
        bool pressed = Scene?.Pointer.WasPressedThisFrame == true;
        if (!IsRunning)
        {
            if (pressed) _swallowClick = false;
            bool usable = _views.Controls.OpenTable is not null && !_views.Controls.PanelUp && CardsLeft > 0;
            if (_views.Button.View.ActiveSelf != usable) _views.Button.View.SetActive(usable);
            return;
        }
        ThemeInfo? table = _views.Controls.OpenTable;
        if (pressed)
        {
            _swallowClick = true;
            Stop();
            return;
        }
        if (table is null || _views.Controls.PanelUp || Singleton<AdsManager>.GetInstance()?.IsShowingAd == true
            || Counter - _startCount >= _cards)
        {
            Stop();
            return;
        }
        if (table.CanReveal && table.Reveal()) _revealed++;
        ShowLabel();
    }

    private int Counter => ExtString.GetInt(ScratchItemBase.ThemeItemKeyPrefix + _views.Theme.id.ToString(CultureInfo.InvariantCulture), 0);

    private int CardsLeft => Singleton<GameData>.Instance.scratchMaxCount - Counter;

    private void ShowLabel()
    {
        (int card, int of) = Progress;
        string text = IsRunning ? string.Format(CultureInfo.InvariantCulture, RunningFormat, card, of) : IdleText;
        if (_views.Label.Value != text) _views.Label.Value = text;
    }
}
