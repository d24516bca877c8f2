using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Resources;

/// <summary>
/// Background music on the one looping music channel, and one-shot effects beside it. Muting touches only the
/// music channel and carries over from clip to clip; effects are never muted by it.
/// </summary>
public sealed class AudioService : MonoSingleton<AudioService>
{
    private AudioPlayer mAudio = null!;

    /// <summary>Effects play only while true (always, in this game).</summary>
    public bool Sound { get; } = true;

    /// <summary>The music channel's volume.</summary>
    public static float Volume
    {
        get => Service.mAudio.Volume;
        set => Service.mAudio.Volume = value;
    }

    public override bool Initialize()
    {
        mAudio = AppServices.Audio;
        return true;
    }

    public override void UnInitialize() => mAudio.StopMusic();

    /// <summary>Plays the clip on the music channel from its start (also when it already plays); a missing clip leaves the music as it is.</summary>
    public static void PlayMusic_BG(string name, float volume, bool isLoop)
    {
        AudioPlayer music = Service.mAudio;
        AudioClip? clip = Resources.LoadAudioClip(name);
        if (clip is null) return;
        music.PlayMusic(clip, isLoop);
        music.Volume = volume;
    }

    /// <summary>Plays the clip once beside the music; a missing clip plays nothing.</summary>
    public static void PlayMusic_Clip(string name, float volume)
    {
        AudioService service = Service;
        if (!service.Sound) return;
        if (Resources.LoadAudioClip(name) is { } clip) service.mAudio.PlayOneShot(clip, volume);
    }

    public static void StopMusic() => Service.mAudio.StopMusic();

    public static void IsMute(bool isMute) => Service.mAudio.Muted = isMute;

    private static AudioService Service => MonoSingleton<AudioService>.GetInstance()
        ?? throw new InvalidOperationException("The audio service could not be initialised.");

    private static ResourcesService Resources => MonoSingleton<ResourcesService>.GetInstance()
        ?? throw new InvalidOperationException("The resource service could not be initialised.");
}
