using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// A full panel that slides in from the right over the paused lobby and slides back out before it closes. It closes
/// once, by its own name: a second tap on its close button while it slides out does nothing.
/// </summary>
public abstract class SlidingPanel : SidePanel
{
    public const float SlideSeconds = 0.15f;

    private readonly SlidingPageViews _page;
    private readonly Action _closeClicked;

    protected SlidingPanel(SlidingPageViews page)
    {
        _page = page ?? throw new ArgumentNullException(nameof(page));
        _closeClicked = ButtonOnClicked;
    }

    /// <summary>The panel body that slides.</summary>
    public View _panelRect => _page.Page;

    public Button _closeBtn => _page.Close;

    /// <summary>True from the close tap until the panel has left.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The name the panel manager opened it by.</summary>
    protected abstract string PanelName { get; }

    public override void Init()
    {
        IsClosing = false;
        _panelRect.Rect.AnchoredPosition = new System.Numerics.Vector2(ScreenWidth, 0f);
        _panelRect.MoveAnchoredX(0f, SlideSeconds).SetEase(Ease.Linear);
    }

    public void ButtonOnClicked()
    {
        if (IsClosing) return;
        IsClosing = true;
        Tweens.Kill(_panelRect);
        _panelRect.MoveAnchoredX(ScreenWidth, SlideSeconds).SetEase(Ease.Linear).OnComplete(() => UIMgr.CloseUI(PanelName));
    }

    public override void AddEventListener() => _closeBtn.Clicked += _closeClicked;

    public override void RemoveAllEventListener() => _closeBtn.Clicked -= _closeClicked;

    private float ScreenWidth => (Scene?.CanvasSize ?? Scene.DefaultCanvasSize).X;
}
