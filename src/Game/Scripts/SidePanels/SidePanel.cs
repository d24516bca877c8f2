using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// A panel opened by name over the lobby: entering it wires its buttons and plays it in, leaving it unwires them and
/// destroys its view (the next opening builds a new one). Being covered or uncovered changes nothing.
/// </summary>
public abstract class SidePanel : UIBase
{
    public override void EnterState()
    {
        AddEventListener();
        Init();
    }

    public override void LeaveState()
    {
        RemoveAllEventListener();
        ExtObject.DestroySelf(View);
    }

    public override void PauseState() { }

    public override void ResumeState() { }

    /// <summary>Puts the panel in its opening state and plays it in.</summary>
    public abstract void Init();

    public abstract void AddEventListener();

    public abstract void RemoveAllEventListener();
}
