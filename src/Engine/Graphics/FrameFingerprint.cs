using System.Numerics;
using System.Runtime.CompilerServices;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A renderer that draws nothing and folds every call of a frame into a 64-bit fingerprint, so that the window
/// host can tell a frame that would show the same picture as the last one without rasterising it. It also keeps each
/// call's own fingerprint and canvas bounds, and matches them against the last frame's in order: what is left
/// unmatched on either side is the frame's <see cref="Changed"/> area, all that a window that keeps its picture has to
/// draw again. A scene whose <see cref="SceneGraph.Scene.DrawVersion"/> has not moved, and whose scratch covers have
/// not changed, is not walked again: its fingerprint is the last one. Measuring and making scratch covers go to the
/// real renderer, so the views lay out and create their covers as when drawn.
/// </summary>
public sealed class FrameFingerprint(IRenderer inner) : IRenderer
{
    private const ulong Seed = 14695981039346656037UL;
    // How far ahead in the last frame's calls a call is looked for, so that a view shown or hidden is one change and
    // not a change of every call after it.
    private const int LookAhead = 16;

    private struct Cover
    {
        public IScratchCoverImage Image;
        public int Revision;
    }

    private struct Call
    {
        public ulong Key;
        public Rect Bounds;
        public int Revision;
    }

    private readonly List<Rect> _clips = [];
    // The covers the last walk drew, with their revisions then: strokes change their pixels without marking the scene.
    private Cover[] _covers = new Cover[4];
    private int _coverCount;
    private SceneGraph.Scene? _walked;
    private int _walkedVersion;
    private Call[] _calls = new Call[256];
    private Call[] _previous = new Call[256];
    private int _count;
    private int _previousCount;
    private int _cursor;
    // Where the first scratch cover's call is among this frame's calls and among the last frame's (-1: none).
    private int _firstCover = -1;
    private int _previousFirstCover = -1;
    private ulong _hash = Seed;
    private ulong _key;

