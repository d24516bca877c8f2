using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Layout;

/// <summary>
/// Children one after another along rows or columns. Each takes its <see cref="LayoutElement.Length"/> (a share of
/// the space by default): fixed and content lengths first, then the rest shared by weight. Across, a child is
/// stretched or aligned at its own length (its content's, for a child of content length).
/// </summary>
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "A layout stack of views, not a collection.")]
public sealed class Stack : LayoutGroup, IContentSize
{
    private StackDirection _direction;
    private CrossAlignment _alignment;

    /// <summary>Makes <paramref name="view"/> a stack.</summary>
    public static Stack On(View view, StackDirection direction, Padding padding = default, float spacing = 0f, CrossAlignment alignment = CrossAlignment.Stretch)
    {
        ArgumentNullException.ThrowIfNull(view);
        Stack stack = view.AddComponent<Stack>();
        stack.Direction = direction;
        stack.Padding = padding;
        stack.Spacing = spacing;
        stack.Alignment = alignment;
        return stack;
    }

    public StackDirection Direction
    {
        get => _direction;
        set => Set(ref _direction, value);
    }

    public CrossAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    protected override void Arrange(Rect area, int activeCount)
    {
        if (activeCount == 0) return;
        bool rows = _direction == StackDirection.Rows;
        float main = rows ? area.Height : area.Width;
        float cross = rows ? area.Width : area.Height;

        float fixedTotal = 0f, shares = 0f;
        IReadOnlyList<View> children = View.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf) continue;
            LayoutLength length = LengthOf(children[i]);
            if (length.IsShare) shares += length.Value;
            else fixedTotal += Along(children[i], length, cross, rows);
        }
        float free = MathF.Max(0f, main - fixedTotal - Spacing * (activeCount - 1));

        float along = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            View child = children[i];
            if (!child.ActiveSelf) continue;
            LayoutLength length = LengthOf(child);
            float extent = length.IsShare ? (shares > 0f ? free * length.Value / shares : 0f) : Along(child, length, cross, rows);
            (float crossStart, float crossExtent) = Across(child, length, cross, rows);
            // Rows run from the top down (canvas y grows upwards), columns from the left.
            Rect slot = rows
                ? new Rect(area.X + crossStart, area.YMax - along - extent, crossExtent, extent)
                : new Rect(area.X + along, area.Y + crossStart, extent, crossExtent);
            Place(child, slot);
            along += extent + Spacing;
        }
    }

    /// <summary>The size of the items one after another (shares take nothing), the padding and gaps included.</summary>
    public Vector2 ContentSize(float maxWidth)
    {
        bool rows = _direction == StackDirection.Rows;
        float innerWidth = rows ? MathF.Max(0f, maxWidth - Padding.Horizontal) : float.PositiveInfinity;
        float along = 0f, across = 0f;
        int count = 0;
        IReadOnlyList<View> children = View.Children;
        for (int i = 0; i < children.Count; i++)
        {
            View child = children[i];
            if (!child.ActiveSelf) continue;
            count++;
            LayoutLength length = LengthOf(child);
            Vector2 content = ContentOf(child, innerWidth);
            if (!length.IsShare) along += length.IsAuto ? (rows ? content.Y : content.X) : length.Value;
            across = MathF.Max(across, child.GetComponent<LayoutElement>()?.CrossLength ?? (rows ? content.X : content.Y));
        }
        along += Spacing * Math.Max(0, count - 1);
        return rows
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    /// <summary>The largest content of the child's own components (a label over a plate measures as its label).</summary>
    internal static Vector2 ContentOf(View child, float maxWidth)
    {
        Vector2 size = Vector2.Zero;
        IReadOnlyList<Component> components = child.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IContentSize content) size = Vector2.Max(size, content.ContentSize(maxWidth));
        return size;
    }

    private float Along(View child, LayoutLength length, float cross, bool rows)
    {
        if (!length.IsAuto) return length.Value;
        if (!rows) return ContentOf(child, float.PositiveInfinity).X;
        // A row's height follows its width: wrapped text is taller in a narrower row.
        return ContentOf(child, Across(child, length, cross, rows).Extent).Y;
    }

    private (float Start, float Extent) Across(View child, LayoutLength length, float cross, bool rows)
    {
        if (_alignment == CrossAlignment.Stretch) return (0f, cross);
        float own = child.GetComponent<LayoutElement>()?.CrossLength
            ?? (length.IsAuto ? CrossContent(child, rows) : rows ? child.Rect.Size.X : child.Rect.Size.Y);
        float extent = MathF.Min(own, cross);
        float start = _alignment switch
        {
            CrossAlignment.Start => rows ? 0f : cross - extent, // the top of a column, the left of a row
            CrossAlignment.End => rows ? cross - extent : 0f,
            _ => (cross - extent) * 0.5f,
        };
        return (start, extent);
    }

    private static float CrossContent(View child, bool rows)
    {
        Vector2 content = ContentOf(child, float.PositiveInfinity);
        return rows ? content.X : content.Y;
    }

    private static LayoutLength LengthOf(View child) => child.GetComponent<LayoutElement>()?.Length ?? LayoutLength.Share();
}
