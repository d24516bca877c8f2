using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Input;

/// <summary>A component whose view's rectangle catches the pointer (a button, an image, a blocking mask).</summary>
public interface IHitTarget
{
    bool IsHitTarget { get; }
}

/// <summary>A component that keeps the pointer from reaching its view's subtree at some points (a scroll view's clip, a fade group that lets the pointer through).</summary>
public interface IHitFilter
{
    bool Admits(Vector2 canvasPoint);
}

/// <summary>
/// A pointer handler that only keeps the pointer from what lies below it (a mask, a panel's backdrop): a press on it
/// does not keep the stroke, so a scratch surface the held pointer then passes over is scratched.
/// </summary>
public interface IPointerMask;

/// <summary>A control that the keyboard's focus can rest on and press (a button, a toggle, a text field).</summary>
public interface IFocusable
{
    /// <summary>False while the control would ignore a click (greyed out, or faded out of play).</summary>
    bool CanFocus { get; }
}

/// <summary>A viewport that scrolls its content; the focus scrolls a control it moves to into view.</summary>
public interface IScrollArea
{
    View? Content { get; }

    /// <summary>Scrolls, as little as needed and within bounds, until the canvas rectangle shows.</summary>
    void ScrollIntoView(Rect canvasRect);
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Hears the mouse wheel turned over it (<see cref="PointerEvent.Scroll"/>).</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
