using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Themes.Fairness;
using UIEvent;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The card table of one theme: deals a card with a short animation (the card is drawn at its end), listens to the
/// scratch surfaces, and once every surface is scratched off and the pointer is lifted, uncovers the card and
/// announces it finished.
/// </summary>
public sealed class ThemeInfo : Component
{
    public const float FirstScratchProgress = 0.1f;
    public const float DealScale = 0.65f;
    public const float DealRotation = 15f;

    public View _content => _views.Content;
    public Text _topPrize => _views.TopPrize;
    public ScratchSurface[] _scratchs => _views.Surfaces;
    public View _scratchImageCard => _views.Scratch;
    public View _scratchImageCardOBJ => _views.Cover;
    public ScratchItemBase _scratchItem => _views.Item;
    public Text? _fingerprint => _views.Fingerprint;
    public int scratchCardLength;
    public Sequence? sequence;
    public bool isComplete;
    public bool playScratchAudio;

    private readonly ThemeTableViews _views;
    private readonly CallBack _rest;
    private readonly Action<float> _onProgress;
    private readonly Action<float> _onCompleted;
    private bool _subscribed;

    /// <param name="views">The views and the rules its layout built.</param>
    public ThemeInfo(ThemeTableViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        // A hidden table has no card on show; only the table in view deals the next one.
        _rest = () =>
        {
            if (View.ActiveInHierarchy) Rest();
        };
        _onProgress = ScratchCardOnProgress;
        _onCompleted = ScratchCardOnCompleted;
    }

    /// <summary>The card on the table from its deal until the next: dealt again from the same seed until it settles.</summary>
    public DealtCard? Card { get; private set; }

    /// <summary>True from the end of a deal until the card is finished: the player may scratch.</summary>
    public bool IsDealt { get; private set; }

    /// <summary>A dealt card not yet scratched off and not yet revealed: <see cref="Reveal"/> would act.</summary>
    public bool CanReveal => IsDealt && !isComplete && !_revealed;

    private bool _revealed;

    protected override void OnEnabled()
    {
        if (_subscribed) return;
        _subscribed = true;
        EventCenter.AddEvent(EventType.RestGame, _rest);
        foreach (ScratchSurface surface in _scratchs)
        {
            surface.ProgressChanged += _onProgress;
            surface.Completed += _onCompleted;
        }
    }

    public void RemoveAllEventListener()
    {
        if (!_subscribed) return;
        _subscribed = false;
        EventCenter.RemoveEvent(EventType.RestGame, _rest);
        foreach (ScratchSurface surface in _scratchs)
        {
            surface.ProgressChanged -= _onProgress;
            surface.Completed -= _onCompleted;
        }
    }

    /// <summary>Shows the table for theme index <paramref name="id"/> and deals, or hides it.</summary>
    public void ShowOrHide(bool isShow, int id)
    {
        View.SetActive(isShow);
        if (isShow) Info(id);
    }

    public void Info(int id)
    {
        AudioService.PlayMusic_BG(DefaultConst.card_bg, 1f, true);
        GameData data = Singleton<GameData>.Instance;
        if ((uint)id < (uint)data.themeRefreshes.Count)
            _topPrize.Value = Singleton<GeneralMethod>.Instance.DollarValue(data.themeRefreshes[id].top);
        Rest();
    }

    /// <summary>Deals a card: covers everything again and plays the deal; the card is drawn at its end.</summary>
    public void Rest()
    {
        scratchCardLength = 0;
        isComplete = false;
        playScratchAudio = true;
        IsDealt = false;
        _revealed = false;
        // The card is fixed before its deal plays: its fingerprint shows before any stroke can reach it.
        Card = Singleton<CardLedger>.Instance.Take(_scratchItem.Theme);
        if (_fingerprint is not null) _fingerprint.Value = FingerprintText(Card);
        _scratchImageCard.SetActive(false);
        _scratchImageCardOBJ.SetActive(true);
        View content = _content;
        content.Rect.LocalScale = new Vector2(DealScale, DealScale);
        content.Rect.Rotation = DealRotation;

        sequence?.Kill();
        sequence = Tweens.Sequence();
        sequence.AppendCallback(() =>
        {
            foreach (ScratchSurface surface in _scratchs) surface.ResetCover();
        });
        sequence.Append(content.RotateTo(0f, CardPace.Seconds(0.3f)).SetEase(Ease.Linear));
        sequence.Append(content.ScaleTo(1f, CardPace.Seconds(0.6f)).SetEase(Ease.InCubic));
        sequence.AppendCallback(() =>
        {
            _scratchImageCard.SetActive(true);
            _scratchImageCardOBJ.SetActive(false);
            ScratchItemInfo(_scratchItem);
        });
    }

    /// <summary>
    /// Scratches every surface off at once and finishes the card, as a finger lifted after the last stroke does:
    /// the surfaces report progress and completion themselves, so sound, reports and settling are a scratched card's.
    /// </summary>
    public bool Reveal()
    {
        if (!CanReveal) return false;
        _revealed = true;
        foreach (ScratchSurface surface in _scratchs) surface.ScratchOff();
        if (isComplete) ScratchCardFinish();
        return true;
    }

    /// <summary>"Card 12 · 1a2b3c4d5e": the serial and the first digits of the commitment.</summary>
    public static string FingerprintText(DealtCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return string.Create(CultureInfo.InvariantCulture, $"Card {card.Serial} · {card.Fingerprint}");
    }

    public void ScratchItemInfo(ScratchItemBase? item)
    {
        if (item is not null)
        {
            if (Card is { } card) item.Deal(card);
            else item.StartPlay();
            IsDealt = true;
        }
        EventCenter.SendEvent(EventType.IsShowMask, false);
    }

    public void ScratchCardOnProgress(float value)
    {
        if (value < FirstScratchProgress || !playScratchAudio) return;
        playScratchAudio = false;
        AudioService.PlayMusic_Clip(DefaultConst.scratch, 1f);
        if (Singleton<GameData>.Instance.ScratchCountTotal <= 0)
            EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.start_1_stage, DefaultConst.start_1_stage, ReportEventType.Action);
    }

    public void ScratchCardOnCompleted(float value)
    {
        scratchCardLength += 1;
        if (scratchCardLength < _scratchs.Length) return;
        isComplete = true;
        EventCenter.SendEvent(EventType.IsShowMask, true);
    }

    protected override void OnTick(float deltaTime)
    {
        if (isComplete && Scene is { } scene && scene.Pointer.WasReleasedThisFrame) ScratchCardFinish();
    }

    public void ScratchCardFinish()
    {
        scratchCardLength = 0;
        isComplete = false;
        IsDealt = false;
        foreach (ScratchSurface surface in _scratchs) surface.Uncover();
        EventCenter.SendEvent(EventType.ScratchCardFinish);
        _scratchImageCard.SetActive(false);
    }
}
