using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Resources;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Loads pictures into GPU textures (bilinear filtered) at their first use, which needs the open window, at the level
/// that use asks for; unloads a released picture at once and everything on dispose.
/// Pictures the game is known to need first can be decoded ahead on worker threads (<see cref="Prefetch"/>).
/// </summary>
public sealed class RaylibTextureLoader : ITextureLoader, IDisposable
{
    private readonly List<Texture2D> _loaded = [];
    // Decoding needs no GPU context; only the upload in Load does. Keyed by full path.
    private readonly Dictionary<string, Task<(Image Image, bool IsOpaque)>> _decoding = [];

    /// <summary>Starts decoding a picture file at its own size, so that loading it later only uploads it.</summary>
    public void Prefetch(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        string fullPath = Path.GetFullPath(filePath);
        if (!_decoding.ContainsKey(fullPath) && File.Exists(fullPath)) _decoding[fullPath] = Task.Run(() => PictureDecoder.Decode(fullPath, 0));
    }

    /// <summary>
    /// A texture of the picture's size, read from the file's header; the picture is decoded and uploaded when it is
    /// first drawn, so that the pictures of hidden panels and of themes not played take no memory.
    /// </summary>
    public Graphics.Texture? Load(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (!File.Exists(filePath))
        {
            Log.Warning($"Picture \"{filePath}\" does not exist.");
            return null;
        }
        if (!PngHeader.TryReadSize(filePath, out int width, out int height))
        {
            Log.Warning($"Picture \"{filePath}\" could not be read.");
            return null;
        }
        return new Graphics.Texture(Path.GetFileNameWithoutExtension(filePath), width, height, level => Upload(filePath, level), Unload);
    }

    private (object? Native, bool IsOpaque) Upload(string filePath, int level)
    {
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("Textures can only be uploaded once the window is open.");
        (Image image, bool opaque) = _decoding.Remove(Path.GetFullPath(filePath), out Task<(Image, bool)>? prefetched)
            ? prefetched.GetAwaiter().GetResult()
            : PictureDecoder.Decode(filePath, level);
        // A prefetched picture was decoded at its own size.
        if (prefetched is not null && Rl.IsImageValid(image)) image = PictureDecoder.ToLevel(image, level);
        Texture2D texture = Rl.IsImageValid(image) ? Rl.LoadTextureFromImage(image) : default;
        Rl.UnloadImage(image);
        if (!Rl.IsTextureValid(texture))
        {
            Log.Warning($"Picture \"{filePath}\" could not be read.");
            return (null, false);
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded.Add(texture);
        return (texture, opaque);
    }

    private void Unload(object native)
    {
        var texture = (Texture2D)native;
        if (_loaded.Remove(texture)) Rl.UnloadTexture(texture);
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _loaded) Rl.UnloadTexture(texture);
        _loaded.Clear();
        // Prefetched pictures that were never asked for.
        foreach (Task<(Image Image, bool IsOpaque)> decoding in _decoding.Values) Rl.UnloadImage(decoding.GetAwaiter().GetResult().Image);
        _decoding.Clear();
    }
}
