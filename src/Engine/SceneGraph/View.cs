/*
 * Keeps the links of the scene tree: each view knows its parent, its ordered children, its
 * components and its scene. SetParent and AttachAsRoot move a view by the same steps: note its
 * scene and effective activity, unlink it, link it anew, then let TransferScene pass the scene
 * down the subtree and notify the scenes involved. After such a move the whole subtree shares one
 * scene, or none while detached. Lookups walk the child lists depth-first, or name by name along a
 * path.
 */
namespace ScratchCards.Engine.SceneGraph;

/// <summary>
/// A node of the scene tree: a name, an active flag, children in sibling order (later siblings draw on top),
/// components and a rectangle transform. A view built outside the scene (by a template) is detached; its
/// components come alive when it is placed under a view of the scene.
/// </summary>
public sealed class View
{
    private readonly List<View> _children = [];
    private View? _parent;
    private Scene? _scene;
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public View(string name = "View")
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }
    public RectTransform Rect { get; }
    public View? Parent
    {
        get => _parent;
        private set
        {
            // Sets only this side of the link; the caller keeps the parent's _children in step.
            _parent = value;
            RectTransform.LayoutChanged();
        }
    }
    public IReadOnlyList<View> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this view lives in, or null while detached.</summary>
    public Scene? Scene
    {
        get => _scene;
        private set
        {
            _scene = value;
            // A root's size follows its scene's canvas.
            RectTransform.LayoutChanged();
        }
    }

    public bool IsDestroyed { get; internal set; }
    internal bool IsDestroyPending { get; set; }

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Recurses up to the root, where Parent is null and having a scene decides. A detached tree is
    /// thus inactive even with all its flags on, and one inactive or destroyed ancestor switches
    /// off everything below it.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                // Removal comes first, so the clamp reads the shortened list. With children A, B,
                // C, giving A index 1 yields B, A, C, while int.MaxValue is clamped to 2 and
                // yields B, C, A.
                parent._children.Remove(this);
                parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
                Scene?.MarkChanged();
            }
            else Scene?.MoveRoot(this, value);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        // Read before the flag flips, so that only a change of effective activity is reported.
        // Under an inactive parent the flag is stored and the scene marked, but OnActiveChanged is
        // not called.
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Scene?.MarkChanged();
        if (wasActive != ActiveInHierarchy) Scene?.OnActiveChanged(this, !wasActive);
    }

    /// <summary>Makes this view a child of <paramref name="parent"/> (null: detach), at the end or at an index.</summary>
    public void SetParent(View? parent, int index = int.MaxValue)
    {
        // Both checks run before anything is touched, so a refused move leaves the tree as it was.
        // A cycle would keep upward walks such as Path from ever ending.
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed.");

        Scene? oldScene = Scene;
        // Must be read before unlinking, because ActiveInHierarchy follows Parent.
        bool wasActive = ActiveInHierarchy;
        if (Parent is { } old) old._children.Remove(this);
        else oldScene?.RemoveRoot(this);

        Parent = parent;
        if (parent is not null) parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        // Without a parent the new scene is null, so SetParent(null) detaches even a root.
        Scene? newScene = parent?.Scene;
        oldScene?.MarkChanged();
        newScene?.MarkChanged();
        TransferScene(oldScene, newScene, wasActive);
    }

    internal void AttachAsRoot(Scene scene, int index)
    {
        Scene? oldScene = Scene;
        bool wasActive = ActiveInHierarchy;
        if (Parent is { } old) old._children.Remove(this);
        else oldScene?.RemoveRoot(this);
        Parent = null;
        scene.InsertRoot(this, index);
        TransferScene(oldScene, scene, wasActive);
    }

    private void TransferScene(Scene? oldScene, Scene? newScene, bool wasActive)
    {
        // A move within one scene reports only a flip of activity, as when a view goes from an
        // inactive parent to an active one.
        if (oldScene != newScene)
        {
            // Runs while Scene still names the old scene, but Parent is already the new one, hence
            // the activity noted earlier by the caller.
            if (oldScene is not null && wasActive) oldScene.OnActiveChanged(this, false);
            SetSceneRecursive(newScene);
            if (newScene is not null) newScene.OnAttached(this);
        }
        else if (newScene is not null && wasActive != ActiveInHierarchy) newScene.OnActiveChanged(this, !wasActive);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (View child in _children) child.SetSceneRecursive(scene);
    }

    public bool IsDescendantOf(View ancestor)
    {
        // Starts at the parent, so a view is not its own descendant; SetParent tests that case
        // separately.
        for (View? v = Parent; v is not null; v = v.Parent)
            if (v == ancestor) return true;
        return false;
    }

    public View AddChild(string name)
    {
        var child = new View(name);
        child.SetParent(this);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made with what it needs (its views, its rules), typed as made.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.View is not null) throw new InvalidOperationException("The component already belongs to a view.");
        // Owner and list are set before the scene is told, so OnComponentAdded finds the component
        // in place. On a detached view both scene calls are skipped.
        component.View = this;
        _components.Add(component);
        Scene?.MarkChanged();
        Scene?.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component)) Scene?.MarkChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the view's own flag, not ActiveInHierarchy, so a search also works in a detached
        // tree or below an inactive ancestor.
        if (!includeInactive && !_activeSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (View child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (View child in _children) child.CollectComponents(into, includeInactive);
    }

    /// <summary>Finds a descendant by a relative path of names ("Header/Coin/Text").</summary>
    public View? Find(string path)
    {
        View? current = this;
        // Empty parts are dropped, so "Header//Coin" equals "Header/Coin". The first child with a
        // matching name is followed without backtracking: of two children named Header, only the
        // first is searched.
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Child(part);
            if (current is null) return null;
        }
        return current;
    }

    public View? Child(string name)
    {
        foreach (View child in _children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree (this view included) for a view with that name.</summary>
    public View? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (View child in _children)
            if (child.FindDescendant(name) is { } found) return found;
        return null;
    }

    /// <summary>The names from the root down to this view, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// The live list: changing it updates no Parent and notifies no scene, which is left to the
    /// caller.
    /// </summary>
    internal List<View> ChildList => _children;
    internal List<Component> ComponentList => _components;
    /// <summary>
    /// Drops only the upward link; the old parent's child list is not touched.
    /// </summary>
    internal void ClearParentForDestroy() => Parent = null;
    internal void ClearScene() => Scene = null;

    public override string ToString() => Path;
}
