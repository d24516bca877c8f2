using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Resources;

/// <summary>
/// A named set of sprites: one folder with one PNG per sprite, the file name being the sprite's name. Sprites are
/// loaded at their first request and kept, misses included.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly ITextureLoader _textures;

    internal SpriteAtlas(string name, string folder, ITextureLoader textures)
    {
        Name = name;
        _textures = textures;
        foreach (string file in Directory.EnumerateFiles(folder, "*.png", SearchOption.TopDirectoryOnly))
            _files[Path.GetFileNameWithoutExtension(file)] = file;
        SpriteNames = _files.Keys.Order(StringComparer.Ordinal).ToArray();
    }

    public string Name { get; }

    /// <summary>The names of the atlas's sprites, in ordinal order.</summary>
    public IReadOnlyList<string> SpriteNames { get; }

    public bool Contains(string spriteName) => _files.ContainsKey(spriteName);

    /// <summary>The sprite of that name, or null when the atlas has none (or its picture does not load).</summary>
    public Sprite? GetSprite(string spriteName)
    {
        ArgumentNullException.ThrowIfNull(spriteName);
        if (_sprites.TryGetValue(spriteName, out Sprite? cached)) return cached;
        if (!_files.TryGetValue(spriteName, out string? file)) return null;
        Sprite? sprite = _textures.Load(file) is { } texture ? new Sprite(spriteName, texture) : null;
        _sprites[spriteName] = sprite;
        return sprite;
    }
}
