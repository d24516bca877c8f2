using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>
/// Turns the pointer state into press, release, click and drag calls. The view under the pointer is the topmost
/// active hit target (later siblings are on top); each kind of call goes to the nearest view on that view's chain
/// (itself, then its ancestors) that handles it, and there to every enabled handler of that kind, so that two
/// behaviours on one view (a button and its click sound, a mask and its close action) both hear it. A press that
/// moves further than <see cref="DragThreshold"/> becomes a drag and no longer clicks. While a modal panel is shown
/// (<see cref="Modals"/>) the views outside it are not under the pointer, and a tap beside it is told to it.
/// </summary>
public sealed class PointerDispatcher
{
    public const float DragThreshold = 12f;

    private readonly SceneGraph.Scene _scene;
    private readonly PointerEvent _event = new();
    private View? _downView;
    private View? _clickView;
    private View? _dragView;
    private View? _pressedView;
    private IModal? _pressedOutside;

    internal PointerDispatcher(SceneGraph.Scene scene)
    {
        _scene = scene;
        Modals = new ModalLayer(scene);
    }

    /// <summary>The modal panels shown: the top one keeps the pointer from every view outside it.</summary>
    public ModalLayer Modals { get; }

    /// <summary>The view that the last press hit, or null.</summary>
    public View? PressedView => _pressedView;

    /// <summary>
    /// True while the pointer is held after a press that some handler kept (a button, a toggle, a scroll view); false
    /// for a press on nothing, on a target without handlers or on a mask, which scratch surfaces are free to follow.
    /// </summary>
    public bool IsPressTaken { get; private set; }

    internal void Dispatch()
    {
        PointerState pointer = _scene.Pointer;
        _event.Position = pointer.Position;
        _event.Delta = pointer.Delta;
        _event.Scroll = pointer.Scroll;

        if (pointer.WasPressedThisFrame) Press(pointer.Position);
        if (pointer.IsHeld && _pressedView is not null) Move(pointer.Position);
        if (pointer.WasReleasedThisFrame) Release(pointer.Position);
        if (pointer.Scroll != 0f && HitTest(pointer.Position) is { } over)
            Call(FindHandlerView<IScrollHandler>(over), static (IScrollHandler h, PointerEvent e) => h.OnScroll(e));
    }

