/*
 * Exercises single tweens and their runner on a headless scene, where time passes only through the
 * host's Step calls. Each test creates views or a small component, starts tweens on them, steps a
 * known number of frames and compares the values with hand-computed ones. Later tests cover how
 * tweens end early: killed by target, with their view, or by an exception in a setter. Ending
 * normally and being killed are separate states here, since only a completed tween can be
 * restarted.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Engine.Tests.Tweening;

// Tweens are made through the scene's own runner here: the static facade follows Scene.Current, which other test
// classes running in parallel also set.
public sealed class TweenTests
{
    private const float Frame = 0.25f; // exact in binary, so loop and sequence boundaries land on frames

    /// <summary>
    /// Completion is counted rather than flagged, so a callback that ran twice would be noticed.
    /// </summary>
    [Fact]
    public void AMoveReachesItsEndAtItsDurationAndCompletesOnce()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Coin");
        int completions = 0;
        Tween move = view.MoveAnchored(new Vector2(100f, -40f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Two frames of 0.25 s are half the duration, and a linear ease gives half the distance.
        host.Step(2);
        Assert.Equal(new Vector2(50f, -20f), view.Rect.AnchoredPosition);
        Assert.False(move.IsComplete);

        host.Step(2);
        Assert.Equal(new Vector2(100f, -40f), view.Rect.AnchoredPosition);
        Assert.True(move.IsComplete);
        Assert.Equal(1, completions);

        host.Step(8);
        Assert.Equal(1, completions);
        // Completion takes the tween off the runner's active list without marking it killed, which
        // is what allows the restart below.
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        Assert.False(move.IsKilled);

        // A finished tween is still valid: it can play again from its first start value.
        view.Rect.AnchoredPosition = new Vector2(7f, 7f);
        move.Restart();
        // Restart writes the remembered start value, zero, over the (7, 7) set just before,
        // without waiting for a frame.
        Assert.Equal(Vector2.Zero, view.Rect.AnchoredPosition);
        host.Step(4);
        Assert.Equal(new Vector2(100f, -40f), view.Rect.AnchoredPosition);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayIsOverAndNothingMovesInTheFrameOfCreation()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Label");
        // The delay covers exactly two frames, so the move itself runs in frames three to six.
        Tween move = view.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.Step(1);
        view.Rect.AnchoredPosition = new Vector2(20f, 0f); // during the delay: this is where it will start from
        host.Step(1);
        Assert.Equal(20f, view.Rect.AnchoredPosition.X);
        host.Step(2);
        // Halfway from 20 to 100. Had the start been read at creation, this would be 50.
        Assert.Equal(60f, view.Rect.AnchoredPosition.X);
        host.Step(2);
        Assert.Equal(100f, view.Rect.AnchoredPosition.X);
        Assert.True(move.IsComplete);

        // Made inside a frame (a component's tick): still in that frame, moving one frame later.
        var maker = host.Scene.CreateRoot("Maker").AddComponent<TweenMaker>();
        // The component ticks in this frame and creates its tween. If the tween were also stepped
        // in the same frame, the value would already be 0.25.
        host.Step(1);
        Assert.Equal(0f, maker.Value);
        host.Step(1);
        Assert.Equal(0.25f, maker.Value);
    }

    [Fact]
    public void ValueKindsUseTheDefaultEaseAndIntegersRoundToTheNearest()
    {
        var host = new HeadlessHost(Frame);
        var probe = host.Scene.CreateRoot("Probe").AddComponent<Probe>();
        TweenRunner tweens = host.Scene.Tweens;
        // With out-quad, a quarter of the time gives 1 - 0.75^2 = 0.4375 of the way, hence the
        // 43.75 below; a linear default would give 25.
        tweens.To(probe, () => probe.Alpha, v => probe.Alpha = v, 100f, 1f);          // out-quad unless set
        tweens.To(probe, () => probe.Count, v => probe.Count = v, 7, 1f).SetEase(Ease.Linear);
        tweens.To(probe, () => probe.Tint, v => probe.Tint = v, new Color(1f, 0f, 0.5f, 0f), 1f).SetEase(Ease.Linear);

        host.Step(1);
        Assert.Equal(43.75f, probe.Alpha, 3);
        Assert.Equal(2, probe.Count); // 1.75
        host.Step(1);
        Assert.Equal(75f, probe.Alpha, 3);
        Assert.Equal(4, probe.Count); // 3.5 rounds up
        // Halfway from white, the probe's starting tint, with each channel including alpha
        // interpolated separately.
        Assert.Equal(new Color(1f, 0.5f, 0.75f, 0.5f), probe.Tint);
        host.Step(2);
        Assert.Equal(100f, probe.Alpha);
        Assert.Equal(7, probe.Count);
        Assert.Equal(new Color(1f, 0f, 0.5f, 0f), probe.Tint);
    }

    [Fact]
    public void RotationTurnsTheShortWay()
    {
        var host = new HeadlessHost(Frame);
        View card = host.Scene.CreateRoot("Card");
        card.Rect.Rotation = 350f;
        // From 350 to 10 degrees the short way is +20, not -340. The angle is not wrapped on
        // arrival, so it ends at 370, which is the same direction as 10.
        card.RotateTo(10f, 1f).SetEase(Ease.Linear);
        host.Step(2);
        Assert.Equal(360f, card.Rect.Rotation, 3);
        host.Step(2);
        Assert.Equal(370f, card.Rect.Rotation, 3);
    }

    /// <summary>
    /// The scale runs from 1 to 2 in one second per loop, and -1 loops without end. With Yoyo every
    /// second loop runs backwards: 9.5 s is halfway through the tenth, so 2 - 0.5 = 1.5, and two
    /// loops finish back at 1. With Restart each loop begins at 1 again, so two loops finish at 2.
    /// </summary>
    [Theory]
    [InlineData(-1, LoopType.Yoyo, 0.5f, 1.5f, false)]
    [InlineData(-1, LoopType.Yoyo, 1f, 2f, false)]
    [InlineData(-1, LoopType.Yoyo, 1.5f, 1.5f, false)]
    [InlineData(-1, LoopType.Yoyo, 2f, 1f, false)]
    [InlineData(-1, LoopType.Yoyo, 9.5f, 1.5f, false)]
    [InlineData(-1, LoopType.Yoyo, 101f, 2f, false)]
    [InlineData(2, LoopType.Yoyo, 3f, 1f, true)]
    [InlineData(2, LoopType.Restart, 1.5f, 1.5f, false)]
    [InlineData(2, LoopType.Restart, 3f, 2f, true)]
    public void LoopsGoBackAndForthOrStartOver(int loops, LoopType type, float seconds, float expectedScale, bool complete)
    {
        var host = new HeadlessHost(Frame);
        View icon = host.Scene.CreateRoot("Icon");
        Tween pulse = icon.ScaleTo(2f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        host.StepSeconds(seconds);

        Assert.Equal(new Vector2(expectedScale), icon.Rect.LocalScale);
        Assert.Equal(complete, pulse.IsComplete);
        Assert.Equal(!complete, pulse.IsPlaying);
    }

    [Fact]
    public void KillByTargetStopsEveryTweenOfThatTargetAndNoOther()
    {
        var host = new HeadlessHost(Frame);
        TweenRunner tweens = host.Scene.Tweens;
        View a = host.Scene.CreateRoot("A"), b = host.Scene.CreateRoot("B");
        Tween move = a.MoveAnchoredX(100f, 1f);
        Tween scale = a.ScaleTo(2f, 1f);
        Sequence targeted = tweens.Sequence().SetTarget(a).AppendInterval(1f);
        Tween other = b.MoveAnchoredX(100f, 1f);
        Sequence untargeted = tweens.Sequence().Append(a.RotateTo(90f, 1f)); // counts by its own target: none
        host.Step(1);

        // Counts move, scale and targeted. The untargeted sequence is left out although the tween
        // inside it turns the same view.
        Assert.Equal(3, tweens.Kill(a));
        Vector2 position = a.Rect.AnchoredPosition, size = a.Rect.LocalScale;
        host.Step(8);

        Assert.True(move.IsKilled && scale.IsKilled && targeted.IsKilled);
        Assert.Equal(position, a.Rect.AnchoredPosition);
        Assert.Equal(size, a.Rect.LocalScale);
        // Nine frames have passed, more than the one second these need, so they had time to finish
        // untouched by the kill.
        Assert.True(other.IsComplete && !other.IsKilled);
        Assert.True(untargeted.IsComplete);
        Assert.Equal(90f, a.Rect.Rotation);
        // Tweens already killed are not counted a second time.
        Assert.Equal(0, tweens.Kill(a));

        move.Restart(); // a killed tween stays dead
        host.Step(4);
        Assert.Equal(position, a.Rect.AnchoredPosition);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndRunsOnCompleteFirst()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Chip");
        var calls = new List<string>();
        // The number in the text is how many entries the log held beforehand, so a second run
        // would read 1.
        Tween move = view.MoveAnchoredX(100f, 1f).OnComplete(() => calls.Add($"move done, killed {calls.Count}"));
        host.Step(1);

        // The jump to the end and the callback happen inside this call; no frame is stepped before
        // the checks.
        Assert.Equal(1, host.Scene.Tweens.Kill(view, complete: true));

        Assert.Equal(100f, view.Rect.AnchoredPosition.X);
        Assert.Equal(["move done, killed 0"], calls);
        Assert.True(move.IsKilled);
        host.Step(4);
        Assert.Single(calls);
    }

    [Fact]
    public void DestroyingAViewKillsTheTweensOfItsSubtreeAndItsComponents()
    {
        var host = new HeadlessHost(Frame);
        TweenRunner tweens = host.Scene.Tweens;
        View panel = host.Scene.CreateRoot("Panel");
        View icon = panel.AddChild("Icon");
        var probe = panel.AddComponent<Probe>();
        View keep = host.Scene.CreateRoot("Keep");
        bool sequenceWentOn = false;

        Tween own = panel.MoveAnchoredX(100f, 1f);
        Tween ofChild = icon.ScaleTo(2f, 1f);
        Tween ofComponent = tweens.To(probe, () => probe.Alpha, v => probe.Alpha = v, 1f, 1f);
        Tween nested = icon.MoveAnchoredY(50f, 1f);
        // The nested tween is tied to the icon, but the sequence around it has no target, so
        // destroying the panel ends only the former.
        Sequence sequence = tweens.Sequence().Append(nested).AppendCallback(() => sequenceWentOn = true);
        Tween kept = keep.MoveAnchoredX(100f, 1f);
        host.Step(1);

        Component.Destroy(panel);
        host.Step(1);
        // Read one frame after the destruction and compared four frames later, so any further
        // write by the nested tween would show.
        float y = icon.Rect.AnchoredPosition.Y;
        host.Step(4);

        Assert.True(own.IsKilled && ofChild.IsKilled && ofComponent.IsKilled && nested.IsKilled);
        Assert.Equal(y, icon.Rect.AnchoredPosition.Y);
        // The sequence has no target of its own: it goes on, and its callbacks still run.
        Assert.True(sequence.IsComplete && sequenceWentOn);
        Assert.True(kept.IsComplete);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void AThrowingSetterKillsOnlyItsTweenAndIsReported()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Text");
        var boom = new InvalidOperationException("setter broke");
        // The value is 0.25 in the first frame, which passes, and 0.5 in the second, which throws.
        Tween bad = host.Scene.Tweens.To(view, () => 0f, v => { if (v > 0.3f) throw boom; }, 1f, 1f).SetEase(Ease.Linear);
        Tween next = view.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear);

        host.Step(2);

        Assert.True(bad.IsKilled);
        // The exception is collected by the scene instead of leaving Step, and it is the same
        // instance that was thrown.
        Assert.Same(boom, Assert.Single(host.Scene.Faults));
        Assert.Equal(50f, view.Rect.AnchoredPosition.X); // stepped in the same frame, after the fault
        host.Step(2);
        Assert.True(next.IsComplete);
        // Still one fault after two more frames: the killed tween's setter is not called again.
        Assert.Single(host.Scene.Faults);
    }

    [Fact]
    public void GameTimeTweensFollowTheTimeScaleAndRealTimeTweensDoNot()
    {
        var host = new HeadlessHost(Frame);
        var probe = host.Scene.CreateRoot("Probe").AddComponent<Probe>();
        TweenRunner tweens = host.Scene.Tweens;
        Tween game = tweens.To(probe, () => probe.Alpha, v => probe.Alpha = v, 1f, 1f).SetEase(Ease.Linear);
        Tween real = tweens.To(probe, () => probe.Other, v => probe.Other = v, 1f, 1f).SetEase(Ease.Linear).SetRealTime();
        // Four frames are now one second of real time but only half a second of game time, so the
        // real-time tween ends while the other is halfway.
        host.Scene.Clock.TimeScale = 0.5f;

        host.Step(4);

        Assert.Equal(0.5f, probe.Alpha);
        Assert.Equal(1f, probe.Other);
        Assert.True(real.IsComplete);
        host.Step(4);
        Assert.True(game.IsComplete);
    }

    /// <summary>
    /// Plain fields for the tweens' getters and setters to work on. Being a component, it can also
    /// serve as a tween's target and is destroyed along with its view.
    /// </summary>
    private sealed class Probe : Component
    {
        public float Alpha;
        public float Other;
        public int Count;
        public Color Tint = Color.White;
    }

    private sealed class TweenMaker : Component
    {
        private bool _made;
        public float Value;

        /// <summary>
        /// The tween is made in the first tick only; without the guard, each frame would add
        /// another tween writing to the same field.
        /// </summary>
        protected internal override void OnTick(float deltaTime)
        {
            if (_made) return;
            _made = true;
            Scene!.Tweens.To(this, () => Value, v => Value = v, 1f, 1f).SetEase(Ease.Linear);
        }
    }
}
