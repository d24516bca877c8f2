using System.Numerics;
using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using Color = ScratchCards.Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Draws the views with raylib. Every call's local rectangle goes through the view's local-to-canvas matrix and then
/// the viewport's canvas-to-screen matrix, which flips y (canvas y up, screen y down). Clips are canvas rectangles;
/// nested clips intersect, and the canvas itself is the outermost clip, so nothing spills into the black bars.
/// </summary>
public sealed class RaylibRenderer : IUnderlayRenderer
{
    private const int CornerSegments = 12;

    private readonly FontLibrary _fonts;
    private readonly Utf8Text _utf8 = new();
    private readonly List<Rect> _clips = [];
    // Live covers, so that closing the window frees their render textures while the GPU context still exists.
    private readonly List<RaylibScratchCover> _covers = [];
    private readonly OutlinedTextShader? _outlineShader;
    // The canvas is cleared lazily, before the frame's first drawing, and not at all when that drawing is an opaque
    // picture over the whole canvas: clearing a screen that the backdrop hides anyway is a whole-screen fill for nothing.
    private bool _canvasUncleared;
    private CanvasViewport _viewport;
    // The scissor box of the open clip, in window pixels: a call wholly outside it is not sent to the GL at all, which
    // is what makes drawing a small changed area cheap.
    private (int X, int Y, int Width, int Height) _scissor;
    private Texture2D _corners;
    private bool _hasCorners;
    // The picture under the first scratch cover, at the window's size (see UnderlayCache).
    private RenderTexture2D _underlay;
    private bool _hasUnderlay;
    private bool _keepingUnderlay;

    public RaylibRenderer(FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        _fonts = fonts;
        _outlineShader = OutlinedTextShader.Load();
    }

    public CanvasViewport Viewport => _viewport;

    /// <summary>
    /// Gives the renderer a white anti-aliased disc that fills its picture (a PNG file): rounded rectangles are then
    /// drawn from its quarters and keep smooth edges without multisampling. Without it, or when the file does not
    /// load, they are raylib's own (hard-edged) shapes.
    /// </summary>
    public void UseCornerArt(string discPngPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(discPngPath);
        Image disc = Rl.LoadImage(discPngPath);
        if (!Rl.IsImageValid(disc))
        {
            Log.Warning($"Corner picture \"{discPngPath}\" could not be read; rounded boxes keep hard edges.");
            return;
        }
        // Corners are drawn far smaller than the disc: mipmaps keep the shrunk rim smooth. Made on the CPU, because
        // the GPU's own mipmap pass costs a software renderer a shader build at start-up.
        Rl.ImageMipmaps(ref disc);
        _corners = Rl.LoadTextureFromImage(disc);
        Rl.UnloadImage(disc);
        Rl.SetTextureFilter(_corners, TextureFilter.Trilinear);
        _hasCorners = true;
    }

    /// <summary>
    /// Starts a frame's drawing inside <paramref name="viewport"/> (called by the window after BeginDrawing): all of the
    /// canvas, or only <paramref name="area"/> of it (canvas units) over the picture already there.
    /// </summary>
    internal void Begin(in CanvasViewport viewport, Rect? area = null)
    {
        // Strokes go into their covers before the frame's own drawing, which the software renderer then does in one pass.
        for (int i = 0; i < _covers.Count; i++) _covers[i].PaintQueued();
        _viewport = viewport;
        var canvas = new Rect(0f, 0f, viewport.CanvasSize.X, viewport.CanvasSize.Y);
        if (area is { } part)
        {
            // Two pixels more on every side, for edges that filtering and rounding spread past a box.
            float margin = 2f / viewport.Scale;
            canvas = canvas.Intersect(new Rect(part.X - margin, part.Y - margin, part.Width + 2f * margin, part.Height + 2f * margin));
        }
        else ClearBars();
        _clips.Clear();
        _clips.Add(canvas);
        ApplyClip();
        _canvasUncleared = true;
    }

    /// <summary>The window pixels the frame's drawing keeps to (x, y of the top-left corner): the canvas, or the area begun with.</summary>
    internal (int X, int Y, int Width, int Height) DrawnPixels => _viewport.ToScreenPixels(_clips[0]);

