/*
 * Checks the life cycle of the three singleton kinds: plain ones, ones bound to a view, and the
 * simple lazily made one. The first two are created on request, listed by SingleManager and torn
 * down singly, by Clear or by Boot. Small nested types write their Initialize and UnInitialize
 * calls to the static Calls list, which shows the order, while state values and the manager's
 * lists show the result. The simple kind is tested with two threads racing for its instance.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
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
    /// <summary>
    /// Shared by the nested types, which cannot reach the test instance. It outlives each test, so
    /// the constructor clears it.
    /// </summary>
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
            // Asks for the instance while that instance is still being initialised. The accessor
            // has to return this same object; making another would run Initialize again and never
            // end.
            SeenDuringInit = GetInstance();
            // Kept here because the state has already moved on to Normal by the time the test can
            // look.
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

    /// <summary>
    /// The counterpart of Plain that is a component: it sits on the holder view, so its end also
    /// involves the scene.
    /// </summary>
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
        /// <summary>
        /// A refused instance is never returned to the caller, so this is how the test gets hold of
        /// it to check its state.
        /// </summary>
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
        Plain plain = Singleton<Plain>.Instance;
        Bound bound = MonoSingleton<Bound>.Instance;

        Assert.Same(plain, Singleton<Plain>.GetInstance());
        Assert.Same(bound, MonoSingleton<Bound>.GetInstance());
        Assert.Equal(["Plain.init", "Bound.init"], Calls);
        Assert.Same(plain, plain.SeenDuringInit);
        // The two state checks belong together: Creating while Initialize runs, Normal once it has
        // returned true.
        Assert.Equal(SingletonStateEnum.Creating, plain.SeenState);
        Assert.Same(bound, bound.SeenDuringInit);
        Assert.Equal(SingletonStateEnum.Normal, plain.SingletonState);
        Assert.Same(SingleManager.MonoSingletonGo, bound.View);
        Assert.Equal("MonoSingleton", bound.View.Name);
    }

    [Fact]
    public void AfterDestroyInstanceTheNextRequestBuildsAndInitialisesAFreshOne()
    {
        Plain firstPlain = Singleton<Plain>.Instance;
        Bound firstBound = MonoSingleton<Bound>.Instance;

        Singleton<Plain>.DestroyInstance();
        MonoSingleton<Bound>.DestroyInstance();
        // IsVaildate answers without creating anything. Reading Instance here would build the next
        // object and spoil the check.
        Assert.False(Singleton<Plain>.IsVaildate());
        Assert.False(MonoSingleton<Bound>.IsVaildate());
        Assert.Equal(SingletonStateEnum.Undefine, firstPlain.SingletonState);
        // The component is checked as destroyed only after a frame step, unlike the plain one,
        // whose state is checked at once.
        _bed.Step();
        Assert.True(firstBound.IsDestroyed);

        Plain secondPlain = Singleton<Plain>.Instance;
        Bound secondBound = MonoSingleton<Bound>.Instance;
        Assert.NotSame(firstPlain, secondPlain);
        Assert.NotSame(firstBound, secondBound);
        Assert.Same(firstBound.View, secondBound.View); // the holder itself survives
        // Destroying runs UnInitialize once for each object, and the second request runs
        // Initialize again, so the earlier result is not reused.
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
        // The list is empty as a whole, since no other bound singleton was requested in this test.
        Assert.Empty(SingleManager.MonoSingletons);
        _bed.Step();
        // Refusal also removes the component that had been made for the attempt, once a frame has
        // passed.
        Assert.True(RefusingBound.Last!.IsDestroyed);
    }

    [Fact]
    public void RegisteringAListedInstanceAgainIsRefusedWithoutASecondInitialize()
    {
        Plain plain = Singleton<Plain>.Instance;

        // Plain is already listed, so Add returns false, and the single init entry below shows
        // that it was not initialised again.
        Assert.False(SingleManager.Add(plain));
        // The cast settles which overload of Add receives the null.
        Assert.False(SingleManager.Add((CSingleton?)null));
        Assert.Equal(["Plain.init"], Calls);
    }

    [Fact]
    public void ClearTearsDownNewestFirstPlainBeforeBoundThenDropsTheHolder()
    {
        // The two kinds are created in turn so that their grouping shows. Plain reverse order
        // would be OtherBound, OtherPlain, Bound, Plain; Clear takes both plain ones first and
        // reverses only within each kind.
        Singleton<Plain>.GetInstance();
        MonoSingleton<Bound>.GetInstance();
        Singleton<OtherPlain>.GetInstance();
        MonoSingleton<OtherBound>.GetInstance();
        // Taken before Clear, because afterwards the manager no longer keeps this view and the
        // test could not check its end.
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

        // A request after Clear makes a new holder of the same name, and the name lookup in the
        // scene finds that one, not the destroyed view.
        Bound again = MonoSingleton<Bound>.Instance;
        Assert.NotSame(holder, again.View);
        Assert.Equal("MonoSingleton", again.View.Name);
        Assert.Same(again.View, _bed.Scene.Find("MonoSingleton"));
    }

    [Fact]
    public void BootBringsTheEightServicesUpInOrderOnOneHolderAndTakesThemDownFirstMadeFirst()
    {
        var audio = new WatchedAudioDevice();
        // Set before the framework comes up, so that the audio service plays and stops through the
        // watched device.
        AppServices.Audio = new AudioPlayer(audio);
        Boot.InitFramework(true);

        // The lists keep the order of creation, so these two checks also fix the order in which
        // Boot brings the services up within each kind.
        Assert.Equal(
            [typeof(GameData), typeof(AdsManager), typeof(GeneralMethod), typeof(ObjectPoolService)],
            SingleManager.Singletons.Select(s => s.GetType()));
        Assert.Equal(
            [typeof(TAB), typeof(ResourcesService), typeof(AudioService), typeof(UIManager)],
            SingleManager.MonoSingletons.Select(s => s.GetType()));
        Assert.All(SingleManager.MonoSingletons, s => Assert.Same(SingleManager.MonoSingletonGo, s.View));

        // The audio service stops its music while it goes down: the moment shows which services went before it.
        (string Name, Func<int> State)[] services =
        [
            .. SingleManager.Singletons.Select(s => (s.GetType().Name, (Func<int>)(() => s.SingletonState))),
            .. SingleManager.MonoSingletons.Select(s => (s.GetType().Name, (Func<int>)(() => s.SingletonState))),
        ];
        // The services array holds the objects themselves, collected while they are still listed.
        // Each State function reads the state when it is called, so it still works after the
        // manager has emptied its lists.
        string[] seen = [];
        // Takes the snapshot at the moment the music stops. Sorting by name makes the expected
        // list independent of creation order; only the states matter.
        audio.MusicStopped = () => seen = [.. services.Select(s => $"{s.Name} {s.State()}").Order(StringComparer.Ordinal)];
        Boot.InitFramework(false);

        // Undefine means already torn down, Destroying means in progress and Normal means still
        // up. So five services go before AudioService, while ObjectPoolService and UIManager go
        // after it.
        Assert.Equal(
            [
                $"AdsManager {SingletonStateEnum.Undefine}",
                $"AudioService {SingletonStateEnum.Destroying}",
                $"GameData {SingletonStateEnum.Undefine}",
                $"GeneralMethod {SingletonStateEnum.Undefine}",
                $"ObjectPoolService {SingletonStateEnum.Normal}",
                $"ResourcesService {SingletonStateEnum.Undefine}",
                $"TAB {SingletonStateEnum.Undefine}",
                $"UIManager {SingletonStateEnum.Normal}",
            ],
            seen);
        Assert.Empty(SingleManager.Singletons);
        Assert.Empty(SingleManager.MonoSingletons);
        Assert.False(Singleton<GameData>.IsVaildate());
        Assert.False(MonoSingleton<UIManager>.IsVaildate());
    }

    [Fact]
    public void SimpleSingletonMakesOneObjectForReadersThatRace()
    {
        // Drops an instance that may be left over, so that the next read has to construct one.
        SimpleSingleton<SlowToMake>.DestroyInstance();

        SlowToMake first = SimpleSingleton<SlowToMake>.Instance;
        // Join makes sure the rival has finished and stored what it saw before the checks read it.
        SlowToMake.Rival!.Join();

        Assert.Equal(1, SlowToMake.Made);
        Assert.Same(first, SlowToMake.RivalSaw);
        SimpleSingleton<SlowToMake>.DestroyInstance();
        // This builds a second object, which raises Made to 2, so the count has to be checked
        // before this point.
        Assert.NotSame(first, SimpleSingleton<SlowToMake>.Instance);
    }

    /// <summary>
    /// Its first construction starts a rival reader and waits until the rival is either blocked (at the lock) or
    /// constructing too, so an unguarded accessor would be caught making two.
    /// </summary>
    private sealed class SlowToMake
    {
        /// <summary>
        /// Two threads may raise and read this count, hence Interlocked and Volatile. Nothing
        /// resets it, so the race is staged only for the first construction in the process.
        /// </summary>
        private static int _made;

        public SlowToMake()
        {
            // Later constructions return at once, so neither the rival nor the final check starts
            // another thread.
            if (Interlocked.Increment(ref _made) != 1) return;
            // The rival asks for the instance while the first constructor is still running, which
            // is when a second object could be made.
            var rival = new Thread(() => RivalSaw = SimpleSingleton<SlowToMake>.Instance);
            Rival = rival;
            rival.Start();
            // The wait ends when Made leaves 1, meaning the rival got into the constructor, or
            // when the rival's state has the WaitSleepJoin bit, meaning it is blocked. ThreadState
            // is a set of flags, so the bit is masked out. The threshold of -1 keeps SpinOnce from
            // falling back to Sleep(1).
            var spin = new SpinWait();
            while (Made == 1 && (rival.ThreadState & ThreadState.WaitSleepJoin) == 0) spin.SpinOnce(sleep1Threshold: -1);
        }

        public static int Made => Volatile.Read(ref _made);

        public static Thread? Rival { get; private set; }

        /// <summary>
        /// Written by the rival thread and read by the test only after Join.
        /// </summary>
        public static SlowToMake? RivalSaw { get; private set; }
    }

    /// <summary>A silent device that tells when the music is stopped.</summary>
    private sealed class WatchedAudioDevice : IAudioDevice
    {
        /// <summary>
        /// Stays null until the test sets it, so a stop during start-up is ignored and only the
        /// teardown takes the snapshot.
        /// </summary>
        public Action? MusicStopped { get; set; }

        public bool IsAvailable => false;

        public float MusicVolume { get; set; }

        public bool MusicMuted { get; set; }
        public bool MusicPaused { get; set; }

        public AudioClip? Load(string filePath) => null;

        public void PlayMusic(AudioClip clip, bool loop) { }

        public void StopMusic() => MusicStopped?.Invoke();

        public void PlayOneShot(AudioClip clip, float volume) { }

        public void Update() { }
    }
}
