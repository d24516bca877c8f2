using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// A mask that takes the clicks over its rectangle, so that nothing below it (or above it in the tree: the press,
/// release and click stop here instead of reaching a button on an ancestor) reacts. Drags still reach an enclosing
/// scroll view, so a masked list entry can be scrolled past. A stroke that starts on it still scratches a card it
/// then passes over (<see cref="IPointerMask"/>). For a dimmed look, add an <see cref="Image"/> beside it.
/// </summary>
public sealed class InputBlocker : Component, IHitTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerMask
{
    public bool IsHitTarget => true;

    // Empty on purpose: being the nearest handler is what swallows the pointer.
    public void OnPointerDown(PointerEvent e) { }
    public void OnPointerUp(PointerEvent e) { }
    public void OnPointerClick(PointerEvent e) { }
}
