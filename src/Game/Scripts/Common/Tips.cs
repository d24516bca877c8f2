using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.Common;

/// <summary>A short floating message: it fades in, rises, fades out and removes itself 1.1 s after it appeared.</summary>
public sealed class Tips : Component
{
    private Text? _text;
    private FadeGroup? _fadeGroup;
    private RectTransform? _rect;
    private Sequence? sequence;

    /// <summary>Wires the parts its template built.</summary>
    public void Bind(Text text, FadeGroup fadeGroup)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(fadeGroup);
        _text = text;
        _fadeGroup = fadeGroup;
        _rect = View.Rect;
    }

    public void Info(string str)
    {
        if (_text is null || _fadeGroup is null || _rect is null)
        {
            throw new InvalidOperationException("The tip's template did not wire its text and fade group.");
        }
        FadeGroup fade = _fadeGroup;
        _rect.AnchoredPosition = new Vector2(0f, -80f);
        fade.Alpha = 0f;
        _text.Value = str;
        Tweens.To(fade, () => fade.Alpha, a => fade.Alpha = a, 1f, 0.3f);
        sequence = Tweens.Sequence().SetTarget(View)
            .Append(View.MoveAnchoredY(80f, 0.6f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .Append(Tweens.To(fade, () => fade.Alpha, a => fade.Alpha = a, 0f, 0.3f))
            .AppendCallback(() => ExtObject.DestroySelf(View));
    }
}
