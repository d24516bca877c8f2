namespace ScratchCards.Framework.Singletons;

/// <summary>
/// Accessor of a plain service: created on the first request and registered (initialised) at once. Callers go
/// through <see cref="GetInstance"/> at every use instead of keeping the reference.
/// </summary>
public abstract class Singleton<T> : CSingleton where T : Singleton<T>, new()
{
    private static T? mInstance;

    /// <summary>The service, or null when its <c>Initialize</c> returned false.</summary>
    public static T? GetInstance()
    {
        if (mInstance is null)
        {
            // Stored before registering, so an Initialize that asks for its own type gets this instance.
            mInstance = new T();
            if (!SingleManager.Add(mInstance))
            {
                mInstance = null;
            }
        }
        return mInstance;
    }

    /// <summary>The service for callers that cannot go on without it: a failed <c>Initialize</c> stops them here, by name.</summary>
    public static T Instance => GetInstance() ?? throw new InvalidOperationException($"{typeof(T).Name} did not initialise");

    public static void DestroyInstance()
    {
        if (mInstance is not null)
        {
            SingleManager.Remove(mInstance);
        }
    }

    public static bool IsVaildate() => mInstance is not null;

    public sealed override void InternalUninitialize() => mInstance = null;
}
