using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>
/// The live scene tree and its frame: pointer dispatch, component starts, component ticks, frame systems (tasks,
/// tweens), then the deferred destroys. One scene per host; <see cref="Current"/> is the scene of the running host.
/// </summary>
public sealed class Scene
{
    public static readonly Vector2 DefaultCanvasSize = new(1080f, 1920f);

    private readonly List<View> _roots = [];
    private readonly List<Component> _tickers = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<View> _destroyViews = [];
    private readonly List<Component> _destroyComponents = [];
    private Vector2 _canvasSize;
    private readonly List<IFrameSystem> _systems = [];
    private Component[] _tickSnapshot = new Component[64];
    private Component[] _startSnapshot = new Component[16];

    public Scene(Vector2? canvasSize = null)
    {
        CanvasSize = canvasSize ?? DefaultCanvasSize;
        Tasks = new TaskRunner(Clock);
        AddSystem(Tasks);
        Tweens = new TweenRunner(this);
        AddSystem(Tweens);
        Pointer = new PointerState();
        Keyboard = new KeyboardState();
        PointerDispatcher = new PointerDispatcher(this);
    }

    /// <summary>The scene of the host that runs now (set by the host).</summary>
    public static Scene? Current
    {
        get => _current;
        set => _current = value;
    }

    // Per thread, so that test classes running side by side with hosts of their own never share one.
    [ThreadStatic] private static Scene? _current;
    private float _textScale = 1f;
    private int _drawVersion;

