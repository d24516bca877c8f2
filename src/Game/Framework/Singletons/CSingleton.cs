namespace ScratchCards.Framework.Singletons;

/// <summary>Base of the plain (heap) services; <see cref="SingleManager"/> drives the three operations.</summary>
public abstract class CSingleton
{
    /// <summary>One of <see cref="SingletonStateEnum"/>.</summary>
    public int SingletonState { get; internal set; }

    public abstract bool Initialize();

    public abstract void UnInitialize();

    public abstract void InternalUninitialize();
}
