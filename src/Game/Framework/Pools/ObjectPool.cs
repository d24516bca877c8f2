using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;

namespace ScratchCards.Framework.Pools;

/// <summary>
/// Instances of one template, built up front under one parent. A hidden instance is free, a shown one in use; they
/// never leave the parent and are never destroyed by the pool. An unlocked pool grows when it runs out.
/// </summary>
public sealed class ObjectPool
{
    private readonly List<View> objPool = [];
    private readonly int poolCount;
    private readonly View trans;
    private ViewTemplate? template;
    private bool lockPoolCount;
    private int mCurrentIndex;

    public ObjectPool(string poolName, ViewTemplate template, int poolCount, View trans)
    {
        ArgumentNullException.ThrowIfNull(poolName);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(trans);
        this.poolName = poolName;
        this.template = template;
        this.poolCount = poolCount;
        this.trans = trans;
        Initialize();
    }

    public string poolName { get; }

    /// <summary>Every instance built, in building order.</summary>
    public IReadOnlyList<View> Instances => objPool;

    /// <summary>A free instance, shown; or a new one when none is free and the pool is not locked; else null.</summary>
    public View? GetObject()
    {
        int n = objPool.Count;
        for (int i = 0; i < n; i++)
        {
            int index = (mCurrentIndex + i) % n;
            View go = objPool[index];
            if (go.ActiveSelf) continue;
            mCurrentIndex = (index + 1) % n;
            go.SetActive(true);
            return go;
        }
        if (lockPoolCount || template is null) return null;
        // Handed out as built: the template's own active state applies.
        View grown = template.Instantiate(trans);
        objPool.Add(grown);
        return grown;
    }

    public bool Contains(View go) => objPool.Contains(go);

    public void RecycleObject(View go)
    {
        if (objPool.Contains(go)) go.SetActive(false);
    }

    public void RecycleAllObject()
    {
        foreach (View go in objPool)
            if (go.ActiveSelf) go.SetActive(false);
    }

    public void SetLockPool(bool locked) => lockPoolCount = locked;

    /// <summary>Forgets the template and the instances; the instances stay where they are in the scene.</summary>
    public void UnInitialize()
    {
        template = null;
        objPool.Clear();
    }

    private void Initialize()
    {
        for (int i = 0; i < poolCount; i++)
        {
            View go = template!.Instantiate(trans);
            go.SetActive(false);
            objPool.Add(go);
        }
    }
}
