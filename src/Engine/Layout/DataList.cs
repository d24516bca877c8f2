using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Layout;

/// <summary>
/// Child views made from data: one view per item through <see cref="Builder"/>, all made again whenever the items
/// are set. Placing them is the job of a <see cref="Stack"/> or <see cref="Grid"/> on the same view.
/// </summary>
public sealed class DataList<TItem> : Component
{
    private readonly List<View> _items = [];

    /// <summary>Makes the view of one item (the item and its index); the list puts it under its own view.</summary>
    public Func<TItem, int, View>? Builder { get; set; }

    /// <summary>The views made for the current items, in item order.</summary>
    public IReadOnlyList<View> ItemViews => _items;

    public void SetItems(IReadOnlyList<TItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        Func<TItem, int, View> builder = Builder
            ?? throw new InvalidOperationException($"The list on '{View.Name}' has no builder for its items.");
        foreach (View old in _items)
        {
            // Off at once: destroying waits for the end of the frame, and the container must not place the old views.
            old.SetActive(false);
            Destroy(old);
        }
        _items.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            View view = builder(items[i], i);
            view.SetParent(View);
            _items.Add(view);
        }
        View.GetComponent<LayoutGroup>()?.MarkDirty();
    }
}
