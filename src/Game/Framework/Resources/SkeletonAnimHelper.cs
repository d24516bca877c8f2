using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;

namespace ScratchCards.Framework.Resources;

/// <summary>Plays named animations of a skeletal view, optionally calling back once at the first completion.</summary>
public sealed class SkeletonAnimHelper : Component
{
    /// <summary>Sets the animation; the first time any animation of the skeleton completes, <paramref name="call"/> runs once.</summary>
    public void PlayAnim(SkeletonAnimation? skeleton, Action? call, int trackIndex, string animName, bool loop)
    {
        if (skeleton is null) return;
        skeleton.SetAnimation(trackIndex, animName, loop);
        void OnComplete(TrackEntry entry)
        {
            // Detached before the call, so a call that completes another animation cannot run it twice.
            skeleton.Complete -= OnComplete;
            call?.Invoke();
        }
        skeleton.Complete += OnComplete;
    }

    public void PlayAnim(SkeletonAnimation? skeleton, int trackIndex, string animName, bool loop) =>
        skeleton?.SetAnimation(trackIndex, animName, loop);

    /// <summary>Blends the track out to the empty animation over <paramref name="mixDuration"/> seconds.</summary>
    public void StopAnim(SkeletonAnimation? sg, int trackIndex, float mixDuration) => sg?.SetEmptyAnimation(trackIndex, mixDuration);
}
