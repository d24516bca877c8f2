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
/// <param name="pulseRect">What scales.</param>
/// <param name="mark">The mark of the cell this element belongs to: shown with the pulse, so a winning cell reads at a glance.</param>
public sealed class SymbolsAnimation(View pulseRect, WinMark? mark = null) : Component
{
    public readonly View pulseRect = pulseRect ?? throw new ArgumentNullException(nameof(pulseRect));
    public readonly WinMark? mark = mark;
    public Tween? tweener;

    public void Play(bool isPlay, Vector2 vector, float time)
    {
        if (!isPlay)
        {
            mark?.Hide();
            pulseRect.Rect.LocalScale = Vector2.One;
            Tweens.Kill(pulseRect);
            tweener = null;
            return;
        }
        mark?.Show();
        if (Scene?.ReducedMotion == true)
        {
            Tweens.Kill(pulseRect);
            tweener = null;
            pulseRect.Rect.LocalScale = vector;
            return;
        }
        tweener = pulseRect.ScaleTo(vector, time).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo);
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
