/*
 * Carries a duration and clock choice that TaskRunner turns into a deadline.
 */
namespace ScratchCards.Engine.Tasks;

public sealed class WaitForSeconds(float seconds, bool realTime) : WaitInstruction
{
    public float Seconds { get; } = seconds;
    public bool RealTime { get; } = realTime;
}
