using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>How to play, in a few steps: it pops in over the lobby, marks the guide as seen, and closes on its button.</summary>
public sealed class GuidePanel : SidePanel
{
    public const float FadeSeconds = 0.4f;
    public const float PopSeconds = 0.2f;
    public const float StartScale = 1.5f;

    private readonly Action _closeClicked;

    public GuidePanel()
    {
        _closeClicked = Close;
    }

    public FadeGroup _fadeGroup { get; private set; } = null!;
    public View _panelRect { get; private set; } = null!;
    public Button _closeBtn { get; private set; } = null!;

    public void Bind(FadeGroup fadeGroup, View panelRect, Button closeBtn)
    {
        ArgumentNullException.ThrowIfNull(fadeGroup);
        ArgumentNullException.ThrowIfNull(panelRect);
        ArgumentNullException.ThrowIfNull(closeBtn);
        _fadeGroup = fadeGroup;
        _panelRect = panelRect;
        _closeBtn = closeBtn;
        MarkBound();
    }

    public override void Init()
    {
        Singleton<GameData>.Instance.IsGuide = 1;
        _fadeGroup.Alpha = 0f;
        _panelRect.Rect.LocalScale = new Vector2(StartScale, StartScale);
        _fadeGroup.FadeTo(1f, FadeSeconds);
        _panelRect.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>By its own name: a late second tap finds nothing to close and leaves the lobby alone.</summary>
    public void Close() => UIMgr.CloseUI(UIPanel.GuidePanel);

    public override void AddEventListener() => _closeBtn.Clicked += _closeClicked;

    public override void RemoveAllEventListener() => _closeBtn.Clicked -= _closeClicked;
}
