/*
 * Checks the named view pools reached through Pool, and the generic ObjectPool and ListPool for
 * plain objects. Each view test registers a pool under the "List" root, takes and recycles views,
 * and judges the result by their active flags, the parent's children and the bed's log. A pool has
 * to be registered before anything can be taken from it; unknown names give null or do nothing.
 */
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Pools;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.OutLine;

namespace ScratchCards.Game.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// Tests pass only "item" to RegisterPool, which puts "Prefabs/Prefab/" in front, as the logged
    /// path for "ghost" shows. The template must therefore be registered under the full path.
    /// </summary>
    private const string ItemPath = "Prefabs/Prefab/item";
    private readonly GameTestBed _bed = new();
    private readonly View _parent;

    public PoolTests()
    {
        _bed.Templates.Register(ItemPath, () => new View("item"));
        _parent = _bed.Scene.CreateRoot("List");
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoolOfTenHandsOutTenDistinctInstancesThenGrowsUnlessLocked(bool locked)
    {
        Assert.True(Pool.RegisterPool("items", "item", 10, _parent));
        // Registration builds all ten instances at once and leaves them inactive; being active is
        // what marks a view as handed out.
        Assert.All(_parent.Children, c => Assert.False(c.ActiveSelf));
        Pool.SetPoolState("items", locked);

        // ToList is needed because Select is lazy: each later pass over the sequence would
        // otherwise take more objects from the pool.
        var handed = Enumerable.Range(0, 10).Select(_ => Pool.GetObject("items")!).ToList();
        View? eleventh = Pool.GetObject("items");

        Assert.Equal(10, handed.Distinct().Count());
        Assert.All(handed, v => Assert.True(v.ActiveSelf));
        if (locked)
        {
            Assert.Null(eleventh);
            Assert.Equal(10, _parent.Children.Count);
        }
        else
        {
            Assert.NotNull(eleventh);
            Assert.DoesNotContain(eleventh, handed);
            // The unlocked pool grows by one, 10 + 1 = 11, and keeps the new view among its
            // instances.
            Assert.Equal(11, Pool.GetObjectPool("items")!.Instances.Count);
            Assert.Same(_parent, eleventh.Parent);
        }
    }

    [Fact]
    public void ARequestAfterRecyclingScansOnFromJustAfterTheLastInstanceHandedOut()
    {
        Pool.RegisterPool("items", "item", 4, _parent);
        ObjectPool pool = Pool.GetObjectPool("items")!;
        View first = Pool.GetObject("items")!, second = Pool.GetObject("items")!, third = Pool.GetObject("items")!;

        // Frees index 1 while index 3 has not been used yet. A scan from the start would return
        // index 1 first; the pool returns 3 and only then 1.
        Pool.RecycleObject(second);
        Assert.False(second.ActiveSelf);
        Assert.Same(pool.Instances[3], Pool.GetObject("items")); // the cursor sits after the third
        Assert.Same(second, Pool.GetObject("items"));             // wrapped round to the recycled one

        Pool.RecyclePoolObjs("items");
        Assert.All(pool.Instances, v => Assert.False(v.ActiveSelf));
        // A view leads back to its pool even while it is inactive, because membership does not
        // depend on being handed out.
        Assert.Same(pool, Pool.GetObjectPool(third));
        Assert.NotSame(first, third);
    }

    [Fact]
    public void ATakenNameIsRefusedWithItsMessageAndTheFirstPoolStays()
    {
        Assert.True(Pool.RegisterPool("themeItemObjectPool", "item", 2, _parent));
        ObjectPool first = Pool.GetObjectPool("themeItemObjectPool")!;

        Assert.False(Pool.RegisterPool("themeItemObjectPool", "item", 5, _parent));

        Assert.Same(first, Pool.GetObjectPool("themeItemObjectPool"));
        Assert.Equal(2, _parent.Children.Count);
        Assert.Contains((LogLevel.Error, "对象池注册失败,该名字: {0} 已占用!".Replace("{0}", "themeItemObjectPool")), _bed.Logs);
    }

    [Fact]
    public void UnregisteringLeavesTheInstancesInTheSceneAndUnknownNamesDoNothing()
    {
        Pool.RegisterPool("items", "item", 3, _parent);
        View handed = Pool.GetObject("items")!;

        Pool.UnRegisterPool("items");
        Pool.UnRegisterPool("items");
        // With its pool unregistered the view is not deactivated by this call, which is why it is
        // still active at the end.
        Pool.RecycleObject(handed);
        Pool.SetPoolState("items", true);
        _bed.Step();

        Assert.Null(Pool.GetObjectPool("items"));
        Assert.Null(Pool.GetObject("items"));
        // Destroyed children are left out after a frame step, so the three counted are really
        // still alive.
        Assert.Equal(3, _parent.Children.Count(c => !c.IsDestroyed));
        Assert.True(handed.ActiveSelf);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndRegistersNothing()
    {
        Assert.False(Pool.RegisterPool("ghosts", "ghost", 3, _parent));

        Assert.Null(Pool.GetObjectPool("ghosts"));
        Assert.Contains((LogLevel.Error, "无法加载资源，路径:Prefabs/Prefab/ghost"), _bed.Logs);
    }

    [Fact]
    public void TheGenericPoolReusesObjectsAndLogsADoubleReleaseButKeepsIt()
    {
        var gets = new List<object>();
        var pool = new ObjectPool<List<int>>(l => gets.Add(l), l => l.Clear());
        List<int> a = pool.Get();
        a.Add(1);
        List<int> b = pool.Get();

        pool.Release(a);
        pool.Release(a);

        Assert.Equal(2, pool.countAll);
        // Two lists were made and a was released twice, so it lies in the pool twice: inactive 2,
        // active 2 - 2 = 0, although b was never given back.
        Assert.Equal(2, pool.countInactive);
        Assert.Equal(0, pool.countActive);
        Assert.Empty(a);
        Assert.Same(a, pool.Get());
        // The get callback runs for newly made objects as well as reused ones: two first requests
        // plus one reuse.
        Assert.Equal(3, gets.Count);
        Assert.NotSame(a, b);
        Assert.Single(_bed.LogsAt(LogLevel.Error), "Internal error. Trying to destroy object that is already released to pool.");
    }

    [Fact]
    public void TheListPoolHandsBackReleasedListsEmpty()
    {
        List<string> list = ListPool<string>.Get();
        list.Add("x");
        ListPool<string>.Release(list);

        List<string> again = ListPool<string>.Get();

        Assert.Same(list, again);
        Assert.Empty(again);
        // ListPool is reached statically and outlives this test, so the list is given back.
        ListPool<string>.Release(again);
    }
}
