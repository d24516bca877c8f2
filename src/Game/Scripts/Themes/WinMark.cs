using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>The mark of a winning cell: a glow and a gold frame behind its content, breathing while it shows (steady with calm motion).</summary>
public sealed class WinMark : Component
{
    public const float BreathSeconds = 0.45f;
    public const float DimmestAlpha = 0.5f;

    private readonly FadeGroup _fade;
    private Tween? _breath;

    /// <param name="fade">The fade of the mark's own view, which it shows, hides and breathes.</param>
    public WinMark(FadeGroup fade) => _fade = fade ?? throw new ArgumentNullException(nameof(fade));

    public bool IsShown => View.ActiveSelf;

    public void Show()
    {
        if (IsShown) return;
        View.SetActive(true);
        _fade.Alpha = 1f;
        if (Scene?.ReducedMotion == true) return;
        _breath = _fade.FadeTo(DimmestAlpha, BreathSeconds).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void Hide()
    {
        _breath?.Kill();
        _breath = null;
        View.SetActive(false);
    }
}