    private void Press(Vector2 position)
    {
        _event.PressPosition = position;
        _event.IsDragging = false;
        View? hit = HitTestAll(position);
        IModal? top = Modals.Top;
        _pressedOutside = top is not null && !ModalLayer.Inside(hit, top) ? top : null;
        _pressedView = Modals.Admits(hit) ? hit : null;
        IsPressTaken = false;
        if (_pressedView is null) return;
        _downView = FindHandlerView<IPointerDownHandler>(_pressedView);
        _clickView = FindHandlerView<IPointerClickHandler>(_pressedView);
        _dragView = FindHandlerView<IDragHandler>(_pressedView);
        IsPressTaken = KeepsPress(_downView) || KeepsPress(_clickView) || KeepsPress(_dragView);
        Call(_downView, static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (!_event.IsDragging && Vector2.Distance(position, _event.PressPosition) > DragThreshold && _dragView is not null)
        {
            _event.IsDragging = true;
            Call(_dragView, static (IDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
        }
        if (_event.IsDragging && _event.Delta != Vector2.Zero) Call(_dragView, static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
    }

    private void Release(Vector2 position)
    {
        ReleasePressedView(position);
        if (_pressedOutside is not { } outside) return;
        _pressedOutside = null;
        // The tap itself may have closed the panel already (a tap on a drop-down's own toggle).
        if (outside == Modals.Top && !ModalLayer.Inside(HitTestAll(position), outside)) outside.OnTapOutside();
    }

    private void ReleasePressedView(Vector2 position)
    {
        if (_pressedView is null) return;
        Call(FindHandlerView<IPointerUpHandler>(_pressedView), static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (_event.IsDragging) Call(_dragView, static (IDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        else if (_clickView is not null && HitTest(position) is { } releasedOn && FindHandlerView<IPointerClickHandler>(releasedOn) == _clickView)
            Call(_clickView, static (IPointerClickHandler h, PointerEvent e) => h.OnPointerClick(e));
        _pressedView = null;
        _downView = null;
        _clickView = null;
        _dragView = null;
        IsPressTaken = false;
        _event.IsDragging = false;
    }

    /// <summary>Whether the view has a pointer handler besides masks.</summary>
    private static bool KeepsPress(View? view)
    {
        if (view is null) return false;
        List<Component> components = view.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is (IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler) and not IPointerMask && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on the view (none when the view is gone).</summary>
    private void Call<T>(View? view, Action<T, PointerEvent> call) where T : class
    {
        if (view is null) return;
        List<Component> components = view.ComponentList;
        // A handler may add components; they hear the next call, not this one.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, _event); }
            catch (Exception ex) { _scene.Fault(ex, $"pointer handler {handler.GetType().Name}"); }
        }
    }

    private static View? FindHandlerView<T>(View view) where T : class
    {
        for (View? v = view; v is not null; v = v.Parent)
        {
            List<Component> components = v.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return v;
        }
        return null;
    }

    /// <summary>
    /// The topmost active view with a hit target under the canvas point, or null; null too where a modal panel on top
    /// keeps the pointer from that view.
    /// </summary>
    public View? HitTest(Vector2 canvasPoint)
    {
        View? hit = HitTestAll(canvasPoint);
        return Modals.Admits(hit) ? hit : null;
    }

    private View? HitTestAll(Vector2 canvasPoint)
    {
        IReadOnlyList<View> roots = _scene.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (HitTest(roots[i], canvasPoint, filtered: true) is { } hit) return hit;
        return null;
    }

    /// <summary>The view whose click handlers a click at the canvas point would call, or null.</summary>
    internal View? ClickTargetAt(Vector2 canvasPoint) => HitTest(canvasPoint) is { } hit ? FindHandlerView<IPointerClickHandler>(hit) : null;

    /// <summary>
    /// As <see cref="ClickTargetAt"/> among <paramref name="root"/>'s subtree alone, with no clip applied: what a click
    /// would reach in a list's content were that point scrolled into view.
    /// </summary>
    internal static View? ClickTargetWithin(View root, Vector2 canvasPoint) =>
        HitTest(root, canvasPoint, filtered: false) is { } hit ? FindHandlerView<IPointerClickHandler>(hit) : null;

    /// <summary>A click on <paramref name="view"/> without the pointer (a key): its press, release and click handlers, once each.</summary>
    internal void Click(View view)
    {
        _event.Position = _event.PressPosition = view.Rect.CanvasBounds.Center;
        _event.Delta = Vector2.Zero;
        _event.IsDragging = false;
        Call(FindHandlerView<IPointerDownHandler>(view), static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
        Call(FindHandlerView<IPointerUpHandler>(view), static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
        Call(FindHandlerView<IPointerClickHandler>(view), static (IPointerClickHandler h, PointerEvent e) => h.OnPointerClick(e));
    }

    // Index loops over the lists themselves: hit tests run every frame while a scratch stroke is held.
    private static View? HitTest(View view, Vector2 point, bool filtered)
    {
        if (!view.ActiveSelf || view.IsDestroyed) return null;
        List<Component> components = view.ComponentList;
        if (filtered)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IHitFilter filter && components[i].IsActiveAndEnabled && !filter.Admits(point)) return null;

        List<View> children = view.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
            if (HitTest(children[i], point, filtered) is { } hit) return hit;

        for (int i = 0; i < components.Count; i++)
            if (components[i] is IHitTarget { IsHitTarget: true } && components[i].IsActiveAndEnabled && view.Rect.ContainsCanvasPoint(point)) return view;
        return null;
    }
}
