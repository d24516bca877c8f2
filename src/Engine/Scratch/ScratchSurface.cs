using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Scratch;

/// <summary>
/// A cover over a card that the pointer scratches away. Progress is the scratched fraction of a coarse coverage
/// grid; <see cref="Completed"/> is raised once per <see cref="ResetCover"/>, when progress reaches
/// <see cref="CompleteThreshold"/>. The pixels belong to the renderer and are made on the first draw; strokes made
/// before that (or without any window) are kept and painted then, so the picture always matches the grid.
/// The surface follows the held pointer itself, as a finger on a real card would: a stroke that starts beside the
/// card or on another card scratches it from where it enters. Where the frame's path crosses the surface, the
/// topmost hit target at the middle of that crossing must belong to the surface (a mask above it blocks
/// scratching), and a press that a control kept (a button, a toggle, a scroll view) scratches nothing; a press on a
/// mask beside the card does not keep the stroke.
/// </summary>
public sealed class ScratchSurface : Component, IDrawable, IHitTarget
{
    public const string CompleteThresholdSetting = "Scratch:CompleteThreshold";
    public const float DefaultCompleteThreshold = 0.6f;
    public const int GridResolution = 32;

    // Beyond this many segments since the last reset the picture is re-derived from the grid instead.
    private const int MaxLoggedSegments = 2048;

    private readonly CoverageGrid _grid = new(GridResolution, GridResolution);
    private readonly List<Segment> _segments = [];
    private bool _segmentsOverflowed;
    private IScratchCoverImage? _image;
    private int _imageWidth, _imageHeight;
    private bool _imageStale;
    private Sprite? _coverArt;
    private Color _coverColor = new(0.75f, 0.75f, 0.78f);
    private float _completeThreshold = CompleteThresholdFromSettings();
    private bool _completionArmed = true;
    private bool _uncovered;

    /// <summary>Raised with the new progress after every stroke segment that scratched more of the grid.</summary>
    public event Action<float>? ProgressChanged;

    /// <summary>Raised with the progress once between two resets, when it first reaches the threshold.</summary>
    public event Action<float>? Completed;

    /// <summary>The cover's picture; null draws <see cref="CoverColor"/>.</summary>
    public Sprite? CoverArt
    {
        get => _coverArt;
        set
        {
            if (_coverArt == value) return;
            _coverArt = value;
            _imageStale = true;
            MarkChanged();
        }
    }

    public Color CoverColor
    {
        get => _coverColor;
        set
        {
            if (_coverColor == value) return;
            _coverColor = value;
            _imageStale = true;
            MarkChanged();
        }
    }

    /// <summary>Brush radius in canvas units: the same on screen however the card is scaled.</summary>
    public float BrushRadius { get; set; } = 40f;

