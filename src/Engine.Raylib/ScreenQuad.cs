using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// A local rectangle as raylib draws it: top-left corner on screen, size in pixels and a clockwise rotation about
/// that corner. A mirroring matrix (a negative scale) is turned into a rotation plus <see cref="Mirrored"/>, which
/// sprites apply by flipping their source.
/// </summary>
internal readonly struct ScreenQuad
{
    private const float AxisAlignedDegrees = 0.01f;

    public ScreenQuad(Rect local, in Matrix3x2 localToScreen)
    {
        // Screen directions of local +x and of local -y ("down" on a y-up canvas).
        var right = new Vector2(localToScreen.M11, localToScreen.M12);
        var down = new Vector2(-localToScreen.M21, -localToScreen.M22);
        Vector2 topLeft = Vector2.Transform(new Vector2(local.X, local.YMax), localToScreen);
        Mirrored = right.X * down.Y - right.Y * down.X < 0f;
        if (Mirrored)
        {
            topLeft += right * local.Width;
            right = -right;
        }
        TopLeft = topLeft;
        UnitsX = right.Length();
        UnitsY = down.Length();
        Width = local.Width * UnitsX;
        Height = local.Height * UnitsY;
        Rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
    }

    public Vector2 TopLeft { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation { get; }

    public bool Mirrored { get; }

    /// <summary>Screen pixels per local unit along the rectangle's x and y.</summary>
    public float UnitsX { get; }
    public float UnitsY { get; }

    public bool IsAxisAligned => MathF.Abs(Rotation) < AxisAlignedDegrees;

    public Raylib_cs.Rectangle Rectangle => new(TopLeft.X, TopLeft.Y, Width, Height);

    /// <summary>
    /// True when nothing drawn in this quad, grown to <paramref name="width"/> x <paramref name="height"/> pixels and
    /// <paramref name="margin"/> more on every side, can reach the window box (x, y of its top-left corner).
    /// </summary>
    public bool Misses((int X, int Y, int Width, int Height) box, float width, float height, float margin)
    {
        float left, top, right, bottom;
        if (IsAxisAligned)
            (left, top, right, bottom) = (TopLeft.X, TopLeft.Y, TopLeft.X + width, TopLeft.Y + height);
        else
        {
            // Turned about its top-left corner: it stays within its diagonal of it.
            float reach = width + height;
            (left, top, right, bottom) = (TopLeft.X - reach, TopLeft.Y - reach, TopLeft.X + reach, TopLeft.Y + reach);
        }
        return right + margin < box.X || left - margin > box.X + box.Width || bottom + margin < box.Y || top - margin > box.Y + box.Height;
    }
}