    internal void End()
    {
        EndUnderlay();
        // A frame that drew nothing still shows an empty canvas, not the picture kept from the frame before.
        ClearCanvasOnce();
        _clips.Clear();
        Rl.EndScissorMode();
    }

    public bool HasKeptUnderlay =>
        _hasUnderlay && _underlay.Texture.Width == _viewport.ScreenWidth && _underlay.Texture.Height == _viewport.ScreenHeight;

    public void BeginUnderlay()
    {
        if (_keepingUnderlay) return;
        if (!HasKeptUnderlay)
        {
            if (_hasUnderlay) Rl.UnloadRenderTexture(_underlay);
            _underlay = ColourTarget.Load(_viewport.ScreenWidth, _viewport.ScreenHeight);
            _hasUnderlay = ColourTarget.IsValid(_underlay);
            // Without a render texture the frame is simply drawn on screen.
            if (!_hasUnderlay) return;
        }
        // Same size as the window, so the scissor boxes and the projection are the screen's.
        Rl.BeginTextureMode(_underlay);
        _keepingUnderlay = true;
        ApplyClip();
    }

    public void EndUnderlay()
    {
        if (!_keepingUnderlay) return;
        // A canvas that nothing drew on yet is black in the kept picture too, not last frame's leftovers.
        ClearCanvasOnce();
        Rl.EndTextureMode();
        _keepingUnderlay = false;
        DrawKeptUnderlay();
    }

