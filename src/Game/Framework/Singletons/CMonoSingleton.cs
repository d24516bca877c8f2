using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Framework.Singletons;

/// <summary>
/// Base of the scene-bound services: a component on the one holder view, so it gets frame ticks and can run
/// waiting tasks.
/// </summary>
public abstract class CMonoSingleton : Component
{
    /// <summary>One of <see cref="SingletonStateEnum"/>.</summary>
    public int SingletonState { get; internal set; }

    public abstract bool Initialize();

    public abstract void UnInitialize();

    public abstract void InternalUninitialize();
}
