using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The native side of an audio clip. A clip is decoded on its first use, as a sound for one-shots or as a stream for
/// music, so a long music file is never held in memory whole. One-shots of the same clip overlap through aliases of
/// the decoded sound.
/// </summary>
internal sealed class RaylibClip(string filePath)
{
    private const int MaxVoices = 4;

    private readonly List<Sound> _voices = [];
    private int _nextVoice;
    private bool _soundFailed;
    private bool _musicFailed;
    private bool _hasMusic;
    private Music _music;

    public string FilePath { get; } = filePath;

    /// <summary>A voice of this clip that is free (or, all busy, the one to restart); false when the file cannot be decoded.</summary>
    public bool TryGetVoice(out Sound voice)
    {
        voice = default;
        if (_soundFailed) return false;
        if (_voices.Count == 0)
        {
            Sound sound = Rl.LoadSound(FilePath);
            if (!Rl.IsSoundValid(sound))
            {
                _soundFailed = true;
                Log.Warning($"Sound \"{FilePath}\" could not be decoded; it stays silent.");
                return false;
            }
            _voices.Add(sound);
        }
        foreach (Sound candidate in _voices)
        {
            if (Rl.IsSoundPlaying(candidate)) continue;
            voice = candidate;
            return true;
        }
        if (_voices.Count < MaxVoices)
        {
            voice = Rl.LoadSoundAlias(_voices[0]);
            _voices.Add(voice);
            return true;
        }
        voice = _voices[_nextVoice];
        _nextVoice = (_nextVoice + 1) % _voices.Count;
        return true;
    }

    public bool TryGetMusic(out Music music)
    {
        if (!_hasMusic && !_musicFailed)
        {
            _music = Rl.LoadMusicStream(FilePath);
            _hasMusic = Rl.IsMusicValid(_music);
            if (!_hasMusic)
            {
                _musicFailed = true;
                Log.Warning($"Music \"{FilePath}\" could not be opened; it stays silent.");
            }
        }
        music = _music;
        return _hasMusic;
    }

    /// <summary>The music with its looping flag changed (raylib keeps the flag in the struct itself).</summary>
    public Music SetLooping(bool loop)
    {
        _music.Looping = loop;
        return _music;
    }

    public void Unload()
    {
        // Aliases first: they share the base sound's samples.
        for (int i = _voices.Count - 1; i >= 1; i--) Rl.UnloadSoundAlias(_voices[i]);
        if (_voices.Count > 0) Rl.UnloadSound(_voices[0]);
        _voices.Clear();
        if (_hasMusic) Rl.UnloadMusicStream(_music);
        _hasMusic = false;
    }
}
