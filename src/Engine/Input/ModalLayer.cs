using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>A shown panel that keeps the pointer from every view outside it, or only hears taps outside it.</summary>
public interface IModal
{
    View View { get; }

    /// <summary>False for a panel that lets a tap beside it reach what lies there (a drop-down).</summary>
    bool BlocksOutside { get; }

    /// <summary>A tap that began and ended outside the panel while it was on top.</summary>
    void OnTapOutside();
}

/// <summary>
/// The modal panels shown now. The one drawn last is on top. While a blocking one is shown only the views inside the
/// topmost blocking one are under the pointer, wherever it lies in the tree (a panel inside one page still blocks the
/// header and tab bar drawn over it).
/// </summary>
public sealed class ModalLayer
{
    private readonly SceneGraph.Scene _scene;
    private readonly List<IModal> _shown = [];

    internal ModalLayer(SceneGraph.Scene scene) => _scene = scene;

    /// <summary>The panel that hears the back key and taps beside it, or null when none is shown.</summary>
    public IModal? Top => TopOf(blockingOnly: false);

    /// <summary>Whether the view is inside the topmost blocking panel (or none is shown).</summary>
    public bool Admits(View? view) => TopOf(blockingOnly: true) is not { } top || Inside(view, top);

    public void Show(IModal modal)
    {
        if (!_shown.Contains(modal)) _shown.Add(modal);
    }

    public void Hide(IModal modal) => _shown.Remove(modal);

    private IModal? TopOf(bool blockingOnly)
    {
        IModal? top = null;
        for (int i = 0; i < _shown.Count; i++)
        {
            // Only what is on screen counts: a panel left open in a page that was then hidden blocks nothing.
            IModal modal = _shown[i];
            if (!modal.View.ActiveInHierarchy || (blockingOnly && !modal.BlocksOutside)) continue;
            if (top is null || DrawnAfter(modal.View, top.View)) top = modal;
        }
        return top;
    }

    internal static bool Inside(View? view, IModal modal) => view is not null && (view == modal.View || view.IsDescendantOf(modal.View));

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: later in the tree, or below it.</summary>
    private bool DrawnAfter(View a, View b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        for (; depthA > depthB; depthA--)
        {
            if (a.Parent == b) return true;
            a = a.Parent!;
        }
        for (; depthB > depthA; depthB--)
        {
            if (b.Parent == a) return false;
            b = b.Parent!;
        }
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        if (a == b) return false;
        if (a.Parent is { } parent) return parent.ChildList.IndexOf(a) > parent.ChildList.IndexOf(b);
        IReadOnlyList<View> roots = _scene.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i] == a) return true;
            if (roots[i] == b) return false;
        }
        return false;
    }

    private static int Depth(View view)
    {
        int depth = 0;
        for (View? v = view.Parent; v is not null; v = v.Parent) depth++;
        return depth;
    }
}
