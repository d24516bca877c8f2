using System.Diagnostics.CodeAnalysis;
using System.Collections;
using ScratchCards.Engine.Tasks;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>
/// Behaviour attached to a view. The scene calls, in this order: <see cref="OnCreated"/> (once, when the view is
/// first active in the scene), <see cref="OnEnabled"/>, <see cref="OnStarted"/> (once, before the first tick),
/// <see cref="OnTick"/> (every frame while active and enabled), <see cref="OnDisabled"/>, and
/// <see cref="OnDestroyed"/> (at the end of the frame in which it was destroyed).
/// </summary>
// Every component type keeps its methods visible to reflection, which is how the scene learns whether it ticks.
[DynamicallyAccessedMembers(TickOverrides.Lookup)]
public abstract class Component
{
    private bool _enabled = true;

    public View View { get; internal set; } = null!;
    public Scene? Scene => View?.Scene;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsLive { get; set; } // between OnEnabled and OnDisabled
    internal bool IsDestroyPending { get; set; }
    internal bool WantsTick { get; }
    internal bool InTickList { get; set; }
    public bool IsDestroyed { get; internal set; }

    protected Component() => WantsTick = TickOverrides.Overrides(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            MarkChanged();
            View?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && View is not null && View.ActiveInHierarchy;

    /// <summary>Notes that what this component draws changed (see <see cref="SceneGraph.Scene.DrawVersion"/>).</summary>
    protected void MarkChanged() => View?.Scene?.MarkChanged();

    /// <summary>Sets a field that what this component draws depends on; a new value marks the change.</summary>
    protected void SetDrawn<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field is not null && field.Equals(value)) return;
        field = value;
        MarkChanged();
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnTick(float deltaTime) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a waiting task owned by this component; it stops when the component is disabled or destroyed.</summary>
    public TaskHandle StartTask(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Scene scene = Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{View?.Name}' is not in a scene.");
        return scene.Tasks.Start(this, routine);
    }

    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Part of the component task API, beside StartTask and StopAllTasks.")]
    public void StopTask(TaskHandle? handle) => handle?.Stop();

    public void StopAllTasks() => Scene?.Tasks.StopAll(this);

    public T? GetComponent<T>() where T : class => View.GetComponent<T>();

    /// <summary>Destroys a view (with its subtree) at the end of the current frame.</summary>
    public static void Destroy(View? view)
    {
        if (view is null || view.IsDestroyed || view.IsDestroyPending) return;
        if (view.Scene is { } scene) scene.QueueDestroy(view);
        else Scene.DestroyDetached(view);
    }

    /// <summary>Destroys one component at the end of the current frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.IsDestroyPending) return;
        if (component.Scene is { } scene) scene.QueueDestroy(component);
        else Scene.DestroyDetached(component);
    }
}
