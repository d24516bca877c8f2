namespace ScratchCards.Engine.SceneGraph;

/// <summary>A scene-wide service stepped once per frame after the component ticks (tasks, tweens, ...).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }

    void Update(GameClock clock);

    /// <summary>Called when a view is destroyed, so that the system can drop what belongs to it.</summary>
    void OnViewDestroyed(View view) { }
}
