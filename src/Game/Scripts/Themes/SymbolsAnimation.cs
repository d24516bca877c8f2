using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The win pulse of one element of a cell: an endless back-and-forth scale, optionally with a colour change. With calm
/// motion the element stands still at the pulse's full size, so a winning cell still stands out by its shape.
/// </summary>
public sealed class SymbolsAnimation : Component
{
    public View? pulseRect;
    public Tween? tweener;

    /// <summary>The mark of the cell this element belongs to: shown with the pulse, so a winning cell reads at a glance.</summary>
    public WinMark? mark;

    public void Play(bool isPlay, Vector2 vector, float time)
    {
        View rect = pulseRect ?? View;
        if (!isPlay)
        {
            mark?.Hide();
            rect.Rect.LocalScale = Vector2.One;
            Tweens.Kill(rect);
            tweener = null;
            return;
        }
        mark?.Show();
        if (Scene?.ReducedMotion == true)
        {
            Tweens.Kill(rect);
            tweener = null;
            rect.Rect.LocalScale = vector;
            return;
        }
        tweener = rect.ScaleTo(vector, time).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo);
        tweener.Play();
    }

    public void Play(bool isPlay, Vector2 vector, float time, Image image, Color defaultColor, Color targetColor)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = isPlay ? targetColor : defaultColor;
        Play(isPlay, vector, time);
    }

    public void Play(bool isPlay, Vector2 vector, float time, Text text, Color defaultColor, Color targetColor)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Color = isPlay ? targetColor : defaultColor;
        Play(isPlay, vector, time);
    }
}
