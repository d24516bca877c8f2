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
        Texture2D texture = Rl.LoadTexture(filePath);
        if (!Rl.IsTextureValid(texture))
        {
            Log.Warning($"Picture \"{filePath}\" could not be read.");
            return null;
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded.Add(texture);
        return new Graphics.Texture(Path.GetFileNameWithoutExtension(filePath), texture.Width, texture.Height, texture);
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _loaded) Rl.UnloadTexture(texture);
        _loaded.Clear();
    }
}
