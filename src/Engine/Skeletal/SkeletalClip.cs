using System.Numerics;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Skeletal;

/// <summary>
/// One named animation of a <see cref="SkeletonAnimation"/>: procedural motion of the picture (scale, rotation in
/// degrees, offset in view units and alpha as functions of the clip time in seconds), or a list of frames.
/// </summary>
public sealed class SkeletalClip
{
    private SkeletalClip(float duration, IReadOnlyList<Sprite>? frames, float framesPerSecond,
        Func<float, Vector2>? scale, Func<float, float>? rotation, Func<float, Vector2>? offset, Func<float, float>? alpha)
    {
        if (!(duration >= 0f) || !float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip lasts zero or more seconds.");
        Duration = duration;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Scale = scale;
        Rotation = rotation;
        Offset = offset;
        Alpha = alpha;
    }

    public float Duration { get; }
    public IReadOnlyList<Sprite>? Frames { get; }
    public float FramesPerSecond { get; }
    public Func<float, Vector2>? Scale { get; }
    public Func<float, float>? Rotation { get; }
    public Func<float, Vector2>? Offset { get; }
    public Func<float, float>? Alpha { get; }

    public static SkeletalClip Procedural(float duration, Func<float, Vector2>? scale = null, Func<float, float>? rotation = null,
        Func<float, Vector2>? offset = null, Func<float, float>? alpha = null) =>
        new(duration, null, 0f, scale, rotation, offset, alpha);

    /// <summary>One picture in procedural motion for <paramref name="duration"/> seconds.</summary>
    public static SkeletalClip Posed(Sprite picture, float duration, Func<float, Vector2>? scale = null, Func<float, float>? rotation = null,
        Func<float, Vector2>? offset = null, Func<float, float>? alpha = null)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (!(duration > 0f) || !float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A posed clip lasts more than zero seconds.");
        return new SkeletalClip(duration, [picture], 1f / duration, scale, rotation, offset, alpha);
    }

    public static SkeletalClip FromFrames(IReadOnlyList<Sprite> frames, float framesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException("A frame clip needs at least one frame.", nameof(frames));
        if (!(framesPerSecond > 0f) || !float.IsFinite(framesPerSecond)) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "Frames per second must be positive.");
        return new SkeletalClip(frames.Count / framesPerSecond, frames, framesPerSecond, null, null, null, null);
    }

    /// <summary>The frame shown at a clip time (0 to <see cref="Duration"/>), or null for a procedural clip.</summary>
    public Sprite? FrameAt(float time) =>
        Frames is { } frames ? frames[Math.Clamp((int)(time * FramesPerSecond), 0, frames.Count - 1)] : null;
}
