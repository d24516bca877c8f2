using System.Numerics;
using Raylib_cs;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using EngineColor = ScratchCards.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The pixels of one scratch cover: a render texture holding the cover art (or a plain colour) whose alpha the strokes
/// clear. Cover coordinates are pixels with the origin at the lower-left corner, as the scratch surface sends them.
/// Strokes, resets and the first painting are queued and carried out in one render-texture pass as the next frame
/// begins (or, for a cover made while a frame is drawn, where it is first drawn), so they never run inside someone
/// else's drawing state. The render texture holds the cover at the window's resolution (never more than one pixel per
/// cover pixel), which for a canvas shown at half size is a quarter of the cover's pixels; drawn larger later (the
/// window made fullscreen) it is made again at the larger size with what was scratched kept.
/// </summary>
public sealed class RaylibScratchCover : IScratchCoverImage
{
    // Drawn sizes come out of float matrices: a thousandth larger than the render texture is not worth making it again.
    private const float GrowthTolerance = 1e-3f;

    private readonly RaylibRenderer _owner;
    private readonly Sprite? _art;
    private readonly RaylibColor _color;
    private readonly List<(Vector2 From, Vector2 To, float Radius)> _pendingStrokes = [];
    private readonly CoverChanges _changes;
    private RenderTexture2D _target;
    // Render-texture pixels per cover pixel.
    private float _scale;
    private bool _needsPaint = true;
    private bool _uncovered;
    private bool _disposed;

    /// <param name="scale">Render-texture pixels per cover pixel to begin with: how large the cover is expected to be drawn.</param>
    internal RaylibScratchCover(int width, int height, Sprite? art, EngineColor color, RaylibRenderer owner, float scale)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _owner = owner;
        _art = art;
        _color = color.ToRaylib();
        _changes = new CoverChanges(width, height);
        _scale = TargetScale(scale);
        _target = LoadTarget(width, height, _scale);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The render texture's size in pixels.</summary>
    internal (int Width, int Height) TargetSize => (_target.Texture.Width, _target.Texture.Height);

    /// <summary>Render-texture pixels per cover pixel for a cover drawn <paramref name="drawnScale"/> window pixels per cover pixel.</summary>
    private static float TargetScale(float drawnScale) => float.IsFinite(drawnScale) && drawnScale > 0f ? MathF.Min(drawnScale, 1f) : 1f;

