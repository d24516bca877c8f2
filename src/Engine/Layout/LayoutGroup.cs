using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Layout;

/// <summary>
/// A container that places its active children inside its own rectangle. It arranges when it goes live and then
/// only when something changed (its size, its children, or a <see cref="MarkDirty"/>), never as a matter of course,
/// and a steady arrangement allocates nothing. Children are placed by anchors (fractions of this rectangle), so they
/// follow a resize at once and the next arrangement only settles the fixed lengths.
/// </summary>
public abstract class LayoutGroup : Component
{
    private Padding _padding;
    private float _spacing;
    private bool _dirty = true;
    private Vector2 _arrangedSize;
    private int _arrangedChildren = -1;
    private int _arrangedActive = -1;

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool IsDirty => _dirty;

    public void MarkDirty() => _dirty = true;

    /// <summary>Arranges now if anything changed since the last arrangement; nested containers follow.</summary>
    public void ArrangeIfChanged()
    {
        Vector2 size = View.Rect.Size;
        int children = View.Children.Count;
        int active = CountActive();
        if (!_dirty && size == _arrangedSize && children == _arrangedChildren && active == _arrangedActive) return;
        // Only a change of its own items can change what this container measures; its size comes from its parent.
        if (_dirty || children != _arrangedChildren || active != _arrangedActive) LayoutElement.ContentChanged(View);
        _dirty = false;
        _arrangedSize = size;
        _arrangedChildren = children;
        _arrangedActive = active;
        Rect area = new(_padding.Left, _padding.Bottom, size.X - _padding.Horizontal, size.Y - _padding.Vertical);
        Arrange(area, active);
        IReadOnlyList<View> all = View.Children;
        for (int i = 0; i < all.Count; i++)
            if (all[i].ActiveSelf && all[i].GetComponent<LayoutGroup>() is { } nested) nested.ArrangeIfChanged();
    }

    /// <summary>Places the <paramref name="activeCount"/> active children inside <paramref name="area"/> (from the own lower-left corner).</summary>
    protected abstract void Arrange(Rect area, int activeCount);

    protected internal override void OnEnabled() => ArrangeIfChanged();

    protected internal override void OnTick(float deltaTime) => ArrangeIfChanged();

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    /// <summary>Puts a child over <paramref name="area"/> of this rectangle (from its lower-left corner), by anchors.</summary>
    protected void Place(View child, Rect area)
    {
        Vector2 size = View.Rect.Size;
        RectTransform rect = child.Rect;
        if (size.X > 0f && size.Y > 0f)
        {
            rect.AnchorMin = area.Min / size;
            rect.AnchorMax = area.Max / size;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            return;
        }
        // A collapsed container has no fractions to give: the child keeps the lengths at the corner.
        rect.SetAnchor(Vector2.Zero);
        rect.SizeDelta = area.Size;
        rect.AnchoredPosition = area.Min + area.Size * rect.Pivot;
    }

    private int CountActive()
    {
        IReadOnlyList<View> children = View.Children;
        int active = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) active++;
        return active;
    }
}
