using System.Text;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Templates;

namespace ScratchCards.Engine.Resources;

/// <summary>
/// The game's assets by relative path under one folder: pictures ("Sprites/coin" is Sprites/coin.png), sprite atlases
/// (folders under Texture/UI/Sprite/), sounds ("Audios/bg" is bg.wav, .ogg or .mp3), bundled data files, and the
/// object templates of the registry. Each asset is loaded once; a miss is remembered too, so it is not tried again.
/// A miss returns null without a message (the callers know what a missing asset means to them); a path that would
/// leave the assets folder is refused and logged.
/// </summary>
public sealed class ResourceStore
{
    public const string AtlasFolder = "Texture/UI/Sprite";

    private static readonly string[] _audioExtensions = [".wav", ".ogg", ".mp3"];

    private readonly ITextureLoader _textures;
    private readonly IAudioDevice _audio;
    private readonly TemplateRegistry _templates;
    private readonly string _rootPrefix;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);

    public ResourceStore(string assetsRoot, ITextureLoader textures, IAudioDevice audio, TemplateRegistry templates)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetsRoot);
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(audio);
        ArgumentNullException.ThrowIfNull(templates);
        AssetsRoot = Path.GetFullPath(assetsRoot);
        _rootPrefix = Path.EndsInDirectorySeparator(AssetsRoot) ? AssetsRoot : AssetsRoot + Path.DirectorySeparatorChar;
        _textures = textures;
        _audio = audio;
        _templates = templates;
    }

    /// <summary>The full path of the assets folder.</summary>
    public string AssetsRoot { get; }

    /// <summary>A picture by path without extension: "Sprites/coin" loads Sprites/coin.png.</summary>
    public Sprite? LoadSprite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_sprites.TryGetValue(path, out Sprite? cached)) return cached;
        Sprite? sprite = null;
        if (TryResolve(path, out string file))
        {
            if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) file += ".png";
            if (File.Exists(file) && _textures.Load(file) is { } texture)
                sprite = new Sprite(Path.GetFileNameWithoutExtension(file), texture);
        }
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The atlas in the folder Texture/UI/Sprite/<paramref name="name"/>, or null when there is no such folder.</summary>
    public SpriteAtlas? LoadAtlas(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_atlases.TryGetValue(name, out SpriteAtlas? cached)) return cached;
        SpriteAtlas? atlas = null;
        if (name is "" or "." or ".." || name.Contains('/') || name.Contains('\\')) Refuse(name);
        else if (TryResolve($"{AtlasFolder}/{name}", out string folder) && Directory.Exists(folder))
            atlas = new SpriteAtlas(name, folder, _textures);
        _atlases[name] = atlas;
        return atlas;
    }

    public Sprite? GetAtlasSprite(string atlasName, string spriteName)
    {
        ArgumentNullException.ThrowIfNull(spriteName);
        return LoadAtlas(atlasName)?.GetSprite(spriteName);
    }

    /// <summary>A sound by path without extension: "Audios/bg" loads bg.wav, bg.ogg or bg.mp3, the first that exists.</summary>
    public AudioClip? LoadAudioClip(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_clips.TryGetValue(path, out AudioClip? cached)) return cached;
        AudioClip? clip = null;
        if (TryResolve(path, out string file))
        {
            string? found = FindAudioFile(file);
            if (found is not null) clip = _audio.Load(found);
        }
        _clips[path] = clip;
        return clip;
    }

    /// <summary>The object template registered under the path ("Prefabs/UI/LobbyPanel"), or null.</summary>
    public ViewTemplate? LoadTemplate(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (IsSafe(path)) return _templates.Get(path);
        Refuse(path);
        return null;
    }

    /// <summary>Whatever lives at the path: a template, else a picture, else a sound; null when nothing does.</summary>
    public object? LoadAsset(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsSafe(path))
        {
            Refuse(path);
            return null;
        }
        return (object?)_templates.Get(path) ?? (object?)LoadSprite(path) ?? LoadAudioClip(path);
    }

    /// <summary>A bundled data file as text ("lottery.json"), or null when it is missing or unreadable.</summary>
    public string? ReadText(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (_texts.TryGetValue(relativePath, out string? cached)) return cached;
        string? text = null;
        if (TryResolve(relativePath, out string file) && File.Exists(file))
        {
            try { text = File.ReadAllText(file, Encoding.UTF8); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Asset \"{relativePath}\" could not be read ({e.Message}).");
            }
        }
        _texts[relativePath] = text;
        return text;
    }

    private bool TryResolve(string path, out string fullPath)
    {
        fullPath = "";
        if (!IsSafe(path))
        {
            Refuse(path);
            return false;
        }
        string candidate = Path.GetFullPath(Path.Combine(AssetsRoot, path));
        if (!candidate.StartsWith(_rootPrefix, StringComparison.Ordinal))
        {
            Refuse(path);
            return false;
        }
        fullPath = candidate;
        return true;
    }

    // Asset paths are written by the game, but some come from configuration texts: none may climb out of the folder.
    private static bool IsSafe(string path)
    {
        if (path.Length == 0 || path.Contains('\0') || path.Contains(':') || Path.IsPathRooted(path) || path[0] is '/' or '\\') return false;
        foreach (string segment in path.Split('/', '\\'))
            if (segment == "..") return false;
        return true;
    }

    private static void Refuse(string path) =>
        Log.Error($"Asset path \"{path}\" refused: asset paths are relative and stay inside the assets folder.");

    private static string? FindAudioFile(string file)
    {
        foreach (string extension in _audioExtensions)
            if (file.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) return File.Exists(file) ? file : null;
        foreach (string extension in _audioExtensions)
            if (File.Exists(file + extension)) return file + extension;
        return null;
    }
}
