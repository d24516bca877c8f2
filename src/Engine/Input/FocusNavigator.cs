using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>
/// Plays the screen from the keyboard. The focus rests on a control (<see cref="IFocusable"/>) that a click could
/// reach right now: what lies under a mask or a panel on top is out of reach, so the focus keeps to the topmost panel
/// with no panel having to say so, and a control in a list counts where scrolling would show it. Tab and Shift+Tab
/// go through the controls in tree order, the arrow keys to the nearest control that way (scrolling a list to it),
/// Enter and Space press the focused control once, as a click would. Escape is left to the game. A focused text field
/// keeps every key; using the mouse hides the ring (<see cref="RingShown"/>) until the next key.
/// </summary>
public sealed class FocusNavigator : Component
{
    public const string RootName = "FocusRing";

    // Arrow moves: how much a control's distance across the direction counts against it, beside its distance along.
    private const float CrossWeight = 2f;

    private readonly List<View> _candidates = [];
    private bool _textFieldHeld;
    private View? _focused;
    private bool _ringShown;

    /// <summary>The control with the focus, or null.</summary>
    public View? Focused
    {
        get => _focused;
        private set
        {
            if (_focused == value) return;
            _focused = value;
            MarkChanged();
        }
    }

    /// <summary>True while the ring is shown: from a key until the mouse is used.</summary>
    public bool RingShown
    {
        get => _ringShown;
        private set
        {
            if (_ringShown == value) return;
            _ringShown = value;
            MarkChanged();
        }
    }

    /// <summary>Adds the navigator and its ring to the scene, on a root of their own drawn over every other.</summary>
    public static FocusNavigator Install(SceneGraph.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        View root = scene.CreateRoot(RootName);
        root.Rect.Stretch();
        FocusNavigator navigator = root.AddComponent<FocusNavigator>();
        root.AddComponent<FocusRing>().Navigator = navigator;
        return navigator;
    }

    /// <summary>True when <paramref name="view"/> holds a control that a click could reach now (in a list: once scrolled to).</summary>
    public bool CanReach(View view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (Scene is not { } scene || !view.ActiveInHierarchy || view.IsDestroyed || !HoldsFocusable(view)) return false;
        Vector2 centre = view.Rect.CanvasBounds.Center;
        if (ScrollAreaAbove(view) is not { } area) return scene.PointerDispatcher.ClickTargetAt(centre) == view;
        // The list itself must be in reach where it would show the control, and nothing in the list may cover it.
        var (listView, content) = area;
        Rect viewport = listView.Rect.CanvasBounds;
        Vector2 shown = Vector2.Clamp(centre, viewport.Min + Vector2.One, viewport.Max - Vector2.One);
        return scene.PointerDispatcher.HitTest(shown) is { } hit && (hit == listView || hit.IsDescendantOf(listView))
            && PointerDispatcher.ClickTargetWithin(content, centre) == view;
    }

    protected internal override void OnTick(float deltaTime)
    {
        if (Scene is not { } scene) return;
        KeepOnTop(scene);
        PointerState pointer = scene.Pointer;
        if (pointer.WasPressedThisFrame || pointer.Delta != Vector2.Zero) RingShown = false;
        if (Focused is not null && !CanReach(Focused)) Focused = null;

        // A text field keeps the keys, also in the frame that its own Enter or Escape let it go.
        bool textField = AnyTextFieldFocused(scene);
        bool heldBefore = _textFieldHeld;
        _textFieldHeld = textField;
        if (textField || heldBefore) return;

        KeyboardState keys = scene.Keyboard;
        bool back = keys.Modifiers.HasFlag(KeyModifiers.Shift);
        if (keys.WasPressed(Key.Tab)) Show(() => Step(back ? -1 : 1));
        else if (keys.WasPressed(Key.Up)) Show(() => Towards(Vector2.UnitY));
        else if (keys.WasPressed(Key.Down)) Show(() => Towards(-Vector2.UnitY));
        else if (keys.WasPressed(Key.Left)) Show(() => Towards(-Vector2.UnitX));
        else if (keys.WasPressed(Key.Right)) Show(() => Towards(Vector2.UnitX));
        // Alt+Enter belongs to the window (fullscreen); Space with the ring up on nothing to the screen (a card's reveal).
        else if ((keys.WasPressed(Key.Enter) && !keys.Modifiers.HasFlag(KeyModifiers.Alt)) || (keys.WasPressed(Key.Space) && !(RingShown && Focused is null))) Press(scene);
    }

    // The first key after the mouse only brings the ring back, where it was when that control is still in reach.
    private void Show(Action move)
    {
        if (RingShown || Focused is null) move();
        RingShown = true;
        if (Focused is not null) ScrollToFocus();
    }

    private void Press(SceneGraph.Scene scene)
    {
        if (!RingShown || Focused is null)
        {
            Show(() => Step(1));
            return;
        }
        scene.PointerDispatcher.Click(Focused);
    }

    private void Step(int direction)
    {
        CollectCandidates();
        if (_candidates.Count == 0) return;
        int at = Focused is null ? -1 : _candidates.IndexOf(Focused);
        int next = at < 0 ? (direction > 0 ? 0 : _candidates.Count - 1) : (at + direction + _candidates.Count) % _candidates.Count;
        Focused = _candidates[next];
    }

    private void Towards(Vector2 direction)
    {
        CollectCandidates();
        if (Focused is null)
        {
            if (_candidates.Count > 0) Focused = _candidates[0];
            return;
        }
        Vector2 from = Focused.Rect.CanvasBounds.Center;
        View? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (View candidate in _candidates)
        {
            Vector2 offset = candidate.Rect.CanvasBounds.Center - from;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            // Only what lies that way: within 45 degrees of the arrow, so Right never climbs to the top of the screen.
            if (along < 1f || across > along) continue;
            float score = along + (CrossWeight * across);
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        if (best is not null) Focused = best;
    }

    private void ScrollToFocus()
    {
        if (Focused is null || ScrollAreaAbove(Focused) is not (View listView, _)) return;
        List<Component> components = listView.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IScrollArea scroll && components[i].IsActiveAndEnabled) scroll.ScrollIntoView(Focused.Rect.CanvasBounds);
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        if (Scene is not { } scene) return;
        foreach (View root in scene.Roots) Collect(root);
    }

    private void Collect(View view)
    {
        if (!view.ActiveSelf || view.IsDestroyed) return;
        if (HoldsFocusable(view) && CanReach(view)) _candidates.Add(view);
        List<View> children = view.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void KeepOnTop(SceneGraph.Scene scene)
    {
        IReadOnlyList<View> roots = scene.Roots;
        if (roots.Count > 0 && roots[^1] != View) scene.MoveRoot(View, roots.Count);
    }

    // Index loops over the lists themselves: the focused control is checked every frame.
    private static bool HoldsFocusable(View view)
    {
        List<Component> components = view.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IFocusable { CanFocus: true } && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static bool AnyTextFieldFocused(SceneGraph.Scene scene) => Widgets.TextInput.Focused is { IsActiveAndEnabled: true } field && field.Scene == scene;

    /// <summary>The nearest scrolled list above <paramref name="view"/>: its viewport view and its content, or null.</summary>
    private static (View List, View Content)? ScrollAreaAbove(View view)
    {
        for (View? v = view.Parent; v is not null; v = v.Parent)
        {
            List<Component> components = v.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IScrollArea { Content: { } content } && components[i].IsActiveAndEnabled && view.IsDescendantOf(content))
                    return (v, content);
        }
        return null;
    }
}
