namespace ScratchCards.Framework.Singletons;

/// <summary>A lazily made object outside the registry; the lock keeps two threads from making two.</summary>
public static class SimpleSingleton<T> where T : class, new()
{
    private static readonly object mLock = new();
    private static T? mInstance;

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= new T();
                return mInstance;
            }
        }
    }

    public static void DestroyInstance() => mInstance = null;
}
