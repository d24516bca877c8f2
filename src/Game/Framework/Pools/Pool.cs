/*
 * Passes pool calls to the shared ObjectPoolService, which keeps its pools by name. A pool must be
 * registered before GetObject can return a view from it, and RecycleObject hides that view so it
 * can be handed out again.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Pools;

/// <summary>Static doorway to the pool service.</summary>
public static class Pool
{
    public static bool RegisterPool(string poolName, ViewTemplate go, int poolCount, View trans) => Service.RegisterPool(poolName, go, poolCount, trans);

    public static bool RegisterPool(string poolName, string objName, int poolCount, View trans) => Service.RegisterPool(poolName, objName, poolCount, trans);

    /// <summary>
    /// Null means either an unregistered name or a locked pool with no hidden instance left.
    /// </summary>
    public static View? GetObject(string poolName) => Service.GetObject(poolName);

    public static ObjectPool? GetObjectPool(string poolName) => Service.GetObjectPool(poolName);

    public static ObjectPool? GetObjectPool(View go) => Service.GetObjectPool(go);

    public static void SetPoolState(string poolName, bool locked) => Service.SetPoolState(poolName, locked);

    public static void SetPoolState(View go, bool locked) => Service.SetPoolState(go, locked);

    /// <summary>
    /// The owner is found by searching the pools' instances, so a view that none of them built is
    /// left unchanged.
    /// </summary>
    public static void RecycleObject(View go) => Service.RecycleObject(go);

    public static void RecyclePoolObjs(string poolName) => Service.RecyclePoolObjs(poolName);

    public static void UnRegisterPool(string poolName) => Service.UnRegisterPool(poolName);

    public static void UnRegisterAllPool() => Service.UnRegisterAllPool();

    /// <summary>
    /// Fetched per call, because teardown clears the stored instance.
    /// </summary>
    private static ObjectPoolService Service => Singleton<ObjectPoolService>.GetInstance()
        ?? throw new InvalidOperationException("The pool service could not be initialised.");
}
