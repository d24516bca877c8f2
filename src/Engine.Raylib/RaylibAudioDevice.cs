/*
 * Plays one music stream at a time, plus overlapping one-shot effects, through raylib. Load hands
 * out an AudioClip whose Native part is a RaylibClip, and the play methods reach the raylib handle
 * through it, decoding on first use. Music volume, mute and pause are kept here rather than in the
 * stream, so they carry over to the next track. Update has to run regularly while music plays, and
 * Dispose unloads the clips before it closes the device.
 */
using Raylib_cs;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device. When no output device opens (a server, a container, CI), the device stays
/// silent: clips still load as names, every call is accepted and nothing plays.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Clips made by Load, kept so that Dispose can unload them; a file loaded twice has two
    /// entries.
    /// </summary>
    private readonly List<RaylibClip> _clips = [];
    private RaylibClip? _musicClip;
    private float _musicVolume = 1f;
    private bool _musicMuted;
    private bool _musicPaused;
    private bool _disposed;

    private RaylibAudioDevice(bool available) => IsAvailable = available;

    public bool IsAvailable { get; }

    /// <summary>Opens the device; any thread, also while the window opens on another.</summary>
    public static RaylibAudioDevice Open()
    {
        // raylib's start-up chatter stays out of the log, as the window keeps it: the device may open before the window does.
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitAudioDevice();
        bool ready = Rl.IsAudioDeviceReady();
        if (ready) Log.Info("Audio device opened.");
        else Log.Warning("No audio device could be opened; the game runs silent.");
        return new RaylibAudioDevice(ready);
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyMusicVolume();
        }
    }

    /// <summary>Mutes the music channel only; one-shot effects keep playing.</summary>
    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            ApplyMusicVolume();
        }
    }

    public bool MusicPaused
    {
        get => _musicPaused;
        set
        {
            _musicPaused = value;
            if (_musicClip is null || !_musicClip.TryGetMusic(out Music music)) return;
            if (value) Rl.PauseMusicStream(music);
            else Rl.ResumeMusicStream(music);
        }
    }

    /// <summary>
    /// Null means the file is missing. One that exists but cannot be decoded still gives a clip,
    /// and fails at its first play.
    /// </summary>
    public AudioClip? Load(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (!File.Exists(filePath))
        {
            Log.Warning($"Sound file \"{filePath}\" does not exist.");
            return null;
        }
        RaylibClip? native = null;
        if (IsAvailable)
        {
            native = new RaylibClip(filePath);
            _clips.Add(native);
        }
        return new AudioClip(Path.GetFileNameWithoutExtension(filePath), filePath, native);
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed || clip.Native is not RaylibClip native) return;
        // The old track stops before the new one is tried, so a file that cannot be opened leaves
        // silence.
        StopMusic();
        if (!native.TryGetMusic(out _)) return;
        // Music is a struct: the copy to play must be taken after the looping flag is set.
        Music music = native.SetLooping(loop);
        _musicClip = native;
        ApplyMusicVolume();
        Rl.PlayMusicStream(music);
        // Starting a stream sets it running, so a pause set earlier is applied again.
        if (_musicPaused) Rl.PauseMusicStream(music);
    }

    public void StopMusic()
    {
        if (_musicClip is not null && _musicClip.TryGetMusic(out Music music)) Rl.StopMusicStream(music);
        _musicClip = null;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed || clip.Native is not RaylibClip native || !native.TryGetVoice(out Sound voice)) return;
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(voice);
    }

    /// <summary>
    /// Refills the stream's buffers; without regular calls the music runs dry.
    /// </summary>
    public void Update()
    {
        if (_musicClip is not null && _musicClip.TryGetMusic(out Music music)) Rl.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        StopMusic();
        // Clips are unloaded while the device is still open, since their sounds and streams belong
        // to it.
        foreach (RaylibClip clip in _clips) clip.Unload();
        _clips.Clear();
        if (IsAvailable) Rl.CloseAudioDevice();
    }

    /// <summary>
    /// Volume belongs to each stream, so every new track needs it set. Muting sends 0 but keeps the
    /// stored value: 0.6 returns on unmuting.
    /// </summary>
    private void ApplyMusicVolume()
    {
        if (_musicClip is not null && _musicClip.TryGetMusic(out Music music))
            Rl.SetMusicVolume(music, _musicMuted ? 0f : _musicVolume);
    }
}
