/*
 * Shows one message per instance: Info places the view and starts its motion, whose last step
 * destroys that view, so a further message needs a new instance.
 */
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.Common;

/// <summary>A short floating message: it fades in, rises, fades out and removes itself 1.1 s after it appeared.</summary>
public sealed class Tips : Component
{
    private readonly Text _text;
    private readonly FadeGroup _fadeGroup;
    private Sequence? sequence;

    public Tips(Text text, FadeGroup fadeGroup)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(fadeGroup);
        _text = text;
        _fadeGroup = fadeGroup;
    }

    public void Info(string str)
    {
        FadeGroup fade = _fadeGroup;
        View.Rect.AnchoredPosition = new Vector2(0f, -80f);
        fade.Alpha = 0f;
        _text.Value = str;
        // Runs beside the sequence below, not in it, so the text fades in during the first half of
        // the rise.
        Tweens.To(fade, () => fade.Alpha, a => fade.Alpha = a, 1f, 0.3f);
        // 0.6 s rise, 0.2 s hold and 0.3 s fade make 1.1 s; the fade-out starts at 0.8 s, well
        // after the fade-in ends at 0.3 s, so the two never drive alpha together.
        sequence = Tweens.Sequence().SetTarget(View)
            .Append(View.MoveAnchoredY(80f, 0.6f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .Append(Tweens.To(fade, () => fade.Alpha, a => fade.Alpha = a, 0f, 0.3f))
            .AppendCallback(() => ExtObject.DestroySelf(View));
    }
}
