using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// Makes its view a modal panel: while it is shown and on top, the pointer reaches only the views inside it, and the
/// back key (Escape) taps <see cref="Back"/>, its close button, exactly as a tap would. A panel without one demands a
/// choice and keeps the key, as does one whose close button a mask covers. A focused text field takes Escape first,
/// to leave the field. A panel that does not
/// <see cref="BlocksOutside"/> lets the pointer through beside it and only hears such taps.
/// </summary>
public sealed class Modal : Component, IModal
{
    /// <summary>What the back key taps; null: the key does nothing while this panel is on top.</summary>
    public ITappable? Back { get; set; }

    /// <summary>What a tap outside the panel taps, after the tap itself (a drop-down closes so).</summary>
    public ITappable? Outside { get; set; }

    /// <summary>True: a tap outside is swallowed. False: it also reaches what lies there (a drop-down over a list).</summary>
    public bool BlocksOutside { get; set; } = true;

    View IModal.View => View;

    void IModal.OnTapOutside() => Outside?.Tap();

    protected internal override void OnEnabled() => Scene?.PointerDispatcher.Modals.Show(this);

    protected internal override void OnDisabled() => Scene?.PointerDispatcher.Modals.Hide(this);

    protected internal override void OnTick(float deltaTime)
    {
        if (Back is null || Scene is not { } scene || !scene.Keyboard.WasPressed(Key.Escape)) return;
        if (TextInput.Focused?.Scene == scene || scene.PointerDispatcher.Modals.Top != this || !Reachable(scene, Back)) return;
        // Taken once: a panel that this one's close opens in the same frame does not hear the same press.
        scene.Keyboard.TryConsume(Key.Escape);
        Back.Tap();
    }

    /// <summary>Whether a tap on the control's middle would reach it: not while a mask lies over it (a pop-in, a result).</summary>
    private static bool Reachable(Scene scene, ITappable control) =>
        scene.PointerDispatcher.HitTest(control.View.Rect.CanvasBounds.Center) is { } hit && (hit == control.View || hit.IsDescendantOf(control.View));
}
