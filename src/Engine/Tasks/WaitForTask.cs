namespace ScratchCards.Engine.Tasks;

public sealed class WaitForTask(Task task) : WaitInstruction
{
    public Task Task { get; } = task;
}