    public void DrawKeptUnderlay()
    {
        if (!_hasUnderlay || _keepingUnderlay) return;
        _canvasUncleared = false;
        var (x, y, width, height) = _viewport.ToScreenPixels(_clips[0]);
        Rl.BeginScissorMode(x, y, width, height);
        // Copied pixel for pixel: blending it in again would darken what was blended once already. Render textures
        // are stored bottom-up: a negative source height shows them upright.
        CustomBlend.BeginCopy();
        Rl.DrawTextureRec(_underlay.Texture, new Rectangle(0f, 0f, _underlay.Texture.Width, -_underlay.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        CustomBlend.End();
        ApplyClip();
    }

    public void DrawSprite(Sprite sprite, Rect source, Rect localDest, in Matrix3x2 localToCanvas, Color tint)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var quad = new ScreenQuad(localDest, localToCanvas * _viewport.CanvasToScreen);
        // Tested before the texture is asked for: a picture uploads on its first use, and one outside is not used.
        if (quad.Misses(_scissor, quad.Width, quad.Height, 1f)) return;
        Texture picture = sprite.Texture;
        // Never a level below the one for a picture drawn a canvas unit per pixel: a panel popping open from nothing
        // would otherwise upload every level on its way up.
        float least = _viewport.Scale;
        if (picture.NativeFor(MathF.Max(quad.Width / source.Width, least), MathF.Max(quad.Height / source.Height, least)) is not Texture2D texture) return;
        if (_canvasUncleared && HidesCanvas(sprite, source, quad, tint)) _canvasUncleared = false;
        ClearCanvasOnce();
        // Sources are in the file's pixels; the texture may hold a smaller level of it.
        Rect level = picture.InLevel(source);
        var pixels = new Rectangle(level.X, level.Y, quad.Mirrored ? -level.Width : level.Width, level.Height);
        Rl.DrawTexturePro(texture, pixels, quad.Rectangle, Vector2.Zero, quad.Rotation, tint.ToRaylib());
    }

    public void DrawRectangle(Rect localRect, in Matrix3x2 localToCanvas, Color color, float cornerRadius = 0f)
    {
        var quad = new ScreenQuad(localRect, localToCanvas * _viewport.CanvasToScreen);
        if (quad.Width <= 0f || quad.Height <= 0f || quad.Misses(_scissor, quad.Width, quad.Height, 1f)) return;
        ClearCanvasOnce();
        float roundness = Roundness(quad, cornerRadius);
        if (roundness <= 0f)
        {
            Rl.DrawRectanglePro(quad.Rectangle, Vector2.Zero, quad.Rotation, color.ToRaylib());
            return;
        }
        // raylib rounds axis-aligned rectangles only: a turned one is drawn upright in a rotated rlgl frame.
        BeginTurned(quad, out Rectangle rect);
        if (_hasCorners) DrawRoundedFromCorners(rect, roundness * 0.5f * MathF.Min(rect.Width, rect.Height), color.ToRaylib());
        else Rl.DrawRectangleRounded(rect, roundness, CornerSegments, color.ToRaylib());
        EndTurned(quad);
    }

    /// <summary>Four quarters of the corner disc and three plain bands between them; no piece overlaps another.</summary>
    private void DrawRoundedFromCorners(Rectangle rect, float radius, Raylib_cs.Color color)
    {
        float x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height, r = radius;
        float half = _corners.Width * 0.5f;
        Rl.DrawRectangleRec(new Rectangle(x + r, y, w - 2f * r, h), color);
        Rl.DrawRectangleRec(new Rectangle(x, y + r, r, h - 2f * r), color);
        Rl.DrawRectangleRec(new Rectangle(x + w - r, y + r, r, h - 2f * r), color);
        Rl.DrawTexturePro(_corners, new Rectangle(0f, 0f, half, half), new Rectangle(x, y, r, r), Vector2.Zero, 0f, color);
        Rl.DrawTexturePro(_corners, new Rectangle(half, 0f, half, half), new Rectangle(x + w - r, y, r, r), Vector2.Zero, 0f, color);
        Rl.DrawTexturePro(_corners, new Rectangle(0f, half, half, half), new Rectangle(x, y + h - r, r, r), Vector2.Zero, 0f, color);
        Rl.DrawTexturePro(_corners, new Rectangle(half, half, half, half), new Rectangle(x + w - r, y + h - r, r, r), Vector2.Zero, 0f, color);
    }

    public void DrawRectangleOutline(Rect localRect, in Matrix3x2 localToCanvas, Color color, float thickness, float cornerRadius = 0f)
    {
        var quad = new ScreenQuad(localRect, localToCanvas * _viewport.CanvasToScreen);
        if (quad.Width <= 0f || quad.Height <= 0f) return;
        float lineWidth = MathF.Max(1f, thickness * MathF.Min(quad.UnitsX, quad.UnitsY));
        // Rounded outlines reach out by their width.
        if (quad.Misses(_scissor, quad.Width, quad.Height, lineWidth + 1f)) return;
        ClearCanvasOnce();
        Raylib_cs.Color c = color.ToRaylib();
        float roundness = Roundness(quad, cornerRadius);
        BeginTurned(quad, out Rectangle rect);
        if (roundness > 0f) Rl.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, lineWidth, c);
        else Rl.DrawRectangleLinesEx(rect, lineWidth, c);
        EndTurned(quad);
    }

    public void DrawCircle(Vector2 localCenter, float radius, in Matrix3x2 localToCanvas, Color color)
    {
        Matrix3x2 toScreen = localToCanvas * _viewport.CanvasToScreen;
        float scale = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        Vector2 center = Vector2.Transform(localCenter, toScreen);
        float reach = radius * scale + 1f;
        if (center.X + reach < _scissor.X || center.X - reach > _scissor.X + _scissor.Width
            || center.Y + reach < _scissor.Y || center.Y - reach > _scissor.Y + _scissor.Height) return;
        ClearCanvasOnce();
        Rl.DrawCircleV(center, radius * scale, color.ToRaylib());
    }

