using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Layout;

/// <summary>
/// What a child asks of the stack it is in: its length along the main axis (a share of the space by default) and,
/// when the stack does not stretch it, its length across.
/// </summary>
public sealed class LayoutElement : Component
{
    private LayoutLength _length = LayoutLength.Share();
    private float? _crossLength;

    public LayoutLength Length
    {
        get => _length;
        set
        {
            if (_length == value) return;
            _length = value;
            MarkParentDirty();
        }
    }

    /// <summary>The length across the main axis when the stack aligns instead of stretching (null: the child's own).</summary>
    public float? CrossLength
    {
        get => _crossLength;
        set
        {
            if (_crossLength == value) return;
            _crossLength = value;
            MarkParentDirty();
        }
    }

    /// <summary>
    /// Tells the stacks that size <paramref name="view"/> by its content that the content changed, up through nested
    /// stacks that are sized by theirs.
    /// </summary>
    public static void ContentChanged(View? view)
    {
        for (View? v = view; v?.GetComponent<LayoutElement>() is { Length.IsAuto: true } element; v = v.Parent)
            element.MarkParentDirty();
    }

    private void MarkParentDirty() => View?.Parent?.GetComponent<LayoutGroup>()?.MarkDirty();
}
