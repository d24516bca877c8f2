/*
 * Implements the renderer interface by writing calls into lists and counters that tests read after
 * a frame. Covers it creates are RecordingCover objects, kept in a list so that their strokes can
 * be checked too. The underlay calls imitate a kept picture with one flag: ending an underlay sets
 * it, forgetting clears it.
 */
using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Tests.TestSupport;

/// <summary>Draws nothing; writes down every call so that tests can read what a frame would show.</summary>
internal sealed class RecordingRenderer : IUnderlayRenderer
{
    internal sealed record TextCall(string Text, Vector2 TopLeft, float FontSize, Color Color);

    internal sealed record SpriteCall(Sprite Sprite, Rect Source, Rect Dest, Color Tint);

    internal sealed record RectCall(Rect Rect, Color Color, float CornerRadius);

    public List<TextCall> Texts { get; } = [];
    public List<SpriteCall> Sprites { get; } = [];
    public List<RectCall> Rectangles { get; } = [];
    /// <summary>
    /// Grows with each push and is not shortened by a pop, so it lists past clips as well as open
    /// ones.
    /// </summary>
    public List<Rect> Clips { get; } = [];
    /// <summary>
    /// Back at 0 after a frame whose pushes and pops match; above 0 a pop is missing, below 0 there
    /// was one too many.
    /// </summary>
    public int OpenClips { get; private set; }
    public List<RecordingCover> Covers { get; } = [];
    public int CoverDraws { get; private set; }

    /// <summary>Whether it keeps the picture under the first cover, as the window does; off, every frame is drawn whole.</summary>
    public bool KeepsUnderlays { get; set; }

    /// <summary>"keep", "end" and "show" in the order the host asked for them.</summary>
    public List<string> UnderlayCalls { get; } = [];

    private bool _underlayKept;

    /// <summary>
    /// Needs both the setting and a finished underlay, so with KeepsUnderlays off the host is told
    /// there is nothing to reuse, even after EndUnderlay.
    /// </summary>
    public bool HasKeptUnderlay => KeepsUnderlays && _underlayKept;

    public void BeginUnderlay() => UnderlayCalls.Add("keep");

    public void EndUnderlay()
    {
        _underlayKept = true;
        UnderlayCalls.Add("end");
    }

    public void DrawKeptUnderlay() => UnderlayCalls.Add("show");

    /// <summary>As a resized window does: the kept picture no longer fits.</summary>
    public void ForgetUnderlay() => _underlayKept = false;

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) =>
        ApproximateTextMeasurer.Instance.Measure(weight, text, fontSize);

    /// <summary>
    /// The matrix is not recorded, so the noted rectangle is in local coordinates, not canvas ones.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint) =>
        Sprites.Add(new SpriteCall(sprite, source, localDest, tint));

    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f) =>
        Rectangles.Add(new RectCall(localRect, color, cornerRadius));

    /// <summary>
    /// Outlines, like circles below, leave no trace, so tests can't see them here.
    /// </summary>
    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f) { }

    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color) { }

    /// <summary>
    /// The span is turned into a string because a span can't be stored in a list and its memory may
    /// be reused.
    /// </summary>
    public void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color) =>
        Texts.Add(new TextCall(text.ToString(), localTopLeft, fontSize, color));

    public void PushClip(Rect canvasRect)
    {
        Clips.Add(canvasRect);
        OpenClips++;
    }

    public void PopClip() => OpenClips--;

    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color)
    {
        var cover = new RecordingCover(width, height);
        Covers.Add(cover);
        return cover;
    }

    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity) => CoverDraws++;

    /// <summary>"text@RRGGBBAA" per drawn run, in drawing order.</summary>
    public List<string> TextRuns() => Texts.ConvertAll(t => $"{t.Text}@{Hex(t.Color)}");

    /// <summary>
    /// Invariant culture keeps the digits independent of the machine. Opaque red, (1, 0, 0, 1),
    /// gives "FF0000FF".
    /// </summary>
    public static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}");

    /// <summary>
    /// Expects channels from 0 to 1. A half goes to the even neighbour: 0.5 gives 127.5, then 128,
    /// written as 80.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