    /// <summary>The scratched fraction (0 to 1) at which <see cref="Completed"/> is raised; above 0, at most 1.</summary>
    public float CompleteThreshold
    {
        get => _completeThreshold;
        set
        {
            if (!(value > 0f && value <= 1f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The threshold must be above 0 and at most 1.");
            _completeThreshold = value;
        }
    }

    /// <summary>The scratched fraction of the surface, 0 to 1.</summary>
    public float Progress => _grid.Fraction;

    /// <summary>True once <see cref="Completed"/> was raised (or the cover was uncovered) since the last reset.</summary>
    public bool IsCompleted => !_completionArmed;

    public bool IsHitTarget => true;

    /// <summary>Covers the surface again: progress 0, completion armed, pixels restored.</summary>
    public void ResetCover()
    {
        _grid.Clear();
        _segments.Clear();
        _segmentsOverflowed = false;
        _uncovered = false;
        _completionArmed = true;
        _image?.Reset();
        MarkChanged();
    }

    /// <summary>Reveals everything at once. Raises nothing: uncovering is not scratching.</summary>
    public void Uncover()
    {
        _grid.Fill();
        _segments.Clear();
        _segmentsOverflowed = false;
        _uncovered = true;
        _completionArmed = false;
        _image?.Uncover();
        MarkChanged();
    }

    /// <summary>
    /// Scratches the whole surface off at once, as a stroke over all of it would: progress reports 1 and an armed
    /// surface reports completion. A surface already uncovered reports nothing.
    /// </summary>
    public void ScratchOff()
    {
        if (_uncovered) return;
        _grid.Fill();
        _segments.Clear();
        _segmentsOverflowed = false;
        _image?.Uncover();
        MarkChanged();
        ProgressChanged?.Invoke(_grid.Fraction);
        if (!_completionArmed) return;
        _completionArmed = false;
        Completed?.Invoke(_grid.Fraction);
    }

    /// <summary>Scratches along a line between two canvas points (what a drag does between two frames).</summary>
    public void ScratchLine(Vector2 canvasFrom, Vector2 canvasTo)
    {
        if (_uncovered || View is null) return;
        Matrix3x2 localToCanvas = View.Rect.LocalToCanvas;
        if (!Matrix3x2.Invert(localToCanvas, out Matrix3x2 canvasToLocal)) return;

        Rect local = View.Rect.LocalRect;
        Vector2 from = Vector2.Transform(canvasFrom, canvasToLocal) - local.Min;
        Vector2 to = Vector2.Transform(canvasTo, canvasToLocal) - local.Min;
        // The determinant is the area scale, so its square root is the mean linear scale of the card.
        float radius = BrushRadius / MathF.Sqrt(MathF.Abs(localToCanvas.GetDeterminant()));

        Paint(new Segment(from, to, radius));
        int added = _grid.MarkSegment(from, to, radius, local.Size);
        if (added == 0) return;

        float progress = _grid.Fraction;
        ProgressChanged?.Invoke(progress);
        if (_completionArmed && progress >= _completeThreshold)
        {
            _completionArmed = false;
            Completed?.Invoke(progress);
        }
    }

    /// <summary>Whether the grid counts a point (surface units from the lower-left corner) as scratched.</summary>
    public bool IsScratchedAt(Vector2 surfacePoint) => View is not null && _grid.IsScratchedAt(surfacePoint, View.Rect.Size);

    protected internal override void OnTick(float deltaTime)
    {
        if (_uncovered || Scene is not { } scene) return;
        PointerState pointer = scene.Pointer;
        if (!pointer.IsHeld || scene.PointerDispatcher.IsPressTaken) return;
        // The press itself is a dot; after it, the path from the previous frame's sample to this one.
        Vector2 to = pointer.Position;
        Vector2 from = pointer.WasPressedThisFrame ? to : to - pointer.Delta;
        if (!pointer.WasPressedThisFrame && from == to) return;
        if (Reaches(scene, from, to)) ScratchLine(from, to);
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (_uncovered) return;
        Rect local = View.Rect.LocalRect;
        int width = Math.Max(1, (int)MathF.Ceiling(local.Width));
        int height = Math.Max(1, (int)MathF.Ceiling(local.Height));
        if (_image is null || _imageStale || width != _imageWidth || height != _imageHeight)
        {
            _image?.Dispose();
            _image = renderer.CreateScratchCover(width, height, _coverArt, _coverColor);
            _imageWidth = width;
            _imageHeight = height;
            _imageStale = false;
            Replay(_image, local.Size);
        }
        renderer.DrawScratchCover(_image, local, context.LocalToCanvas, context.Opacity);
    }

    protected internal override void OnDestroyed()
    {
        _image?.Dispose();
        _image = null;
    }

    /// <summary>The threshold in the settings; a missing or unsound value gives the default (an unsound one is logged).</summary>
    public static float CompleteThresholdFrom(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        double value = settings.GetDouble(CompleteThresholdSetting, DefaultCompleteThreshold);
        if (value > 0 && value <= 1) return (float)value;
        Log.Warning($"Setting \"{CompleteThresholdSetting}\" must be above 0 and at most 1; using the default {DefaultCompleteThreshold.ToString(CultureInfo.InvariantCulture)}.");
        return DefaultCompleteThreshold;
    }

    // The host's settings once it has set them up, else the default (a tool, a bare test).
    private static float CompleteThresholdFromSettings() =>
        AppServices.HasSettings ? CompleteThresholdFrom(AppServices.Settings) : DefaultCompleteThreshold;

    /// <summary>Whether the canvas segment crosses this surface where the pointer reaches it (nothing above takes it).</summary>
    private bool Reaches(Scene scene, Vector2 canvasFrom, Vector2 canvasTo)
    {
        Matrix3x2 localToCanvas = View.Rect.LocalToCanvas;
        if (!Matrix3x2.Invert(localToCanvas, out Matrix3x2 canvasToLocal)) return false;
        Vector2 from = Vector2.Transform(canvasFrom, canvasToLocal);
        Vector2 to = Vector2.Transform(canvasTo, canvasToLocal);
        if (!ClipToRect(from, to, View.Rect.LocalRect, out float enter, out float leave)) return false;

        Vector2 middle = Vector2.Transform(Vector2.Lerp(from, to, (enter + leave) * 0.5f), localToCanvas);
        for (View? v = scene.PointerDispatcher.HitTest(middle); v is not null; v = v.Parent)
            if (v.GetComponent<ScratchSurface>() is { IsActiveAndEnabled: true } surface) return surface == this;
        return false;
    }

    /// <summary>The part of the segment inside the rectangle, as fractions of the segment (Liang and Barsky's clip).</summary>
    private static bool ClipToRect(Vector2 from, Vector2 to, Rect rect, out float enter, out float leave)
    {
        enter = 0f;
        leave = 1f;
        Vector2 d = to - from;
        return ClipEdge(-d.X, from.X - rect.X, ref enter, ref leave)
            && ClipEdge(d.X, rect.XMax - from.X, ref enter, ref leave)
            && ClipEdge(-d.Y, from.Y - rect.Y, ref enter, ref leave)
            && ClipEdge(d.Y, rect.YMax - from.Y, ref enter, ref leave);
    }

    private static bool ClipEdge(float towards, float room, ref float enter, ref float leave)
    {
        if (towards == 0f) return room >= 0f;
        float t = room / towards;
        if (towards < 0f)
        {
            if (t > leave) return false;
            enter = MathF.Max(enter, t);
        }
        else
        {
            if (t < enter) return false;
            leave = MathF.Min(leave, t);
        }
        return true;
    }

    private void Paint(Segment segment)
    {
        // Kept even while the picture exists: a new picture (other art, new size) is painted from the same strokes.
        if (!_segmentsOverflowed)
        {
            if (_segments.Count < MaxLoggedSegments) _segments.Add(segment);
            else
            {
                _segments.Clear();
                _segmentsOverflowed = true;
            }
        }
        _image?.EraseStroke(segment.From, segment.To, segment.Radius);
        MarkChanged();
    }

    private void Replay(IScratchCoverImage image, Vector2 size)
    {
        if (_uncovered)
        {
            image.Uncover();
            return;
        }
        if (!_segmentsOverflowed)
        {
            foreach (Segment s in _segments) image.EraseStroke(s.From, s.To, s.Radius);
            return;
        }
        // Too many strokes were made unseen to keep them all: clear every scratched cell instead.
        float cellRadius = new Vector2(size.X / _grid.Columns, size.Y / _grid.Rows).Length() * 0.5f;
        for (int row = 0; row < _grid.Rows; row++)
            for (int column = 0; column < _grid.Columns; column++)
                if (_grid.IsScratched(column, row))
                {
                    Vector2 centre = _grid.CellCentre(column, row, size);
                    image.EraseStroke(centre, centre, cellRadius);
                }
    }

    private readonly record struct Segment(Vector2 From, Vector2 To, float Radius);
}
