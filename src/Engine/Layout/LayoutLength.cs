namespace ScratchCards.Engine.Layout;

/// <summary>
/// How long a child is along its container's main axis: a fixed length, a share of what the fixed ones leave, or
/// <see cref="Auto"/>, as long as its content (<see cref="IContentSize"/>).
/// </summary>
public readonly record struct LayoutLength
{
    private readonly LengthKind _kind;

    private LayoutLength(float value, LengthKind kind)
    {
        Value = value;
        _kind = kind;
    }

    private enum LengthKind : byte
    {
        Fixed,
        Share,
        Auto,
    }

    /// <summary>The fixed length, or the weight of a share; zero for <see cref="Auto"/>.</summary>
    public float Value { get; }

    public bool IsShare => _kind == LengthKind.Share;

    public bool IsAuto => _kind == LengthKind.Auto;

    /// <summary>As long as the child's content: a text's lines, an image's sprite, a nested stack's own items.</summary>
    public static LayoutLength Auto { get; } = new(0f, LengthKind.Auto);

    public static LayoutLength Fixed(float length) => new(MathF.Max(0f, length), LengthKind.Fixed);

    public static LayoutLength Share(float weight = 1f) => new(MathF.Max(0f, weight), LengthKind.Share);
}
