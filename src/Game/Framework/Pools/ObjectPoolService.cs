using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Pools;

/// <summary>The named view pools of the game.</summary>
public sealed class ObjectPoolService : Singleton<ObjectPoolService>
{
    /// <summary>Folder of the pooled templates.</summary>
    public const string TemplatePath = "Prefabs/Prefab/";

    private const string NameTaken = "对象池注册失败,该名字: {0} 已占用!";

    private readonly Dictionary<string, ObjectPool> poolDic = new(StringComparer.Ordinal);

    public override bool Initialize() => true;

    public override void UnInitialize() => UnRegisterAllPool();

    /// <summary>Builds a pool of <paramref name="poolCount"/> hidden instances under <paramref name="trans"/>; false when the name is taken.</summary>
    public bool RegisterPool(string poolName, ViewTemplate go, int poolCount, View trans)
    {
        ArgumentNullException.ThrowIfNull(poolName);
        // Checked before building, so a refused pool leaves no orphan instances behind.
        if (poolDic.ContainsKey(poolName))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, NameTaken, poolName));
            return false;
        }
        poolDic.Add(poolName, new ObjectPool(poolName, go, poolCount, trans));
        return true;
    }

    /// <summary>The same, with the template "Prefabs/Prefab/" + <paramref name="objName"/>; false when it is missing.</summary>
    public bool RegisterPool(string poolName, string objName, int poolCount, View trans)
    {
        ViewTemplate? template = new ResourcesAssetFactory().LoadTemplate(TemplatePath + objName);
        return template is not null && RegisterPool(poolName, template, poolCount, trans);
    }

    public View? GetObject(string poolName) => GetObjectPool(poolName)?.GetObject();

    public ObjectPool? GetObjectPool(string poolName) => poolDic.GetValueOrDefault(poolName);

    /// <summary>The first pool that built <paramref name="go"/>.</summary>
    public ObjectPool? GetObjectPool(View go)
    {
        foreach (ObjectPool pool in poolDic.Values)
            if (pool.Contains(go)) return pool;
        return null;
    }

    public void SetPoolState(string poolName, bool locked) => GetObjectPool(poolName)?.SetLockPool(locked);

    public void SetPoolState(View go, bool locked) => GetObjectPool(go)?.SetLockPool(locked);

    public void RecycleObject(View go) => GetObjectPool(go)?.RecycleObject(go);

    public void RecyclePoolObjs(string poolName) => GetObjectPool(poolName)?.RecycleAllObject();

    public void UnRegisterPool(string poolName)
    {
        if (!poolDic.Remove(poolName, out ObjectPool? pool)) return;
        pool.UnInitialize();
    }

    public void UnRegisterAllPool()
    {
        foreach (ObjectPool pool in poolDic.Values) pool.UnInitialize();
        poolDic.Clear();
    }
}
