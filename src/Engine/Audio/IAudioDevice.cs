namespace ScratchCards.Engine.Audio;

/// <summary>
/// The sound output: one looping music channel and one-shot effects. A device that could not open stays silent:
/// every call is accepted and does nothing.
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Loads a sound file; null when the file is missing or unreadable.</summary>
    AudioClip? Load(string filePath);

    /// <summary>Starts <paramref name="clip"/> on the music channel from its beginning, replacing what played.</summary>
    void PlayMusic(AudioClip clip, bool loop);

    void StopMusic();

    float MusicVolume { get; set; }

    bool MusicMuted { get; set; }

    /// <summary>Holds the music stream where it is; a clip started while paused waits too.</summary>
    bool MusicPaused { get; set; }

    /// <summary>Plays a clip once, beside the music and other effects; unaffected by the music's mute.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Called once per frame (streams the music).</summary>
    void Update();
}
