using System.Numerics;
using System.Runtime.CompilerServices;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A renderer that draws nothing and folds every call of a frame into a 64-bit fingerprint, so that the window
/// host can tell a frame that would show the same picture as the last one without rasterising it. Measuring and
/// making scratch covers go to the real renderer, so the views lay out and create their covers as when drawn.
/// </summary>
public sealed class FrameFingerprint(IRenderer inner) : IRenderer
{
    private const ulong Seed = 14695981039346656037UL;
    private ulong _hash = Seed;

    /// <summary>The fingerprint of the scene as it would be drawn now.</summary>
    public ulong Of(SceneGraph.Scene scene)
    {
        _hash = Seed;
        Underlay = 0;
        SceneDrawer.Draw(scene, this);
        return _hash;
    }

    /// <summary>Of the last <see cref="Of"/>: the fingerprint of what is drawn before the first scratch cover (0: no cover is drawn).</summary>
    public ulong Underlay { get; private set; }

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) => inner.Measure(weight, text, fontSize);

    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color) =>
        inner.CreateScratchCover(width, height, art, color);

    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint)
    {
        Add(1);
        Add(RuntimeHelpers.GetHashCode(sprite.Texture));
        Add(source);
        Add(localDest);
        Add(localToCanvas);
        Add(tint);
    }

    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f)
    {
        Add(2);
        Add(localRect);
        Add(localToCanvas);
        Add(color);
        Add(cornerRadius);
    }

    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f)
    {
        Add(3);
        Add(localRect);
        Add(localToCanvas);
        Add(color);
        Add(thickness);
        Add(cornerRadius);
    }

    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color)
    {
        Add(4);
        Add(localCenter.X);
        Add(localCenter.Y);
        Add(radius);
        Add(localToCanvas);
        Add(color);
    }

    public void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color)
    {
        Add(5);
        Add((int)weight);
        foreach (char c in text) Add(c);
        Add(localTopLeft.X);
        Add(localTopLeft.Y);
        Add(fontSize);
        Add(localToCanvas);
        Add(color);
    }

    public void DrawOutlinedText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas,
        Color color, Color outline, float outlineWidth, int samples)
    {
        DrawText(weight, text, localTopLeft, fontSize, localToCanvas, color);
        Add(outline);
        Add(outlineWidth);
        Add(samples);
    }

    public void PushClip(Rect canvasRect)
    {
        Add(6);
        Add(canvasRect);
    }

    public void PopClip() => Add(7);

    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity)
    {
        if (Underlay == 0) Underlay = _hash == 0 ? 1 : _hash;
        Add(8);
        Add(RuntimeHelpers.GetHashCode(cover));
        // The cover's pixels change without any change of the call: its revision stands for them.
        Add(cover.Revision);
        Add(localDest);
        Add(localToCanvas);
        Add(opacity);
    }

    private void Add(long value)
    {
        // FNV-style multiply with a final shift, so that nearby values spread over all bits.
        _hash = (_hash ^ (ulong)value) * 1099511628211UL;
        _hash ^= _hash >> 29;
    }

    private void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    private void Add(Rect rect)
    {
        Add(rect.X);
        Add(rect.Y);
        Add(rect.Width);
        Add(rect.Height);
    }

    private void Add(in Matrix3x2 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M21);
        Add(m.M22);
        Add(m.M31);
        Add(m.M32);
    }

    private void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }
}
