using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>A control that can be tapped without the pointer (the back key pressing a panel's close button).</summary>
public interface ITappable
{
    View View { get; }

    /// <summary>Does what a tap on the control does, with the same callbacks; nothing when it is not interactable.</summary>
    void Tap();
}