    public Vector2 CanvasSize
    {
        get => _canvasSize;
        set
        {
            _canvasSize = value;
            RectTransform.LayoutChanged();
            MarkChanged();
        }
    }
    /// <summary>
    /// How much larger every label is drawn than its font size, for players who want larger text (1 to 2); each
    /// label still keeps inside its box (<see cref="Widgets.Text"/>).
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            _textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            MarkChanged();
        }
    }

    /// <summary>
    /// Counts the changes that may alter what the scene draws: a view shown, hidden, moved, added or destroyed, a
    /// drawn component changed. The window's frame loop walks the scene for its fingerprint only when it moved on.
    /// </summary>
    public int DrawVersion => _drawVersion;

    /// <summary>Notes a change that may alter what the scene draws (the views and widgets note their own).</summary>
    public void MarkChanged() => _drawVersion++;

    /// <summary>True when the player asked for calm screens: decorative loops and flights are left out (the game's effects read it).</summary>
    public bool ReducedMotion { get; set; }
    public GameClock Clock { get; } = new();
    public TaskRunner Tasks { get; }
    public TweenRunner Tweens { get; }
    [SuppressMessage("Naming", "CA1720:Identifiers should not contain type names", Justification = "The input pointer (mouse or touch), not a memory pointer.")]
    public PointerState Pointer { get; }
    public KeyboardState Keyboard { get; }
    public PointerDispatcher PointerDispatcher { get; }
    public IReadOnlyList<View> Roots => _roots;

    /// <summary>The latest faults caught by the frame loop (hooks, tasks, callbacks), newest last.</summary>
    public FaultList Faults { get; } = new();

    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public View CreateRoot(string name)
    {
        var view = new View(name);
        AddRoot(view);
        return view;
    }

    public void AddRoot(View view, int index = int.MaxValue) => view.AttachAsRoot(this, index);

    /// <summary>Finds a view by its full path from a root: "Canvas/Panel".</summary>
    public View? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (View root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            if (root.Find(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    /// <summary>Depth-first search over every root for a view with that name.</summary>
    public View? FindByName(string name)
    {
        foreach (View root in _roots)
            if (root.FindDescendant(name) is { } found) return found;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> real seconds.</summary>
    public void Frame(float deltaTime)
    {
        Clock.Advance(deltaTime);
        PointerDispatcher.Dispatch();
        StartPending();
        TickComponents();
        foreach (IFrameSystem system in _systems)
        {
            try { system.Update(Clock); }
            catch (Exception ex) { Fault(ex, system.GetType().Name); }
        }
        FlushDestroys();
        Keyboard.EndFrame();
        Pointer.EndFrame();
    }

    public void Fault(Exception exception, string where)
    {
        Faults.Add(exception);
        FaultBarrier.Report(exception, where);
    }

    private void StartPending()
    {
        // Components enabled during a start are started in the same pass, before any tick.
        while (_pendingStart.Count > 0)
        {
            int count = _pendingStart.Count;
            if (_startSnapshot.Length < count) _startSnapshot = new Component[Math.Max(count, _startSnapshot.Length * 2)];
            _pendingStart.CopyTo(_startSnapshot);
            _pendingStart.Clear();
            for (int i = 0; i < count; i++)
            {
                Component c = _startSnapshot[i];
                _startSnapshot[i] = null!;
                if (c.IsStarted || !c.IsLive || c.IsDestroyed) continue;
                c.IsStarted = true;
                Invoke(c, static x => x.OnStarted(), "OnStarted");
            }
        }
    }

    private void TickComponents()
    {
        int count = _tickers.Count;
        if (_tickSnapshot.Length < count) _tickSnapshot = new Component[Math.Max(count, _tickSnapshot.Length * 2)];
        _tickers.CopyTo(_tickSnapshot);
        float dt = Clock.DeltaTime;
        for (int i = 0; i < count; i++)
        {
            Component c = _tickSnapshot[i];
            _tickSnapshot[i] = null!;
            if (!c.IsLive || !c.IsStarted || c.IsDestroyed) continue;
            try { c.OnTick(dt); }
            catch (Exception ex) { Fault(ex, $"{c.GetType().Name}.OnTick on '{c.View.Path}'"); }
        }
    }

    // ---- lifecycle bookkeeping, called by View and Component ----

    internal void OnAttached(View view)
    {
        MarkChanged();
        if (view.ActiveInHierarchy) Activate(view);
    }

    internal void OnActiveChanged(View view, bool nowActive)
    {
        MarkChanged();
        if (nowActive) Activate(view);
        else Deactivate(view);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component.View.ActiveInHierarchy) Bring(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (!component.View.ActiveInHierarchy) return;
        if (component.Enabled) Bring(component);
        else Retire(component);
    }

    private void Activate(View view)
    {
        // Hooks may change the tree; walk a copy of the lists and re-check activity at each step.
        foreach (Component c in view.ComponentList.ToArray())
            if (view.ActiveInHierarchy) Bring(c);
        foreach (View child in view.ChildList.ToArray())
            if (child.ActiveSelf && child.Parent == view && view.ActiveInHierarchy) Activate(child);
    }

    private void Deactivate(View view)
    {
        foreach (View child in view.ChildList.ToArray())
            if (child.ActiveSelf) Deactivate(child);
        foreach (Component c in view.ComponentList.ToArray()) Retire(c);
    }

    private void Bring(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Invoke(c, static x => x.OnCreated(), "OnCreated");
        }
        if (!c.Enabled || c.IsLive || c.IsDestroyed || !c.View.ActiveInHierarchy) return;
        c.IsLive = true;
        if (!c.IsStarted) _pendingStart.Add(c);
        if (c.WantsTick && !c.InTickList)
        {
            c.InTickList = true;
            _tickers.Add(c);
        }
        Invoke(c, static x => x.OnEnabled(), "OnEnabled");
    }

    private void Retire(Component c)
    {
        if (!c.IsLive) return;
        c.IsLive = false;
        Tasks.StopAll(c);
        Invoke(c, static x => x.OnDisabled(), "OnDisabled");
    }

    private void Invoke(Component c, Action<Component> hook, string name)
    {
        try { hook(c); }
        catch (Exception ex) { Fault(ex, $"{c.GetType().Name}.{name} on '{c.View.Path}'"); }
    }

    // ---- roots ----

    internal int IndexOfRoot(View view) => _roots.IndexOf(view);
    internal void RemoveRoot(View view)
    {
        if (_roots.Remove(view)) MarkChanged();
    }

    internal void InsertRoot(View view, int index)
    {
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), view);
        MarkChanged();
    }

    internal void MoveRoot(View view, int index)
    {
        if (!_roots.Remove(view)) return;
        InsertRoot(view, index);
    }

    // ---- deferred destroy ----

    internal void QueueDestroy(View view)
    {
        view.IsDestroyPending = true;
        _destroyViews.Add(view);
    }

    internal void QueueDestroy(Component component)
    {
        component.IsDestroyPending = true;
        _destroyComponents.Add(component);
    }

    /// <summary>Carries out the destroys requested so far (the frame does this at its end).</summary>
    public void FlushDestroys()
    {
        // Destroy hooks may destroy more; keep going until nothing is left.
        while (_destroyViews.Count > 0 || _destroyComponents.Count > 0)
        {
            MarkChanged();
            Component[] components = [.. _destroyComponents];
            _destroyComponents.Clear();
            foreach (Component c in components) DestroyComponentNow(c);

            View[] views = [.. _destroyViews];
            _destroyViews.Clear();
            foreach (View v in views) DestroyViewNow(v);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        EndComponent(c);
        c.View.RemoveComponent(c);
    }

    private void DestroyViewNow(View view)
    {
        if (view.IsDestroyed) return;
        if (view.ActiveInHierarchy) Deactivate(view);
        DestroySubtree(view);
        if (view.Parent is { } parent) parent.ChildList.Remove(view);
        else _roots.Remove(view);
        view.ClearParentForDestroy();
    }

    private void EndComponent(Component c)
    {
        Retire(c);
        c.IsDestroyed = true;
        if (c.InTickList) _tickers.Remove(c);
        if (c.IsCreated) Invoke(c, static x => x.OnDestroyed(), "OnDestroyed");
    }

    private void DestroySubtree(View view)
    {
        foreach (View child in view.ChildList.ToArray()) DestroySubtree(child);
        foreach (Component c in view.ComponentList.ToArray())
            if (!c.IsDestroyed) EndComponent(c);
        view.IsDestroyed = true;
        foreach (IFrameSystem system in _systems) system.OnViewDestroyed(view);
        view.ClearScene();
    }

    internal static void DestroyDetached(View view)
    {
        foreach (View child in view.ChildList) DestroyDetached(child);
        foreach (Component c in view.ComponentList) c.IsDestroyed = true;
        view.IsDestroyed = true;
        if (view.Parent is { } parent) parent.ChildList.Remove(view);
        view.ClearParentForDestroy();
    }

    internal static void DestroyDetached(Component component)
    {
        component.IsDestroyed = true;
        component.View.RemoveComponent(component);
    }
}
