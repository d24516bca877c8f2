namespace ScratchCards.Engine.Layout;

/// <summary>How long a child is along its container's main axis: a fixed length, or a share of what the fixed ones leave.</summary>
public readonly record struct LayoutLength(float Value, bool IsShare)
{
    public static LayoutLength Fixed(float length) => new(MathF.Max(0f, length), false);

    public static LayoutLength Share(float weight = 1f) => new(MathF.Max(0f, weight), true);
}
