namespace ScratchCards.Engine.Skeletal;

/// <summary>An animation playing on one track of a <see cref="SkeletonAnimation"/>.</summary>
public sealed class TrackEntry
{
    /// <summary>The name of the entry that <see cref="SkeletonAnimation.SetEmptyAnimation"/> puts on a track.</summary>
    public const string EmptyAnimationName = "<empty>";

    internal TrackEntry(int trackIndex, string animation, SkeletalClip? clip, bool loop, float mixDuration = 0f)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Clip = clip;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }
    public string Animation { get; }
    public bool Loop { get; }

    /// <summary>Seconds since the animation started.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>For an empty entry: the seconds over which the previous animation blends out.</summary>
    public float MixDuration { get; }

    internal SkeletalClip? Clip { get; }
    internal bool HasCompleted { get; set; }
    internal long StartTick { get; set; }

    /// <summary>For an empty entry: the animation blending out, and how far the blend has gone.</summary>
    internal TrackEntry? MixingFrom { get; set; }
    internal float MixTime { get; set; }
}
