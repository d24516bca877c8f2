namespace ScratchCards.Engine.Layout;

/// <summary>Space kept free inside a container's rectangle, in canvas units.</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top)
{
    public static Padding All(float value) => new(value, value, value, value);

    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;
}
