using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Scripts.Bubble;

/// <summary>What the bubble's layout hands its carrier: the bubble itself, the node that drifts, and the way points on either side.</summary>
public sealed record BubbleViews(BubbleItem Item, View ItemTrans, IReadOnlyList<View> Left, IReadOnlyList<View> Right)
{
    public BubbleItem Item { get; } = Item ?? throw new ArgumentNullException(nameof(Item));

    public View ItemTrans { get; } = ItemTrans ?? throw new ArgumentNullException(nameof(ItemTrans));

    public IReadOnlyList<View> Left { get; } = NotEmpty(Left, nameof(Left));

    public IReadOnlyList<View> Right { get; } = NotEmpty(Right, nameof(Right));

    // A side without way points would leave the drift nowhere to go.
    private static IReadOnlyList<View> NotEmpty(IReadOnlyList<View> points, string name)
    {
        ArgumentNullException.ThrowIfNull(points, name);
        if (points.Count == 0) throw new ArgumentException("A side needs at least one way point.", name);
        return points;
    }
}
