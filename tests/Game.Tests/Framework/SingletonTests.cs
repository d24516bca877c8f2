using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Pools;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private static readonly List<string> Calls = [];
    private readonly GameTestBed _bed = new();

    public SingletonTests() => Calls.Clear();

    public void Dispose() => _bed.Dispose();

    private sealed class Plain : Singleton<Plain>
    {
        public Plain? SeenDuringInit { get; private set; }
        public int SeenState { get; private set; }

        public override bool Initialize()
        {
            Calls.Add("Plain.init");
            SeenDuringInit = GetInstance();
            SeenState = SingletonState;
            return true;
        }

        public override void UnInitialize() => Calls.Add("Plain.un");
    }

    private sealed class OtherPlain : Singleton<OtherPlain>
    {
        public override bool Initialize() => true;
        public override void UnInitialize() => Calls.Add("OtherPlain.un");
    }

    private sealed class Bound : MonoSingleton<Bound>
    {
        public Bound? SeenDuringInit { get; private set; }

        public override bool Initialize()
        {
            Calls.Add("Bound.init");
            SeenDuringInit = GetInstance();
            return true;
        }

        public override void UnInitialize() => Calls.Add("Bound.un");
    }

    private sealed class OtherBound : MonoSingleton<OtherBound>
    {
        public override bool Initialize() => true;
        public override void UnInitialize() => Calls.Add("OtherBound.un");
    }

    private sealed class Refusing : Singleton<Refusing>
    {
        public static Refusing? Last { get; private set; }
        public override bool Initialize()
        {
            Last = this;
            return false;
        }
        public override void UnInitialize() { }
    }

    private sealed class RefusingBound : MonoSingleton<RefusingBound>
    {
        public static RefusingBound? Last { get; private set; }
        public override bool Initialize()
        {
            Last = this;
            return false;
        }
        public override void UnInitialize() { }
    }

    [Fact]
    public void AnInstanceIsMadeAndInitialisedOnceAndItsInitializeSeesItself()
    {
        Plain plain = Singleton<Plain>.GetInstance()!;
        Bound bound = MonoSingleton<Bound>.GetInstance()!;

        Assert.Same(plain, Singleton<Plain>.GetInstance());
        Assert.Same(bound, MonoSingleton<Bound>.GetInstance());
        Assert.Equal(["Plain.init", "Bound.init"], Calls);
        Assert.Same(plain, plain.SeenDuringInit);
        Assert.Equal(SingletonStateEnum.Creating, plain.SeenState);
        Assert.Same(bound, bound.SeenDuringInit);
        Assert.Equal(SingletonStateEnum.Normal, plain.SingletonState);
        Assert.Same(SingleManager.MonoSingletonGo, bound.View);
        Assert.Equal("MonoSingleton", bound.View.Name);
    }

    [Fact]
    public void AfterDestroyInstanceTheNextRequestBuildsAndInitialisesAFreshOne()
    {
        Plain firstPlain = Singleton<Plain>.GetInstance()!;
        Bound firstBound = MonoSingleton<Bound>.GetInstance()!;

        Singleton<Plain>.DestroyInstance();
        MonoSingleton<Bound>.DestroyInstance();
        Assert.False(Singleton<Plain>.IsVaildate());
        Assert.False(MonoSingleton<Bound>.IsVaildate());
        Assert.Equal(SingletonStateEnum.Undefine, firstPlain.SingletonState);
        _bed.Step();
        Assert.True(firstBound.IsDestroyed);

        Plain secondPlain = Singleton<Plain>.GetInstance()!;
        Bound secondBound = MonoSingleton<Bound>.GetInstance()!;
        Assert.NotSame(firstPlain, secondPlain);
        Assert.NotSame(firstBound, secondBound);
        Assert.Same(firstBound.View, secondBound.View); // the holder itself survives
        Assert.Equal(["Plain.init", "Bound.init", "Plain.un", "Bound.un", "Plain.init", "Bound.init"], Calls);
    }

    [Fact]
    public void ARefusedInitialisationYieldsNullAndListsNothing()
    {
        Assert.Null(Singleton<Refusing>.GetInstance());
        Assert.Null(MonoSingleton<RefusingBound>.GetInstance());

        Assert.False(Singleton<Refusing>.IsVaildate());
        Assert.Equal(SingletonStateEnum.Undefine, Refusing.Last!.SingletonState);
        Assert.DoesNotContain(Refusing.Last, SingleManager.Singletons);
        Assert.Empty(SingleManager.MonoSingletons);
        _bed.Step();
        Assert.True(RefusingBound.Last!.IsDestroyed);
    }

    [Fact]
    public void RegisteringAListedInstanceAgainIsRefusedWithoutASecondInitialize()
    {
        Plain plain = Singleton<Plain>.GetInstance()!;

        Assert.False(SingleManager.Add(plain));
        Assert.False(SingleManager.Add((CSingleton?)null));
        Assert.Equal(["Plain.init"], Calls);
    }

    [Fact]
    public void ClearTearsDownNewestFirstPlainBeforeBoundThenDropsTheHolder()
    {
        Singleton<Plain>.GetInstance();
        MonoSingleton<Bound>.GetInstance();
        Singleton<OtherPlain>.GetInstance();
        MonoSingleton<OtherBound>.GetInstance();
        View holder = SingleManager.MonoSingletonGo;
        Calls.Clear();

        SingleManager.Clear();
        _bed.Step();

        Assert.Equal(["OtherPlain.un", "Plain.un", "OtherBound.un", "Bound.un"], Calls);
        Assert.Empty(SingleManager.Singletons);
        Assert.Empty(SingleManager.MonoSingletons);
        Assert.False(Singleton<Plain>.IsVaildate());
        Assert.False(MonoSingleton<OtherBound>.IsVaildate());
        Assert.True(holder.IsDestroyed);

        Bound again = MonoSingleton<Bound>.GetInstance()!;
        Assert.NotSame(holder, again.View);
        Assert.Equal("MonoSingleton", again.View.Name);
        Assert.Same(again.View, _bed.Scene.Find("MonoSingleton"));
    }

    [Fact]
    public void BootBringsTheEightServicesUpInOrderOnOneHolderAndTakesThemDown()
    {
        Boot.InitFramework(true);

        Assert.Equal(
            [typeof(GameData), typeof(AdsManager), typeof(GeneralMethod), typeof(ObjectPoolService)],
            SingleManager.Singletons.Select(s => s.GetType()));
        Assert.Equal(
            [typeof(TAB), typeof(ResourcesService), typeof(AudioService), typeof(UIManager)],
            SingleManager.MonoSingletons.Select(s => s.GetType()));
        Assert.All(SingleManager.MonoSingletons, s => Assert.Same(SingleManager.MonoSingletonGo, s.View));

        Boot.InitFramework(false);

        Assert.Empty(SingleManager.Singletons);
        Assert.Empty(SingleManager.MonoSingletons);
        Assert.False(Singleton<GameData>.IsVaildate());
        Assert.False(MonoSingleton<UIManager>.IsVaildate());
    }

    [Fact]
    public void SimpleSingletonHandsRacingThreadsOneObject()
    {
        SimpleSingleton<List<int>>.DestroyInstance();
        var seen = new List<int>[16];
        Parallel.For(0, seen.Length, i => seen[i] = SimpleSingleton<List<int>>.Instance);

        Assert.All(seen, s => Assert.Same(seen[0], s));
        SimpleSingleton<List<int>>.DestroyInstance();
        Assert.NotSame(seen[0], SimpleSingleton<List<int>>.Instance);
    }
}
