namespace ScratchCards.Engine.Tasks;

/// <summary>Asked once a frame, from the frame after the yield on; the task resumes when it answers true.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}
