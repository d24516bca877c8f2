using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Framework.Singletons;

/// <summary>
/// Accessor of a scene-bound service: a new component on the holder view "MonoSingleton", registered at once.
/// </summary>
public abstract class MonoSingleton<T> : CMonoSingleton where T : MonoSingleton<T>, new()
{
    private static T? mInstance;

    /// <summary>The service, or null when its <c>Initialize</c> returned false.</summary>
    public static T? GetInstance()
    {
        if (mInstance is null)
        {
            mInstance = ExtObject.ExtAddComponent<T>(SingleManager.MonoSingletonGo, false);
            if (!SingleManager.Add(mInstance))
            {
                Component.Destroy(mInstance);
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

    public sealed override void InternalUninitialize()
    {
        ExtObject.DestroySelf(mInstance, 0f);
        mInstance = null;
    }
}
