namespace ScratchCards.Engine.SceneGraph;

/// <summary>Frame time of the scene: game time runs at <see cref="TimeScale"/>, real time does not.</summary>
public sealed class GameClock
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDeltaTime)
    {
        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = unscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        RealTime += unscaledDeltaTime;
        FrameCount++;
    }
}
