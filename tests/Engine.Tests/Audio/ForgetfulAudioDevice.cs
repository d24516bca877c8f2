/*
 * Stands in for a sound device by recording calls in lists and resetting volume, mute and pause on
 * every PlayMusic. A caller whose settings must outlast a clip has to set them again after each
 * start, which the player tests read back here.
 */
using ScratchCards.Engine.Audio;

namespace ScratchCards.Engine.Tests.Audio;

/// <summary>A device whose every new music stream starts loud and unmuted, as real streams do.</summary>
internal sealed class ForgetfulAudioDevice : IAudioDevice
{
    public bool IsAvailable => true;
    public float MusicVolume { get; set; } = 1f;
    public bool MusicMuted { get; set; }
    public bool MusicPaused { get; set; }
    public List<string> Music { get; } = [];
    public List<(string Clip, float Volume)> OneShots { get; } = [];

    public AudioClip? Load(string filePath) => new(Path.GetFileNameWithoutExtension(filePath), filePath, null);

    public void PlayMusic(AudioClip clip, bool loop)
    {
        Music.Add(clip.Name);
        MusicVolume = 1f;
        MusicMuted = false;
        MusicPaused = false;
    }

    /// <summary>
    /// Stops share the list with clip names, so their order stays visible.
    /// </summary>
    public void StopMusic() => Music.Add("stop");

    public void PlayOneShot(AudioClip clip, float volume) => OneShots.Add((clip.Name, volume));

    public void Update() { }
}
