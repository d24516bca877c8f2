namespace ScratchCards.Engine.Tasks;

/// <summary>
/// What a waiting task can yield (made through <see cref="Wait"/>). Yielding null waits one frame; yielding another
/// iterator runs it to its end first.
/// </summary>
public abstract class WaitInstruction
{
    private protected WaitInstruction() { }
}
