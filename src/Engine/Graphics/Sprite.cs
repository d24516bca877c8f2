using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>A named region of a texture (a whole picture, or one entry of an atlas). Source is in texture pixels, y down.</summary>
public sealed class Sprite(string name, Texture texture, Rect source)
{
    public Sprite(string name, Texture texture) : this(name, texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public Rect Source { get; } = source;
    public float Width => Source.Width;
    public float Height => Source.Height;
}
