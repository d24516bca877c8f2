using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Common;

/// <summary>
/// The one way a panel pops. Opening fades the panel in and pops its content up with a back ease, then drops the
/// mask; closing raises the mask, pops the content away and fades the panel out. Each opening or closing replaces the
/// one under way; the content is their target, so destroying the panel stops them.
/// </summary>
public sealed class PopupMotion
{
    private readonly View _content;
    private readonly FadeGroup? _fade;
    private readonly View? _mask;

    /// <param name="content">What scales: the panel's window.</param>
    /// <param name="fade">What fades: usually the panel's backdrop; none to only scale.</param>
    /// <param name="mask">Raised while the panel moves so nothing in it is tapped; none where a panel takes taps as it opens.</param>
    /// <param name="timings">The panel's own timings.</param>
    public PopupMotion(View content, FadeGroup? fade, View? mask, PopupTimings timings)
    {
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _fade = fade;
        _mask = mask;
        Timings = timings ?? throw new ArgumentNullException(nameof(timings));
    }

    public PopupTimings Timings { get; }

    /// <summary>The opening or closing under way, or the last one (kept after it ends).</summary>
    public Sequence? Current { get; private set; }

    /// <summary>Pops the panel open from hidden; <paramref name="opened"/> runs once it stands open and unmasked.</summary>
    public Sequence Open(Action? opened = null)
    {
        Stop();
        _content.Rect.LocalScale = new Vector2(Timings.FromScale);
        if (_fade is not null) _fade.Alpha = 0f;
        _mask?.SetActive(true);
        Sequence open = Tweens.Sequence().SetTarget(_content);
        Tween pop = _content.ScaleTo(1f, Timings.PopIn).SetEase(Ease.OutBack);
        if (_fade is null) open.Append(pop);
        else if (Timings.Together) open.Append(_fade.FadeTo(1f, Timings.FadeIn)).Join(pop);
        else open.Append(_fade.FadeTo(1f, Timings.FadeIn)).Append(pop);
        open.AppendCallback(() =>
        {
            _mask?.SetActive(false);
            opened?.Invoke();
        });
        return Current = open;
    }

    /// <summary>
    /// Pops the panel away from open (from where an opening had got to, it snaps open first) after
    /// <paramref name="delay"/> seconds; <paramref name="closed"/> runs once it is gone, with the mask still up.
    /// <paramref name="timings"/> stand in for the panel's own for this closing.
    /// </summary>
    public Sequence Close(Action? closed = null, float delay = 0f, PopupTimings? timings = null)
    {
        PopupTimings t = timings ?? Timings;
        Stop();
        _mask?.SetActive(true);
        _content.Rect.LocalScale = Vector2.One;
        if (_fade is not null) _fade.Alpha = 1f;
        Sequence close = Tweens.Sequence().SetTarget(_content);
        if (delay > 0f) close.AppendInterval(delay);
        close.Append(_content.ScaleTo(0f, t.PopOut).SetEase(Ease.InBack));
        if (_fade is not null && t.FadeOut > 0f)
        {
            Tween fade = _fade.FadeTo(0f, t.FadeOut);
            if (t.Together) close.Join(fade);
            else close.Append(fade);
        }
        if (closed is not null) close.AppendCallback(closed);
        return Current = close;
    }

    /// <summary>Stops the opening or closing under way where it is.</summary>
    public void Stop() => Current?.Kill();
}
