using System.Numerics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// A clickable rectangle. <see cref="Clicked"/> needs the press and the release on the button (a drag cancels it);
/// <see cref="Pressed"/> and <see cref="Released"/> report the press itself. While held, the view shrinks to
/// <see cref="PressScale"/> of its size (1: no feedback, for buttons that animate themselves).
/// </summary>
public sealed class Button : Component, IHitTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable, ITappable
{
    private bool _held;
    private Vector2 _restScale;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public bool Interactable { get; set; } = true;
    public float PressScale { get; set; } = 0.95f;

    /// <summary>A button catches the pointer even when it is not interactable, like a greyed-out button.</summary>
    public bool IsHitTarget => true;

    /// <summary>Interactable here and not switched off by a fade group above.</summary>
    public bool IsInteractable => Interactable && FadeGroup.AllowsInteraction(View);

    public bool CanFocus => IsInteractable;

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable) return;
        _held = true;
        if (PressScale != 1f)
        {
            _restScale = View.Rect.LocalScale;
            View.Rect.LocalScale = _restScale * PressScale;
        }
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!_held) return;
        EndPress();
        Released?.Invoke();
    }

    public void OnPointerClick(PointerEvent e) => Tap();

    public void Tap()
    {
        if (IsInteractable) Clicked?.Invoke();
    }

    protected internal override void OnDisabled() => EndPress();

    private void EndPress()
    {
        if (!_held) return;
        _held = false;
        if (PressScale != 1f) View.Rect.LocalScale = _restScale;
    }
}
