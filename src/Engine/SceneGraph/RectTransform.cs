using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>
/// The rectangle of a view inside its parent's rectangle. Anchors are fractions of the parent rectangle, the pivot a
/// fraction of the own rectangle; the anchored position moves the pivot away from its anchor reference point.
/// Canvas space has its origin at the lower-left corner with y growing upwards; rotation is in degrees, anticlockwise.
/// </summary>
public sealed class RectTransform
{
    // A size depends on the anchors and size deltas of the view and all its ancestors, and on the canvas: any change of
    // one of them, anywhere, makes every kept size stale. A still scene then works each size out once, not once per
    // descendant and frame.
    private static int _layoutVersion;

    private readonly View _view;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _localScale = Vector2.One;
    private float _rotation;
    private Vector2 _size;
    private int _sizeVersion = -1;

    internal RectTransform(View view) => _view = view;

    /// <summary>Called when a view's parent or scene or a canvas size changes: sizes are worked out anew.</summary>
    internal static void LayoutChanged() => Interlocked.Increment(ref _layoutVersion);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Move(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Move(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }
    public Vector2 LocalScale
    {
        get => _localScale;
        set => Move(ref _localScale, value);
    }

    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation == value) return;
            _rotation = value;
            _view.Scene?.MarkChanged();
        }
    }

    /// <summary>Sets both anchors to one point, so that <see cref="SizeDelta"/> is the size.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Stretches the view over its parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, bottom - (bottom + top) * Pivot.Y);
    }

    /// <summary>The actual size: the anchored part of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            int version = Volatile.Read(ref _layoutVersion);
            if (_sizeVersion != version)
            {
                _size = (AnchorMax - AnchorMin) * ParentRect().Size + SizeDelta;
                _sizeVersion = version;
            }
            return _size;
        }
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentRect().Size;
    }

    /// <summary>The own rectangle in local space (relative to the pivot).</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Rect parent = ParentRect();
            Vector2 anchorMin = parent.Min + parent.Size * AnchorMin;
            Vector2 anchorMax = parent.Min + parent.Size * AnchorMax;
            return anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Most views are neither turned nor scaled, and every frame asks each of them: no trigonometry for those.
            if (Rotation == 0f && LocalScale == Vector2.One) return Matrix3x2.CreateTranslation(LocalPosition);
            return Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>Local space to canvas space.</summary>
    public Matrix3x2 LocalToCanvas => _view.Parent is { } parent ? LocalMatrix * parent.Rect.LocalToCanvas : LocalMatrix;

    /// <summary>The pivot in canvas space. Setting it moves the anchored position.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToCanvas);
        set
        {
            Vector2 inParent = value;
            if (_view.Parent is { } parent && Matrix3x2.Invert(parent.Rect.LocalToCanvas, out Matrix3x2 toParent))
                inParent = Vector2.Transform(value, toParent);
            AnchoredPosition += inParent - LocalPosition;
        }
    }

    /// <summary>Product of the scales from the root down to this view.</summary>
    public Vector2 LossyScale => _view.Parent is { } parent ? LocalScale * parent.Rect.LossyScale : LocalScale;

    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        Matrix3x2.Invert(LocalToCanvas, out Matrix3x2 toLocal) && LocalRect.Contains(Vector2.Transform(canvasPoint, toLocal));

    /// <summary>Canvas-space bounding box of the rectangle.</summary>
    public Rect CanvasBounds
    {
        get
        {
            Matrix3x2 m = LocalToCanvas;
            Rect r = LocalRect;
            Vector2 a = Vector2.Transform(r.Min, m), b = Vector2.Transform(r.Max, m);
            Vector2 c = Vector2.Transform(new Vector2(r.X, r.YMax), m), d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutChanged();
        _view.Scene?.MarkChanged();
    }

    // Moves the view without changing any size.
    private void Move(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _view.Scene?.MarkChanged();
    }

    private Rect ParentRect()
    {
        if (_view.Parent is { } parent) return parent.Rect.LocalRect;
        Vector2 canvas = _view.Scene?.CanvasSize ?? Scene.DefaultCanvasSize;
        return new Rect(0f, 0f, canvas.X, canvas.Y);
    }
}
