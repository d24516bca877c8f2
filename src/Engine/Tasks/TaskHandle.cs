namespace ScratchCards.Engine.Tasks;

/// <summary>A running waiting task; stopping it is final.</summary>
public sealed class TaskHandle
{
    internal TaskHandle(object owner) => Owner = owner;

    public object Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
