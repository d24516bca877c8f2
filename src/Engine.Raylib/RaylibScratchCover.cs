using System.Numerics;
using Raylib_cs;
using ScratchCards.Engine.Graphics;
using EngineColor = ScratchCards.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The pixels of one scratch cover: a render texture holding the cover art (or a plain colour) whose alpha the strokes
/// clear. Cover coordinates are pixels with the origin at the lower-left corner, as the scratch surface sends them.
/// Strokes, resets and the first painting are queued and carried out in one render-texture pass as the next frame
/// begins (or, for a cover made while a frame is drawn, where it is first drawn), so they never run inside someone
/// else's drawing state.
/// </summary>
public sealed class RaylibScratchCover : IScratchCoverImage
{
    private readonly RaylibRenderer _owner;
    private readonly Sprite? _art;
    private readonly RaylibColor _color;
    private readonly List<(Vector2 From, Vector2 To, float Radius)> _pendingStrokes = [];
    private readonly CoverChanges _changes;
    private RenderTexture2D _target;
    private bool _needsPaint = true;
    private bool _uncovered;
    private bool _disposed;

    internal RaylibScratchCover(int width, int height, Sprite? art, EngineColor color, RaylibRenderer owner)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _owner = owner;
        _art = art;
        _color = color.ToRaylib();
        _changes = new CoverChanges(width, height);
        _target = Rl.LoadRenderTexture(width, height);
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width { get; }
    public int Height { get; }

    public int Revision => _changes.Revision;

    public Mathematics.Rect? ChangedSince(int revision) => _changes.Since(revision);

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
        if (HasQueued)
        {
            // Queued since the frame began (a cover made by this frame's drawing): whatever the renderer batched so
            // far must still be drawn under its scissor box.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            Paint();
            Rlgl.EnableScissorTest();
        }
        if (opacity <= 0f) return;
        // Render textures are stored bottom-up: a negative source height shows them upright.
        var source = new Rectangle(0f, 0f, Width, -Height);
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
        Rl.BeginTextureMode(_target);
        if (_needsPaint)
        {
            _needsPaint = false;
            if (_art?.Texture.Native is Texture2D texture)
            {
                Rl.ClearBackground(RaylibColor.Blank);
                // Copied, not blended: the cover keeps the art's own alpha instead of alpha times alpha.
                CustomBlend.BeginCopy();
                var source = new Rectangle(_art.Source.X, _art.Source.Y, _art.Source.Width, _art.Source.Height);
                Rl.DrawTexturePro(texture, source, new Rectangle(0f, 0f, Width, Height), Vector2.Zero, 0f, RaylibColor.White);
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
        Rl.EndTextureMode();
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