    /// <summary>The fingerprint of the scene as it would be drawn now; also works out <see cref="Changed"/>.</summary>
    public ulong Of(SceneGraph.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene == _walked && scene.DrawVersion == _walkedVersion && !AnyCoverChanged())
        {
            Changed.Clear();
            FirstCoverInPlace = _firstCover >= 0;
            return _hash;
        }
        _walked = scene;
        _walkedVersion = scene.DrawVersion;
        _coverCount = 0;
        Walks++;
        (_previous, _calls) = (_calls, _previous);
        _previousCount = _count;
        _previousFirstCover = _firstCover;
        _count = 0;
        _cursor = 0;
        _firstCover = -1;
        _hash = Seed;
        Underlay = 0;
        FirstCoverInPlace = false;
        _clips.Clear();
        Changed.Clear();
        SceneDrawer.Draw(scene, this);
        // What the last frame drew after its last matched call is gone now.
        for (int i = _cursor; i < _previousCount; i++) Changed.Add(_previous[i].Bounds);
        return _hash;
    }

    /// <summary>How many times <see cref="Of"/> walked the scene (a scene with nothing marked changed is not walked).</summary>
    public long Walks { get; private set; }

    /// <summary>Of the last <see cref="Of"/>: the fingerprint of what is drawn before the first scratch cover (0: no cover is drawn).</summary>
    public ulong Underlay { get; private set; }

    /// <summary>
    /// Of the last <see cref="Of"/>: the first scratch cover's call is the one the frame before drew first, so every
    /// call drawn under it either was drawn under it then too or lies in <see cref="Changed"/>, and so does every call
    /// that was and is gone.
    /// </summary>
    public bool FirstCoverInPlace { get; private set; }

    /// <summary>Of the last <see cref="Of"/>: the canvas area whose picture differs from the frame before it.</summary>
    public ChangedArea Changed { get; } = new();

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) => inner.Measure(weight, text, fontSize);

    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color) =>
        inner.CreateScratchCover(width, height, art, color);

    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint)
    {
        Begin(1);
        Add(RuntimeHelpers.GetHashCode(sprite.Texture));
        Add(source);
        Add(localDest);
        Add(localToCanvas);
        Add(tint);
        if (!Matched()) Unmatched(localDest, localToCanvas, 0f);
    }

    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f)
    {
        Begin(2);
        Add(localRect);
        Add(localToCanvas);
        Add(color);
        Add(cornerRadius);
        if (!Matched()) Unmatched(localRect, localToCanvas, 0f);
    }

    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f)
    {
        Begin(3);
        Add(localRect);
        Add(localToCanvas);
        Add(color);
        Add(thickness);
        Add(cornerRadius);
        // Rounded outlines are drawn outside the rectangle.
        if (!Matched()) Unmatched(localRect, localToCanvas, thickness);
    }

    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color)
    {
        Begin(4);
        Add(localCenter.X);
        Add(localCenter.Y);
        Add(radius);
        Add(localToCanvas);
        Add(color);
        if (!Matched()) Unmatched(new Rect(localCenter.X - radius, localCenter.Y - radius, 2f * radius, 2f * radius), localToCanvas, 0f);
    }

    public void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color) =>
        DrawText(5, weight, text, localTopLeft, fontSize, localToCanvas, color, default, 0f, 0);

    public void DrawOutlinedText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas,
        Color color, Color outline, float outlineWidth, int samples) =>
        DrawText(6, weight, text, localTopLeft, fontSize, localToCanvas, color, outline, outlineWidth, samples);

    private void DrawText(int kind, FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas,
        Color color, Color outline, float outlineWidth, int samples)
    {
        Begin(kind);
        Add((int)weight);
        foreach (char c in text) Add(c);
        Add(localTopLeft.X);
        Add(localTopLeft.Y);
        Add(fontSize);
        Add(localToCanvas);
        Add(color);
        Add(outline);
        Add(outlineWidth);
        Add(samples);
        if (Matched()) return;
        // Measured only when it changed; glyphs may reach a little past the line box.
        Vector2 size = inner.Measure(weight, text, fontSize);
        var line = new Rect(localTopLeft.X, localTopLeft.Y - size.Y, size.X, size.Y);
        Unmatched(line, localToCanvas, outlineWidth + 0.25f * fontSize);
    }

    public void PushClip(Rect canvasRect) => _clips.Add(_clips.Count > 0 ? _clips[^1].Intersect(canvasRect) : canvasRect);

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
    }

    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity)
    {
        bool first = Underlay == 0;
        if (first) Underlay = _hash == 0 ? 1 : _hash;
        Begin(8);
        Add(RuntimeHelpers.GetHashCode(cover));
        Add(localDest);
        Add(localToCanvas);
        Add(opacity);
        // The cover's pixels change without any change of the call: its revision stands for them in the frame's
        // fingerprint, and what its strokes touched since the last frame is the change.
        int revision = cover.Revision;
        if (_coverCount == _covers.Length) Array.Resize(ref _covers, _coverCount * 2);
        _covers[_coverCount++] = new Cover { Image = cover, Revision = revision };
        _hash = Mix(_hash, revision);
        bool matched = Matched(revision);
        if (first)
        {
            // Matched, the call just taken from the last frame is at the cursor's left.
            FirstCoverInPlace = matched && _cursor - 1 == _previousFirstCover;
            _firstCover = matched ? _count - 1 : _count;
        }
        if (!matched)
        {
            Unmatched(localDest, localToCanvas, 0f, revision);
            return;
        }
        int before = _previous[_cursor - 1].Revision;
        if (before == revision) return;
        Rect part = cover.ChangedSince(before) is { } fraction
            ? new Rect(localDest.X + fraction.X * localDest.Width, localDest.Y + fraction.Y * localDest.Height,
                fraction.Width * localDest.Width, fraction.Height * localDest.Height)
            : localDest;
        Changed.Add(Clipped(CanvasBounds(part, localToCanvas, 0f)));
    }

    private bool AnyCoverChanged()
    {
        for (int i = 0; i < _coverCount; i++)
            if (_covers[i].Image.Revision != _covers[i].Revision) return true;
        return false;
    }

    private void Begin(int kind) => _key = Mix(Seed, kind);

    /// <summary>
    /// Ends the current call's fingerprint and looks for it among the last frame's next calls; the calls skipped to
    /// reach it have gone. True when found: the call is kept with the bounds it had.
    /// </summary>
    private bool Matched(int revision = 0)
    {
        if (_clips.Count > 0) Add(_clips[^1]);
        _hash = Mix(_hash, (long)_key);
        int end = Math.Min(_previousCount, _cursor + LookAhead);
        for (int i = _cursor; i < end; i++)
        {
            if (_previous[i].Key != _key) continue;
            for (int gone = _cursor; gone < i; gone++) Changed.Add(_previous[gone].Bounds);
            _cursor = i + 1;
            Append(_previous[i].Bounds, revision);
            return true;
        }
        return false;
    }

    private void Unmatched(Rect local, in Matrix3x2 localToCanvas, float margin, int revision = 0)
    {
        Rect bounds = Clipped(CanvasBounds(local, localToCanvas, margin));
        Changed.Add(bounds);
        Append(bounds, revision);
    }

    private void Append(Rect bounds, int revision)
    {
        if (_count == _calls.Length) Array.Resize(ref _calls, _count * 2);
        _calls[_count++] = new Call { Key = _key, Bounds = bounds, Revision = revision };
    }

    private Rect Clipped(Rect bounds) => _clips.Count > 0 ? _clips[^1].Intersect(bounds) : bounds;

    /// <summary>The canvas box around a local rectangle grown by <paramref name="margin"/> local units, however the matrix turns it.</summary>
    private static Rect CanvasBounds(Rect local, in Matrix3x2 localToCanvas, float margin)
    {
        var min = new Vector2(local.X - margin, local.Y - margin);
        var max = new Vector2(local.XMax + margin, local.YMax + margin);
        Vector2 a = Vector2.Transform(min, localToCanvas), b = Vector2.Transform(max, localToCanvas);
        Vector2 c = Vector2.Transform(new Vector2(min.X, max.Y), localToCanvas), d = Vector2.Transform(new Vector2(max.X, min.Y), localToCanvas);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static ulong Mix(ulong hash, long value)
    {
        // FNV-style multiply with a final shift, so that nearby values spread over all bits.
        hash = (hash ^ (ulong)value) * 1099511628211UL;
        return hash ^ (hash >> 29);
    }

    private void Add(long value) => _key = Mix(_key, value);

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
