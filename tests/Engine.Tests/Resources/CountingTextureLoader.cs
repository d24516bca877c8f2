using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Resources;

namespace ScratchCards.Engine.Tests.Resources;

/// <summary>The header loader, counting how often it is asked.</summary>
internal sealed class CountingTextureLoader : ITextureLoader
{
    private readonly PngHeaderTextureLoader _inner = new();

    public int Loads { get; private set; }

    public Texture? Load(string filePath)
    {
        Loads++;
        return _inner.Load(filePath);
    }
}
