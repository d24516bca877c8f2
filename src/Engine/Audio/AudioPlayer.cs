namespace ScratchCards.Engine.Audio;

/// <summary>
/// The game's sound: one music channel (volume and mute kept here, so they carry over from clip to clip) and
/// one-shot effects, which the music's mute does not touch.
/// </summary>
public sealed class AudioPlayer
{
    private readonly IAudioDevice _device;
    private float _volume = 1f;
    private bool _muted;
    private bool _paused;

    public AudioPlayer(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        _device = device;
        _device.MusicVolume = _volume;
        _device.MusicMuted = _muted;
    }

    /// <summary>The clip on the music channel, or null after <see cref="StopMusic"/>.</summary>
    public AudioClip? MusicClip { get; private set; }

    /// <summary>The music channel's volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            _device.MusicVolume = _volume;
        }
    }

    /// <summary>Mutes the music channel only; the clip keeps playing (and its position) while muted.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _device.MusicMuted = value;
        }
    }

    /// <summary>
    /// Holds the music where it is (the window minimised) and lets it go on from there; apart from
    /// <see cref="Muted"/>, the player's own setting, so a pause never unmutes or mutes anything.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            _device.MusicPaused = value;
        }
    }

    /// <summary>Plays a clip on the music channel from its beginning, also when it is the clip already playing.</summary>
    public void PlayMusic(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        MusicClip = clip;
        _device.PlayMusic(clip, loop);
        // A device may give each new stream its own settings; the channel's hold across clips.
        _device.MusicVolume = _volume;
        _device.MusicMuted = _muted;
        _device.MusicPaused = _paused;
    }

    public void StopMusic()
    {
        MusicClip = null;
        _device.StopMusic();
    }

    /// <summary>Plays a clip once beside the music and other effects, at <paramref name="volume"/> (0 to 1), muted or not.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _device.PlayOneShot(clip, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f);
    }
}
