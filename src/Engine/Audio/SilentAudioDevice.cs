namespace ScratchCards.Engine.Audio;

/// <summary>
/// The audio device of the headless host and the fallback when no sound device opens: nothing is heard, but every
/// call is recorded, so tests can see what would have played.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    // A game left running on this device must not grow without end.
    public const int MaxRecordedOneShots = 256;

    private readonly List<(AudioClip Clip, float Volume)> _oneShots = [];

    public bool IsAvailable => false;

    /// <summary>The clip last started on the music channel (kept after it stops).</summary>
    public AudioClip? LastMusic { get; private set; }
    public bool MusicLooping { get; private set; }
    public bool IsMusicPlaying { get; private set; }

    /// <summary>How many times music was started, restarts of the same clip included.</summary>
    public int MusicStarts { get; private set; }

    public float MusicVolume { get; set; } = 1f;
    public bool MusicMuted { get; set; }
    public bool MusicPaused { get; set; }

    /// <summary>The latest one-shots (at most <see cref="MaxRecordedOneShots"/>), oldest first.</summary>
    public IReadOnlyList<(AudioClip Clip, float Volume)> OneShots => _oneShots;

    /// <summary>A clip without native data for any file that exists.</summary>
    public AudioClip? Load(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        return File.Exists(filePath) ? new AudioClip(Path.GetFileNameWithoutExtension(filePath), filePath, null) : null;
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        LastMusic = clip;
        MusicLooping = loop;
        IsMusicPlaying = true;
        MusicStarts++;
    }

    public void StopMusic() => IsMusicPlaying = false;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_oneShots.Count == MaxRecordedOneShots) _oneShots.RemoveAt(0);
        _oneShots.Add((clip, volume));
    }

    // Nothing streams.
    public void Update() { }
}