    /// <summary>The render texture's size for a cover of <paramref name="width"/> x <paramref name="height"/> pixels at <paramref name="scale"/>.</summary>
    private static (int Width, int Height) TargetSizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)));

    public int Revision => _changes.Revision;

    public Rect? ChangedSince(int revision) => _changes.Since(revision);

    public void EraseStroke(Vector2 from, Vector2 to, float radius)
    {
        if (_disposed || _uncovered || !(radius > 0f)) return;
        _pendingStrokes.Add((from, to, radius));
        _changes.Stroke(from, to, radius);
    }

    public void Reset()
    {
        _pendingStrokes.Clear();
        _needsPaint = true;
        _uncovered = false;
        _changes.All();
    }

    public void Uncover()
    {
        // Nothing is drawn while uncovered, and a reset repaints everything: the pixels can stay as they are.
        _pendingStrokes.Clear();
        _uncovered = true;
        _changes.All();
    }

    /// <summary>
    /// Draws the cover into <paramref name="screenDest"/> (window pixels, y down), turned by <paramref name="rotation"/>
    /// degrees clockwise about <paramref name="origin"/> (relative to the destination's top-left corner), as
    /// <c>DrawTexturePro</c> does. Called inside the renderer's frame, whose scissor box (the canvas clip) is on;
    /// it is suspended while the queued strokes are painted into the render texture.
    /// </summary>
    public void Draw(Rectangle screenDest, Vector2 origin, float rotation, float opacity)
    {
        if (_disposed || _uncovered) return;
        float drawn = TargetScale(MathF.Max(MathF.Abs(screenDest.Width) / Width, MathF.Abs(screenDest.Height) / Height));
        bool outgrown = drawn > _scale * (1f + GrowthTolerance);
        if (HasQueued || outgrown)
        {
            // Queued since the frame began (a cover made by this frame's drawing), or drawn larger than it is held:
            // whatever the renderer batched so far must still be drawn under its scissor box.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            if (outgrown) Grow(drawn);
            Paint();
            Rlgl.EnableScissorTest();
        }
        if (opacity <= 0f) return;
        // Render textures are stored bottom-up: a negative source height shows them upright.
        var source = new Rectangle(0f, 0f, _target.Texture.Width, -_target.Texture.Height);
        Rl.DrawTexturePro(_target.Texture, source, screenDest, origin, rotation, EngineColor.White.ToRaylib(Math.Clamp(opacity, 0f, 1f)));
    }

    /// <summary>
    /// Carries out what is queued before the frame's own drawing begins (the renderer calls it as a frame begins,
    /// outside any scissor box): the software renderer then draws the frame in one pass, not in two on either side of
    /// the cover's.
    /// </summary>
    internal void PaintQueued()
    {
        if (!_disposed && !_uncovered && HasQueued) Paint();
    }

    private bool HasQueued => _needsPaint || _pendingStrokes.Count > 0;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _owner.ForgetCover(this);
        _pendingStrokes.Clear();
        if (Rl.IsWindowReady()) Rl.UnloadRenderTexture(_target);
        _target = default;
    }

    private void Paint()
    {
        BeginCoverPixels(_target);
        if (_needsPaint)
        {
            _needsPaint = false;
            if (ArtTexture() is Texture2D texture)
            {
                Rl.ClearBackground(RaylibColor.Blank);
                // Copied, not blended: the cover keeps the art's own alpha instead of alpha times alpha.
                CustomBlend.BeginCopy();
                DrawArt(texture);
                CustomBlend.End();
            }
            else
            {
                // No art, or art whose texture did not load: the plain colour still hides the card.
                Rl.ClearBackground(_color);
            }
        }
        if (_pendingStrokes.Count > 0)
        {
            CustomBlend.BeginErase();
            foreach ((Vector2 from, Vector2 to, float radius) in _pendingStrokes) EraseCapsule(from, to, radius);
            CustomBlend.End();
            _pendingStrokes.Clear();
        }
        EndCoverPixels();
    }

    /// <summary>
    /// Makes the render texture again at <paramref name="scale"/>: what was scratched comes over from the smaller one
    /// (its alpha, enlarged), the colours are painted again at the new size so that the art stays sharp.
    /// </summary>
    private void Grow(float scale)
    {
        RenderTexture2D smaller = _target;
        _scale = scale;
        _target = LoadTarget(Width, Height, scale);
        if (_needsPaint)
        {
            Rl.UnloadRenderTexture(smaller);
            return;
        }
        BeginCoverPixels(_target);
        Rl.ClearBackground(RaylibColor.Blank);
        CustomBlend.BeginCopy();
        Rl.DrawTexturePro(smaller.Texture, new Rectangle(0f, 0f, smaller.Texture.Width, -smaller.Texture.Height),
            new Rectangle(0f, 0f, Width, Height), Vector2.Zero, 0f, RaylibColor.White);
        CustomBlend.End();
        CustomBlend.BeginColourOnly();
        if (ArtTexture() is Texture2D texture) DrawArt(texture);
        else Rl.DrawRectangle(0, 0, Width, Height, _color);
        CustomBlend.End();
        EndCoverPixels();
        Rl.UnloadRenderTexture(smaller);
    }

    private Texture2D? ArtTexture() =>
        _art?.Texture.NativeFor(_target.Texture.Width / _art.Source.Width, _target.Texture.Height / _art.Source.Height) as Texture2D?;

    private void DrawArt(Texture2D texture)
    {
        // Sources are in the art file's pixels; its texture may hold a smaller level of it.
        Rect level = _art!.Texture.InLevel(_art.Source);
        var pixels = new Rectangle(level.X, level.Y, level.Width, level.Height);
        Rl.DrawTexturePro(texture, pixels, new Rectangle(0f, 0f, Width, Height), Vector2.Zero, 0f, RaylibColor.White);
    }

    /// <summary>Draws into the render texture in cover pixels (y down from the top edge), scaled to its own.</summary>
    private void BeginCoverPixels(RenderTexture2D target)
    {
        Rl.BeginTextureMode(target);
        Rlgl.PushMatrix();
        Rlgl.Scalef((float)target.Texture.Width / Width, (float)target.Texture.Height / Height, 1f);
    }

    private static void EndCoverPixels()
    {
        Rlgl.PopMatrix();
        Rl.EndTextureMode();
    }

    private static RenderTexture2D LoadTarget(int width, int height, float scale)
    {
        (int pixelsWide, int pixelsHigh) = TargetSizeFor(width, height, scale);
        RenderTexture2D target = ColourTarget.Load(pixelsWide, pixelsHigh);
        Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    private void EraseCapsule(Vector2 from, Vector2 to, float radius)
    {
        // Texture mode draws with y down from the top edge; cover coordinates have y up.
        Vector2 a = new(from.X, Height - from.Y);
        Vector2 b = new(to.X, Height - to.Y);
        // A disc at each end and the band between them erase most pixels once; a row of overlapping discs would erase
        // each about three times, at a software renderer's cost per pixel.
        Rl.DrawCircleV(a, radius, RaylibColor.White);
        if (a == b) return;
        Rl.DrawCircleV(b, radius, RaylibColor.White);
        Vector2 along = b - a;
        float degrees = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        Rl.DrawRectanglePro(new Rectangle(a.X, a.Y, along.Length(), 2f * radius), new Vector2(0f, radius), degrees, RaylibColor.White);
    }
}
