/*
 * Drives component lifecycle hooks through a HeadlessHost, one frame per step, and checks which
 * hooks run and in what order. A Recorder component appends a word to its Calls list for each
 * hook, and its OnTickAction lets a test destroy views, spawn them or throw from inside a tick.
 * Each test builds its own host and scene, changes the tree between steps or during one, then
 * compares the list with the expected sequence. The later tests use the same setup for the scene's
 * fault list, sibling order and lookup by path.
 */
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tests.SceneGraph;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];
        public Action<Recorder>? OnTickAction { get; set; }
        public string Label { get; set; } = "";

        /// <summary>
        /// A label keeps two recorders apart: with Label "child" a created hook is logged as
        /// "child.created", with an empty label as plain "created".
        /// </summary>
        private void Note(string what) => Calls.Add(Label.Length == 0 ? what : $"{Label}.{what}");
        protected internal override void OnCreated() => Note("created");
        protected internal override void OnEnabled() => Note("enabled");
        protected internal override void OnStarted() => Note("started");
        /// <summary>
        /// The tick is noted before the action runs, so it is in the list even when the action
        /// throws or destroys the view.
        /// </summary>
        protected internal override void OnTick(float deltaTime)
        {
            Note("tick");
            OnTickAction?.Invoke(this);
        }
        protected internal override void OnDisabled() => Note("disabled");
        protected internal override void OnDestroyed() => Note("destroyed");
    }

    [Fact]
    public void HooksRunInOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        View view = host.Scene.CreateRoot("Card");
        var recorder = view.AddComponent<Recorder>();
        Assert.Equal(["created", "enabled"], recorder.Calls);

        // Creation and enabling happen as soon as the component is added, but starting waits for
        // the first frame and comes just before its tick. The second frame adds only a tick.
        host.Step(2);
        Assert.Equal(["created", "enabled", "started", "tick", "tick"], recorder.Calls);

        // Destroy is called in the middle of a tick. The same step must finish that tick and then
        // disable and destroy, so the last three entries are tick, disabled, destroyed.
        recorder.OnTickAction = r => Component.Destroy(r.View);
        host.Step();
        Assert.True(view.IsDestroyed);
        Assert.Equal(["tick", "disabled", "destroyed"], recorder.Calls[^3..]);
        Assert.Null(host.Scene.Find("Card"));

        // One more frame shows that a destroyed component gets no further tick: "destroyed" stays
        // the last entry.
        host.Step();
        Assert.Equal("destroyed", recorder.Calls[^1]);
    }

    [Fact]
    public void ObjectsCreatedAndDestroyedDuringATickFollowTheSameOrder()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var spawner = host.Scene.CreateRoot("Spawner").AddComponent<Recorder>();
        Recorder? child = null;
        spawner.OnTickAction = r =>
        {
            // The spawner ticks in each frame, so this guard keeps it to a single child.
            if (child is not null) return;
            // The view is built detached and labelled before SetParent, because placing it in the
            // live scene runs created and enabled at once. A label set later would leave those two
            // entries without their prefix.
            var view = new View("Child");
            child = view.AddComponent<Recorder>();
            child.Label = "child";
            view.SetParent(r.View);
        };
        host.Step();
        Assert.NotNull(child);
        Assert.Equal(["child.created", "child.enabled"], child.Calls); // alive at once, but not ticked in its first frame
        Assert.Empty(host.Scene.Faults);

        host.Step();
        Assert.Equal(["child.created", "child.enabled", "child.started", "child.tick"], child.Calls);

        // Destroyed by a sibling's tick before its own tick in the same frame: it still ticks, then goes at the end.
        child.OnTickAction = null;
        // The spawner is the child's parent and ticks first, so the destroy request is already
        // made when the child's turn comes.
        spawner.OnTickAction = _ => Component.Destroy(child.View);
        host.Step();
        Assert.Equal(["child.tick", "child.disabled", "child.destroyed"], child.Calls[^3..]);
        Assert.Empty(spawner.View.Children);
    }

    [Fact]
    public void InactiveViewsWakeUpOnFirstActivationAndDisableWithTheirParent()
    {
        var host = new HeadlessHost();
        View parent = host.Scene.CreateRoot("Parent");
        var hidden = new View("Hidden");
        // The view is switched off before it gets its component and its parent. Being placed under
        // an active parent then runs no hook, not even created.
        hidden.SetActive(false);
        var recorder = hidden.AddComponent<Recorder>();
        hidden.SetParent(parent);
        host.Step();
        Assert.Empty(recorder.Calls);

        hidden.SetActive(true);
        host.Step();
        Assert.Equal(["created", "enabled", "started", "tick"], recorder.Calls);

        // Only the parent is switched off. The child is disabled through it, while its own
        // ActiveSelf flag stays true and brings it back when the parent returns.
        parent.SetActive(false);
        host.Step();
        Assert.Equal("disabled", recorder.Calls[^1]);
        Assert.False(hidden.ActiveInHierarchy);
        Assert.True(hidden.ActiveSelf);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(["enabled", "tick"], recorder.Calls[^2..]); // started only once
        Assert.Single(recorder.Calls, c => c == "started");
    }

    [Fact]
    public void DisablingAComponentStopsItsTicksAndADetachedTreeComesAliveWhenPlaced()
    {
        var host = new HeadlessHost();
        var template = new View("Template");
        var recorder = template.AddChild("Inner").AddComponent<Recorder>();
        Assert.Empty(recorder.Calls); // detached: nothing runs

        template.SetParent(host.Scene.CreateRoot("Canvas"));
        host.Step();
        // The first step gave one tick. Disabling adds "disabled", and the second step must add
        // nothing, which is why the expected list holds a single tick.
        recorder.Enabled = false;
        host.Step();
        Assert.Equal(["created", "enabled", "started", "tick", "disabled"], recorder.Calls);
        // A view's Find starts from its own children, while the scene's Find starts at a root and
        // walks down the names between slashes.
        Assert.Same(template.Find("Inner"), host.Scene.Find("Canvas/Template/Inner"));
    }

    [Fact]
    public void AFaultingHookIsReportedAndTheFrameGoesOn()
    {
        var host = new HeadlessHost();
        var broken = host.Scene.CreateRoot("Broken").AddComponent<Recorder>();
        // The exception leaves the hook but must not leave Step. Two frames give two faults, and
        // Healthy, created after Broken, still ticks in both.
        broken.OnTickAction = _ => throw new InvalidOperationException("boom");
        var healthy = host.Scene.CreateRoot("Healthy").AddComponent<Recorder>();

        host.Step(2);
        Assert.Equal(2, host.Scene.Faults.Count);
        Assert.Equal(2, healthy.Calls.Count(c => c == "tick"));
    }

    [Fact]
    public void AHookThatFaultsEveryFrameLeavesOnlyTheLatestFaults()
    {
        var host = new HeadlessHost();
        int frame = 0;
        var broken = host.Scene.CreateRoot("Broken").AddComponent<Recorder>();
        broken.OnTickAction = _ => throw new InvalidOperationException($"frame {++frame}");
        // Three times the capacity plus five overfills the list several times and ends off a
        // multiple of it. If the capacity were 10, 35 frames would run and faults 26 to 35 would
        // remain.
        int frames = FaultList.Capacity * 3 + 5;

        host.Step(frames);

        Assert.Equal(FaultList.Capacity, host.Scene.Faults.Count);
        // Index 0 is the oldest fault kept and the last index the newest, so the list reads in
        // frame order even after old entries were dropped.
        Assert.Equal($"frame {frames - FaultList.Capacity + 1}", host.Scene.Faults[0].Message);
        Assert.Equal($"frame {frames}", host.Scene.Faults[^1].Message);
        Assert.Equal(
            Enumerable.Range(frames - FaultList.Capacity + 1, FaultList.Capacity).Select(f => $"frame {f}"),
            host.Scene.Faults.Select(f => f.Message));
    }

    [Fact]
    public void SiblingOrderAndLookupByPath()
    {
        var host = new HeadlessHost();
        View canvas = host.Scene.CreateRoot("Canvas");
        View a = canvas.AddChild("A"), b = canvas.AddChild("B"), c = canvas.AddChild("C");
        // Moving A last turns A, B, C into B, C, A. Giving C index 0 then shifts B back by one: C,
        // B, A.
        a.SetAsLastSibling();
        Assert.Equal(["B", "C", "A"], canvas.Children.Select(v => v.Name));
        c.SiblingIndex = 0;
        Assert.Equal(["C", "B", "A"], canvas.Children.Select(v => v.Name));
        Assert.Same(b, host.Scene.Find("Canvas/B"));
        Assert.Null(host.Scene.Find("Canvas/Missing"));
        // A is a child of the canvas, so this would make a cycle, and SetParent refuses it by
        // throwing.
        Assert.Throws<InvalidOperationException>(() => canvas.SetParent(a));
    }
}
