using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Framework.Panels;

/// <summary>Root component of a panel opened by name; the panel manager tells it when it is entered, left, covered and uncovered.</summary>
public abstract class UIBase : Component
{
    /// <summary>Not read by the manager: panels are keyed by their template's name.</summary>
    public string UIName { get; set; } = "";

    public abstract void EnterState();

    public abstract void LeaveState();

    public abstract void PauseState();

    public abstract void ResumeState();
}
