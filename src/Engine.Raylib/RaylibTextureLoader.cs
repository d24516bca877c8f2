using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Resources;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>Loads pictures into GPU textures (bilinear filtered). Needs the open window; unloads everything on dispose.</summary>
public sealed class RaylibTextureLoader : ITextureLoader, IDisposable
{
    private readonly List<Texture2D> _loaded = [];

    public Graphics.Texture? Load(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("Textures can only be loaded once the window is open.");
        if (!File.Exists(filePath))
        {
            Log.Warning($"Picture \"{filePath}\" does not exist.");
            return null;
        }
        Image image = Rl.LoadImage(filePath);
        Texture2D texture = Rl.IsImageValid(image) ? Rl.LoadTextureFromImage(image) : default;
        bool opaque = IsOpaque(image);
        Rl.UnloadImage(image);
        if (!Rl.IsTextureValid(texture))
        {
            Log.Warning($"Picture \"{filePath}\" could not be read.");
            return null;
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded.Add(texture);
        return new Graphics.Texture(Path.GetFileNameWithoutExtension(filePath), texture.Width, texture.Height, texture, opaque);
    }

    /// <summary>True when the picture has no alpha, or every pixel's alpha is full (a backdrop that hides what lies under it).</summary>
    private static unsafe bool IsOpaque(Image image)
    {
        if (image.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5) return true;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _loaded) Rl.UnloadTexture(texture);
        _loaded.Clear();
    }
}
