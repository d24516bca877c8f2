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
    private readonly View _view;

    internal RectTransform(View view) => _view = view;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 LocalScale { get; set; } = Vector2.One;
    public float Rotation { get; set; }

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
            Rect parent = ParentRect();
            return (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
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

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(LocalPosition);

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

    private Rect ParentRect()
    {
        if (_view.Parent is { } parent) return parent.Rect.LocalRect;
        Vector2 canvas = _view.Scene?.CanvasSize ?? Scene.DefaultCanvasSize;
        return new Rect(0f, 0f, canvas.X, canvas.Y);
    }
}
