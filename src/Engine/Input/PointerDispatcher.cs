using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>
/// Turns the pointer state into press, release, click and drag calls. The view under the pointer is the topmost
/// active hit target (later siblings are on top); each call goes to the nearest handler of its kind on that view or
/// its ancestors. A press that moves further than <see cref="DragThreshold"/> becomes a drag and no longer clicks.
/// </summary>
public sealed class PointerDispatcher
{
    public const float DragThreshold = 12f;

    private readonly SceneGraph.Scene _scene;
    private readonly PointerEvent _event = new();
    private IPointerDownHandler? _downHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private View? _pressedView;

    internal PointerDispatcher(SceneGraph.Scene scene) => _scene = scene;

    /// <summary>The view that the last press hit, or null.</summary>
    public View? PressedView => _pressedView;

    internal void Dispatch()
    {
        PointerState pointer = _scene.Pointer;
        _event.Position = pointer.Position;
        _event.Delta = pointer.Delta;

        if (pointer.WasPressedThisFrame) Press(pointer.Position);
        if (pointer.IsHeld && _pressedView is not null) Move(pointer.Position);
        if (pointer.WasReleasedThisFrame) Release(pointer.Position);
    }

    private void Press(Vector2 position)
    {
        _event.PressPosition = position;
        _event.IsDragging = false;
        _pressedView = HitTest(position);
        if (_pressedView is null) return;
        _downHandler = FindHandler<IPointerDownHandler>(_pressedView);
        _clickHandler = FindHandler<IPointerClickHandler>(_pressedView);
        _dragHandler = FindHandler<IDragHandler>(_pressedView);
        Call(_downHandler, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (!_event.IsDragging && Vector2.Distance(position, _event.PressPosition) > DragThreshold && _dragHandler is not null)
        {
            _event.IsDragging = true;
            Call(_dragHandler, static (h, e) => h.OnBeginDrag(e));
        }
        if (_event.IsDragging && _event.Delta != Vector2.Zero) Call(_dragHandler, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 position)
    {
        if (_pressedView is null) return;
        Call(_downHandler as IPointerUpHandler ?? FindHandler<IPointerUpHandler>(_pressedView), static (h, e) => h.OnPointerUp(e));
        if (_event.IsDragging) Call(_dragHandler, static (h, e) => h.OnEndDrag(e));
        else if (_clickHandler is not null && HitTest(position) is { } releasedOn && FindHandler<IPointerClickHandler>(releasedOn) == _clickHandler)
            Call(_clickHandler, static (h, e) => h.OnPointerClick(e));
        _pressedView = null;
        _downHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _event.IsDragging = false;
    }

    private void Call<T>(T? handler, Action<T, PointerEvent> call) where T : class
    {
        if (handler is null) return;
        if (handler is Component { IsActiveAndEnabled: false }) return;
        try { call(handler, _event); }
        catch (Exception ex) { _scene.Fault(ex, $"pointer handler {handler.GetType().Name}"); }
    }

    private static T? FindHandler<T>(View view) where T : class
    {
        for (View? v = view; v is not null; v = v.Parent)
            foreach (Component c in v.Components)
                if (c is T handler && c.IsActiveAndEnabled) return handler;
        return null;
    }

    /// <summary>The topmost active view with a hit target under the canvas point, or null.</summary>
    public View? HitTest(Vector2 canvasPoint)
    {
        IReadOnlyList<View> roots = _scene.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (HitTest(roots[i], canvasPoint) is { } hit) return hit;
        return null;
    }

    private static View? HitTest(View view, Vector2 point)
    {
        if (!view.ActiveSelf || view.IsDestroyed) return null;
        foreach (Component c in view.Components)
            if (c is IHitFilter filter && c.IsActiveAndEnabled && !filter.Admits(point)) return null;

        IReadOnlyList<View> children = view.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (HitTest(children[i], point) is { } hit) return hit;

        foreach (Component c in view.Components)
            if (c is IHitTarget { IsHitTarget: true } && c.IsActiveAndEnabled && view.Rect.ContainsCanvasPoint(point)) return view;
        return null;
    }
}
