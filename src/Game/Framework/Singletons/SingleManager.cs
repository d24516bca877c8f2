using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Framework.Singletons;

/// <summary>
/// The registry of live services: it initialises each one once, lists it in the order it became usable, and tears
/// services down in reverse order. Scene-bound services live on one holder view that nothing in the game destroys.
/// </summary>
public static class SingleManager
{
    public const string MonoSingletonName = "MonoSingleton";

    private static readonly List<CSingleton> _singletons = [];
    private static readonly List<CMonoSingleton> _monoSingletons = [];
    private static View? mMonoSingletonGo;

    public static IReadOnlyList<CSingleton> Singletons => _singletons;

    public static IReadOnlyList<CMonoSingleton> MonoSingletons => _monoSingletons;

    /// <summary>The holder of every scene-bound service, made in the running scene when first needed.</summary>
    public static View MonoSingletonGo
    {
        get
        {
            if (ExtObject.IsNull(mMonoSingletonGo))
            {
                Scene scene = Scene.Current
                    ?? throw new InvalidOperationException("Scene-bound services need a running scene (Scene.Current is not set).");
                mMonoSingletonGo = scene.CreateRoot(MonoSingletonName);
            }
            return mMonoSingletonGo!;
        }
    }

    public static bool Add(CSingleton? instance)
    {
        if (instance is null || _singletons.Contains(instance)) return false;
        instance.SingletonState = SingletonStateEnum.Creating;
        if (!instance.Initialize())
        {
            instance.SingletonState = SingletonStateEnum.Undefine;
            return false;
        }
        instance.SingletonState = SingletonStateEnum.Normal;
        _singletons.Add(instance);
        return true;
    }

    public static bool Add(CMonoSingleton? instance)
    {
        if (instance is null || _monoSingletons.Contains(instance)) return false;
        instance.SingletonState = SingletonStateEnum.Creating;
        if (!instance.Initialize())
        {
            instance.SingletonState = SingletonStateEnum.Undefine;
            return false;
        }
        instance.SingletonState = SingletonStateEnum.Normal;
        _monoSingletons.Add(instance);
        return true;
    }

    public static void Remove(CSingleton? instance)
    {
        if (instance is null) return;
        _singletons.Remove(instance);
        TearDown(instance);
    }

    public static void Remove(CMonoSingleton? instance)
    {
        if (instance is null) return;
        _monoSingletons.Remove(instance);
        TearDown(instance);
    }

    /// <summary>Tears down every service, newest first, plain ones before scene-bound ones, then the holder.</summary>
    public static void Clear()
    {
        // A tear-down may remove another service from the list; walk a copy.
        CSingleton[] plain = [.. _singletons];
        for (int i = plain.Length - 1; i >= 0; i--) TearDown(plain[i]);
        _singletons.Clear();

        CMonoSingleton[] bound = [.. _monoSingletons];
        for (int i = bound.Length - 1; i >= 0; i--) TearDown(bound[i]);
        _monoSingletons.Clear();

        if (mMonoSingletonGo is not null)
        {
            ExtObject.DestroySelf(mMonoSingletonGo);
            // The destroy waits for the end of the frame; the next request must already get a new holder.
            mMonoSingletonGo = null;
        }
    }

    private static void TearDown(CSingleton instance)
    {
        instance.SingletonState = SingletonStateEnum.Destroying;
        instance.UnInitialize();
        instance.InternalUninitialize();
        instance.SingletonState = SingletonStateEnum.Undefine;
    }

    private static void TearDown(CMonoSingleton instance)
    {
        instance.SingletonState = SingletonStateEnum.Destroying;
        instance.UnInitialize();
        instance.InternalUninitialize();
        instance.SingletonState = SingletonStateEnum.Undefine;
    }
}
