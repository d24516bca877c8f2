/*
 * Immutable bounds arithmetic for shapes; nothing forces X0 <= X1 or Y0 <= Y1.
 */
namespace ScratchCards.AssetGen.Painting;

/// <summary>An axis-aligned box in drawing units.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public float Width => X1 - X0;

    public float Height => Y1 - Y0;

    public float CenterX => (X0 + X1) / 2;

    /// <summary>
    /// Throws on an empty list.
    /// </summary>
    public static Box Of(IReadOnlyList<(float X, float Y)> points) =>
        new(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

    public Box Grow(float r) => new(X0 - r, Y0 - r, X1 + r, Y1 + r);

    public Box Union(Box o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>
    /// Boxes that do not meet give reversed edges: 0..10 with 20..30 yields X0 = 20, X1 = 10.
    /// </summary>
    public Box Intersect(Box o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>
    /// Puts reversed edges back in order, as after a negative scale.
    /// </summary>
    public Box Normalized() => new(MathF.Min(X0, X1), MathF.Min(Y0, Y1), MathF.Max(X0, X1), MathF.Max(Y0, Y1));
}