    public unsafe void DrawText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas, Color color)
    {
        if (text.IsEmpty || fontSize <= 0f) return;
        RaylibFont face = _fonts.Face(weight);
        // A zero-size box at the line's top-left corner gives its screen position, scale and rotation.
        var quad = new ScreenQuad(new Rect(localTopLeft.X, localTopLeft.Y, 0f, 0f), localToCanvas * _viewport.CanvasToScreen);
        float size = fontSize * quad.UnitsY;
        if (size < 0.5f || MissesLine(quad, face, text.Length, size, 0f)) return;
        ClearCanvasOnce();
        byte[] bytes = _utf8.Encode(text);
        fixed (byte* p = bytes)
            Rl.DrawTextPro(face.Font, (sbyte*)p, quad.TopLeft, Vector2.Zero, quad.Rotation, size, size * face.SpacingPerSize, color.ToRaylib());
    }

    public unsafe void DrawOutlinedText(FontWeight weight, ReadOnlySpan<char> text, Vector2 localTopLeft, float fontSize, in Matrix3x2 localToCanvas,
        Color color, Color outline, float outlineWidth, int samples)
    {
        if (text.IsEmpty || fontSize <= 0f) return;
        RaylibFont face = _fonts.Face(weight);
        var quad = new ScreenQuad(new Rect(localTopLeft.X, localTopLeft.Y, 0f, 0f), localToCanvas * _viewport.CanvasToScreen);
        if (MissesLine(quad, face, text.Length, fontSize * quad.UnitsY, outlineWidth * quad.UnitsY)) return;
        ClearCanvasOnce();
        // The outline's reach in pixels of the field, which holds distances up to its spread.
        float reach = outlineWidth * FontLibrary.FieldSize / fontSize;
        if (_outlineShader is null || !face.HasField || reach >= FontLibrary.FieldSpread)
        {
            OutlineCopies.Draw(this, weight, text, localTopLeft, fontSize, localToCanvas, color, outline, outlineWidth, samples);
            return;
        }
        float size = fontSize * quad.UnitsY;
        if (size < 0.5f) return;
        byte[] bytes = _utf8.Encode(text);
        _outlineShader.Begin(outline, 0.5f - reach / (2f * FontLibrary.FieldSpread));
        fixed (byte* p = bytes)
            Rl.DrawTextPro(face.Field!.Value, (sbyte*)p, quad.TopLeft, Vector2.Zero, quad.Rotation, size, size * face.SpacingPerSize, color.ToRaylib());
        _outlineShader.End();
    }

    /// <summary>
    /// True when a line of <paramref name="length"/> characters at <paramref name="size"/> pixels cannot reach the
    /// scissor box: no glyph is wider than the line is tall, so it is not measured.
    /// </summary>
    private bool MissesLine(in ScreenQuad quad, RaylibFont face, int length, float size, float outline) =>
        quad.Misses(_scissor, length * size * (1f + face.SpacingPerSize), size * 1.25f, outline + 0.25f * size + 1f);

    /// <summary>Size of one line in canvas units, with the same font, size and spacing that <see cref="DrawText"/> uses.</summary>
    public unsafe Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return new Vector2(0f, MathF.Max(fontSize, 0f));
        RaylibFont face = _fonts.Face(weight);
        byte[] bytes = _utf8.Encode(text);
        fixed (byte* p = bytes)
            return Rl.MeasureTextEx(face.Metrics, (sbyte*)p, fontSize, fontSize * face.SpacingPerSize);
    }

    public void PushClip(Rect canvasRect)
    {
        _clips.Add(_clips.Count > 0 ? _clips[^1].Intersect(canvasRect) : canvasRect);
        ApplyClip();
    }

    public void PopClip()
    {
        // The canvas clip at the bottom stays: an unmatched pop must not let drawing into the bars.
        if (_clips.Count > 1) _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    public IScratchCoverImage CreateScratchCover(int width, int height, Sprite? art, Color color)
    {
        // Loading a render texture binds its framebuffer: what the frame batched so far goes out first, clipped.
        if (_clips.Count > 0) Rl.EndScissorMode();
        try
        {
            // Covers are laid out in canvas units: at the window's scale they show every pixel they hold.
            var cover = new RaylibScratchCover(width, height, art, color, this, _viewport.Scale);
            _covers.Add(cover);
            return cover;
        }
        finally { ApplyClip(); }
    }

    internal void ForgetCover(RaylibScratchCover cover) => _covers.Remove(cover);

    /// <summary>Unloads the outline shader and every cover still alive (the scene is not torn down at exit); called before the window closes.</summary>
    internal void ReleaseGpuResources()
    {
        _outlineShader?.Dispose();
        if (_hasCorners) Rl.UnloadTexture(_corners);
        _hasCorners = false;
        if (_hasUnderlay) Rl.UnloadRenderTexture(_underlay);
        _hasUnderlay = false;
        // Each cover leaves the list as it is disposed.
        for (int i = _covers.Count - 1; i >= 0; i--) _covers[i].Dispose();
    }

    public void DrawScratchCover(IScratchCoverImage cover, Rect localDest, in Matrix3x2 localToCanvas, float opacity)
    {
        if (cover is not RaylibScratchCover native) return;
        ClearCanvasOnce();
        var quad = new ScreenQuad(localDest, localToCanvas * _viewport.CanvasToScreen);
        native.Draw(quad.Rectangle, Vector2.Zero, quad.Rotation, opacity);
    }

    /// <summary>The quad's rectangle, upright; when it is turned, rlgl's matrix turns it about its top-left corner.</summary>
    private static void BeginTurned(in ScreenQuad quad, out Rectangle rect)
    {
        if (quad.IsAxisAligned)
        {
            rect = quad.Rectangle;
            return;
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(quad.TopLeft.X, quad.TopLeft.Y, 0f);
        Rlgl.Rotatef(quad.Rotation, 0f, 0f, 1f);
        rect = new Rectangle(0f, 0f, quad.Width, quad.Height);
    }

    private static void EndTurned(in ScreenQuad quad)
    {
        if (!quad.IsAxisAligned) Rlgl.PopMatrix();
    }

    private static float Roundness(in ScreenQuad quad, float cornerRadius)
    {
        if (cornerRadius <= 0f) return 0f;
        float radius = cornerRadius * MathF.Min(quad.UnitsX, quad.UnitsY);
        // raylib's roundness: 1 makes the shorter side a half circle.
        return Math.Clamp(2f * radius / MathF.Min(quad.Width, quad.Height), 0f, 1f);
    }

    private void ClearCanvasOnce()
    {
        if (!_canvasUncleared) return;
        _canvasUncleared = false;
        // glClear keeps to the scissor box: the canvas's, whatever clip is open now.
        var (x, y, width, height) = _viewport.ToScreenPixels(_clips[0]);
        Rl.BeginScissorMode(x, y, width, height);
        Rl.ClearBackground(Raylib_cs.Color.Black);
        ApplyClip();
    }

    private bool HidesCanvas(Sprite sprite, Rect source, in ScreenQuad quad, Color tint)
    {
        if (!sprite.Texture.IsOpaque || tint.A < 1f || !quad.IsAxisAligned || _clips.Count > 1) return false;
        if (source.Width < sprite.Source.Width || source.Height < sprite.Source.Height) return false;
        var (x, y, width, height) = _viewport.ToScreenPixels(_clips[0]);
        return quad.TopLeft.X <= x && quad.TopLeft.Y <= y && quad.TopLeft.X + quad.Width >= x + width && quad.TopLeft.Y + quad.Height >= y + height;
    }

    /// <summary>The black bars beside or above the canvas, where the window's shape differs from it.</summary>
    private void ClearBars()
    {
        var (x, y, width, height) = _viewport.ToScreenPixels(new Rect(0f, 0f, _viewport.CanvasSize.X, _viewport.CanvasSize.Y));
        int screenWidth = _viewport.ScreenWidth, screenHeight = _viewport.ScreenHeight;
        if (x <= 0 && y <= 0 && width >= screenWidth && height >= screenHeight) return;
        ClearBox(0, 0, screenWidth, y);
        ClearBox(0, y + height, screenWidth, screenHeight - y - height);
        ClearBox(0, y, x, height);
        ClearBox(x + width, y, screenWidth - x - width, height);
    }

    private static void ClearBox(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Rl.BeginScissorMode(x, y, width, height);
        Rl.ClearBackground(Raylib_cs.Color.Black);
    }

    private void ApplyClip()
    {
        if (_clips.Count == 0) return;
        _scissor = _viewport.ToScreenPixels(_clips[^1]);
        Rl.BeginScissorMode(_scissor.X, _scissor.Y, _scissor.Width, _scissor.Height);
    }
}
