using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Scripts.Lobby;

/// <summary>The wobble of a tab's tag as its tab opens, and its settling back as the tab closes.</summary>
public static class TabTagAnimation
{
    /// <summary>Plays on <paramref name="tag"/>, stopping <paramref name="running"/>; returns the new sequence (none when closing).</summary>
    public static Sequence? Play(View tag, bool isShow, Sequence? running)
    {
        ArgumentNullException.ThrowIfNull(tag);
        Tweens.Kill(tag);
        running?.Kill();
        if (!isShow)
        {
            tag.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
            return null;
        }
        return Tweens.Sequence()
            .Append(tag.RotateTo(5f, 0.05f))
            .Append(tag.RotateTo(-5f, 0.1f))
            .Append(tag.RotateTo(0f, 0.05f))
            .Insert(0f, tag.ScaleTo(new Vector2(1.2f, 1.2f), 0.2f).SetEase(Ease.OutBack));
    }
}
