using System.Diagnostics.CodeAnalysis;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Layout;

/// <summary>
/// Children one after another along rows or columns. Each takes its <see cref="LayoutElement.Length"/> (a share of
/// the space by default): fixed lengths first, then the rest shared by weight. Across, a child is stretched or
/// aligned at its own length.
/// </summary>
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "A layout stack of views, not a collection.")]
public sealed class Stack : LayoutGroup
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
            else fixedTotal += length.Value;
        }
        float free = MathF.Max(0f, main - fixedTotal - Spacing * (activeCount - 1));

        float along = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            View child = children[i];
            if (!child.ActiveSelf) continue;
            LayoutLength length = LengthOf(child);
            float extent = length.IsShare ? (shares > 0f ? free * length.Value / shares : 0f) : length.Value;
            (float crossStart, float crossExtent) = Across(child, cross, rows);
            // Rows run from the top down (canvas y grows upwards), columns from the left.
            Rect slot = rows
                ? new Rect(area.X + crossStart, area.YMax - along - extent, crossExtent, extent)
                : new Rect(area.X + along, area.Y + crossStart, extent, crossExtent);
            Place(child, slot);
            along += extent + Spacing;
        }
    }

    private (float Start, float Extent) Across(View child, float cross, bool rows)
    {
        if (_alignment == CrossAlignment.Stretch) return (0f, cross);
        float own = child.GetComponent<LayoutElement>()?.CrossLength ?? (rows ? child.Rect.Size.X : child.Rect.Size.Y);
        float extent = MathF.Min(own, cross);
        float start = _alignment switch
        {
            CrossAlignment.Start => rows ? 0f : cross - extent, // the top of a column, the left of a row
            CrossAlignment.End => rows ? cross - extent : 0f,
            _ => (cross - extent) * 0.5f,
        };
        return (start, extent);
    }

    private static LayoutLength LengthOf(View child) => child.GetComponent<LayoutElement>()?.Length ?? LayoutLength.Share();
}
