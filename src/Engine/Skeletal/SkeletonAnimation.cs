using System.Numerics;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Skeletal;

/// <summary>
/// A view that plays named animations on numbered tracks, as a skeletal runtime does, drawing its picture (the
/// current frame, else <see cref="Sprite"/>) in the pose the tracks give it. Tracks combine in index order: scales
/// and alphas multiply, rotations and offsets add, the highest frame track chooses the picture.
/// </summary>
public sealed class SkeletonAnimation : Component, IDrawable
{
    private readonly Dictionary<string, SkeletalClip> _clips = new(StringComparer.Ordinal);
    private readonly List<TrackEntry?> _tracks = [];
    private long _tick;

    /// <summary>
    /// Raised when a non-looping animation reaches its end, and at every loop end of a looping one. Not raised for
    /// an animation that is replaced or blended out before its end.
    /// </summary>
    public event Action<TrackEntry>? Complete;

    private Sprite? _sprite;
    private Color _color = Color.White;

    /// <summary>The picture shown when no frame track chooses one (the set-up pose).</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            MarkChanged();
        }
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    /// <summary>A paused skeleton holds its pose: no track advances and nothing completes until it plays on.</summary>
    public bool Paused { get; set; }

    public void AddAnimation(string name, SkeletalClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _clips[name] = clip;
    }

    public bool HasAnimation(string name) => _clips.ContainsKey(name);

    /// <summary>Starts an animation from its beginning on a track, replacing what played there. Null for an unknown name.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        ArgumentNullException.ThrowIfNull(name);
        if (!_clips.TryGetValue(name, out SkeletalClip? clip))
        {
            Log.Warning($"Skeleton '{View?.Path}' has no animation \"{name}\"; nothing plays.");
            return null;
        }
        var entry = new TrackEntry(track, name, clip, loop);
        SetTrack(track, entry);
        return entry;
    }

    /// <summary>Blends the track's animation out over <paramref name="mixDuration"/> seconds (at once for 0), leaving it empty.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        float mix = float.IsFinite(mixDuration) ? MathF.Max(0f, mixDuration) : 0f;
        TrackEntry? current = GetCurrent(track);
        if (current is { Clip: null }) return current; // already blending out
        var empty = new TrackEntry(track, TrackEntry.EmptyAnimationName, null, false, mix) { MixingFrom = current };
        SetTrack(track, current is not null && mix > 0f ? empty : null);
        return empty;
    }

    /// <summary>
    /// Jumps a track's non-looping animation to its end, raising <see cref="Complete"/> as reaching it would; does
    /// nothing for an empty or looping track or an animation that has already ended.
    /// </summary>
    public void Finish(int track)
    {
        if (GetCurrent(track) is not { Clip: { } clip, Loop: false, HasCompleted: false } entry) return;
        entry.TrackTime = MathF.Max(entry.TrackTime, clip.Duration);
        entry.HasCompleted = true;
        MarkChanged();
        Complete?.Invoke(entry);
    }

    /// <summary>The entry on a track (an empty entry while it blends out), or null when nothing plays there.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>The pose the tracks give the picture now.</summary>
    public SkeletonPose Pose
    {
        get
        {
            Vector2 scale = Vector2.One, offset = Vector2.Zero;
            float rotation = 0f, alpha = 1f;
            Sprite? sprite = Sprite;
            foreach (TrackEntry? entry in _tracks)
            {
                if (entry is null) continue;
                TrackEntry playing = entry.MixingFrom ?? entry;
                float weight = entry.MixingFrom is null ? 1f : 1f - Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                if (playing.Clip is not { } clip || weight <= 0f) continue;

                float t = ClipTime(clip, playing.TrackTime, playing.Loop);
                if (clip.Scale is { } s) scale *= Vector2.Lerp(Vector2.One, s(t), weight);
                if (clip.Rotation is { } r) rotation += r(t) * weight;
                if (clip.Offset is { } o) offset += o(t) * weight;
                if (clip.Alpha is { } a) alpha *= 1f + (a(t) - 1f) * weight;
                if (clip.FrameAt(t) is { } frame)
                {
                    sprite = frame;
                    alpha *= weight; // a frame track blending out fades away
                }
            }
            return new SkeletonPose(scale, rotation, offset, alpha, sprite);
        }
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        SkeletonPose pose = Pose;
        float alpha = Color.A * pose.Alpha * context.Opacity;
        if (pose.Sprite is not { } sprite || alpha <= 0f) return;
        Rect local = View.Rect.LocalRect;
        Matrix3x2 matrix = Matrix3x2.CreateScale(pose.Scale)
            * Matrix3x2.CreateRotation(pose.Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(local.Center + pose.Offset)
            * context.LocalToCanvas;
        var dest = new Rect(-local.Width * 0.5f, -local.Height * 0.5f, local.Width, local.Height);
        renderer.DrawSprite(sprite, dest, matrix, Color.WithAlpha(alpha));
    }

    protected internal override void OnTick(float deltaTime)
    {
        if (Paused) return;
        // Complete handlers may set animations; entries they start now begin counting from the next frame.
        _tick++;
        for (int i = 0; i < _tracks.Count; i++)
        {
            TrackEntry? entry = _tracks[i];
            if (entry is null || entry.StartTick == _tick) continue;
            // An animation that has ended holds its last pose; every other one moves the picture.
            if (entry is not { MixingFrom: null, Loop: false, HasCompleted: true }) MarkChanged();
            if (entry.MixingFrom is { } fading)
            {
                fading.TrackTime += deltaTime;
                entry.MixTime += deltaTime;
                if (entry.MixTime >= entry.MixDuration) _tracks[i] = null;
                continue;
            }
            if (entry.Clip is not { } clip) continue;

            float before = entry.TrackTime;
            entry.TrackTime += deltaTime;
            bool completed;
            if (entry.Loop)
                completed = clip.Duration <= 0f || MathF.Floor(entry.TrackTime / clip.Duration) > MathF.Floor(before / clip.Duration);
            else
            {
                completed = !entry.HasCompleted && entry.TrackTime >= clip.Duration;
                if (completed) entry.HasCompleted = true;
            }
            if (completed) Complete?.Invoke(entry);
        }
    }

    private void SetTrack(int track, TrackEntry? entry)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
        if (entry is not null) entry.StartTick = _tick;
        _tracks[track] = entry;
        MarkChanged();
    }

    private static float ClipTime(SkeletalClip clip, float trackTime, bool loop)
    {
        if (clip.Duration <= 0f) return 0f;
        return loop ? trackTime % clip.Duration : MathF.Min(trackTime, clip.Duration);
    }
}
