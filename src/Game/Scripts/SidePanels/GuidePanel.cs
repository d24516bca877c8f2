using ScratchCards.Engine.SceneGraph;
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

    /// <summary>Fades in while the plate settles from larger; it closes at once.</summary>
    public static readonly PopupTimings Timings = new(FadeSeconds, PopSeconds, 0f, 0f) { Together = true, FromScale = StartScale };

    private readonly GuidePanelViews _views;
    private readonly Action _closeClicked;
    private readonly PopupMotion _motion;

    public GuidePanel(GuidePanelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _closeClicked = Close;
        _motion = new PopupMotion(views.Panel, views.Fade, mask: null, Timings);
    }

    public FadeGroup _fadeGroup => _views.Fade;
    public View _panelRect => _views.Panel;
    public Button _closeBtn => _views.Close;

    public override void Init()
    {
        Singleton<GameData>.Instance.IsGuide = 1;
        _motion.Open();
    }

    /// <summary>By its own name: a late second tap finds nothing to close and leaves the lobby alone.</summary>
    public void Close() => UIMgr.CloseUI(UIPanel.GuidePanel);

    public override void AddEventListener() => _closeBtn.Clicked += _closeClicked;

    public override void RemoveAllEventListener() => _closeBtn.Clicked -= _closeClicked;
}
