using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Resources;

/// <summary>
/// The headless texture loader: a texture with the picture's size, read from the PNG header, and no pixels.
/// Layout that depends on native sizes therefore comes out the same with and without a window.
/// </summary>
public sealed class PngHeaderTextureLoader : ITextureLoader
{
    public Texture? Load(string filePath) =>
        PngHeader.TryReadSize(filePath, out int width, out int height) ? new Texture(Path.GetFileNameWithoutExtension(filePath), width, height) : null;
}
