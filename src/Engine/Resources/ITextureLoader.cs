using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Resources;

/// <summary>Loads a picture file into a texture of the back end; null when the file is missing or unreadable.</summary>
public interface ITextureLoader
{
    Texture? Load(string filePath);
}
