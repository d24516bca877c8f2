/*
 * Runs sequences on a headless scene whose clock moves only when the host is stepped, so each
 * value and callback can be predicted from the number of frames. A sequence is built from tweens,
 * intervals and callbacks, the host steps it, and the tests compare the view's values and a log
 * written by the callbacks. They cover the timeline and replay, several callbacks passed in one
 * frame, completion by Kill, and the misuse that must throw.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    /// <summary>
    /// A quarter second is exact in binary, so frame sums meet the boundaries at 0.5, 1, 1.5 and 2
    /// s without drift.
    /// </summary>
    private const float Frame = 0.25f;

    [Fact]
    public void AppendJoinIntervalAndCallbacksRunOnTheTimelineAndTheSequenceCanBeReplayed()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Card");
        var calls = new List<(string Name, long Frame, float X)>();
        // Records the position at the moment of the call, which shows how far the tweens had been
        // moved when the callback ran.
        void Mark(string name) => calls.Add((name, host.Scene.Clock.FrameCount, view.Rect.AnchoredPosition.X));

        Sequence sequence = host.Scene.Tweens.Sequence()
            .AppendCallback(() => Mark("start"))
            .Append(view.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear))    // 0 .. 1
            .Join(view.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))             // 0 .. 0.5
            .InsertCallback(0.6f, () => Mark("inside"))
            .AppendInterval(0.5f)                                           // 1 .. 1.5
            .AppendCallback(() => Mark("after wait"))                       // 1.5
            .Append(view.MoveAnchoredY(40f, 0.5f).SetEase(Ease.Linear));  // 1.5 .. 2
        sequence.OnComplete(() => Mark("complete"));
        // 1 + 0.5 + 0.5: the joined scale runs beside the first move and ends before it, so it
        // adds nothing.
        Assert.Equal(2f, sequence.Duration);
        Assert.Equal(1, host.Scene.Tweens.ActiveCount); // the sequence steps its own tweens

        var seen = new List<(float X, float Scale, float Y)>();
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            seen.Add((view.Rect.AnchoredPosition.X, view.Rect.LocalScale.X, view.Rect.AnchoredPosition.Y));
        }

        // X gains 25 a frame, the scale is done after two frames, and Y waits for the interval to
        // end at 1.5 s.
        Assert.Equal([(25f, 1.5f, 0f), (50f, 2f, 0f), (75f, 2f, 0f), (100f, 2f, 0f),
                      (100f, 2f, 0f), (100f, 2f, 0f), (100f, 2f, 20f), (100f, 2f, 40f)], seen);
        // "inside" is due at 0.6 s, within the third frame (0.5 to 0.75 s). It sees X at 60, not
        // the frame's final 75, because the tweens are brought to the callback's own time first.
        Assert.Equal([("start", 1L, 0f), ("inside", 3L, 60f), ("after wait", 6L, 100f), ("complete", 8L, 100f)],
            calls.Select(c => (c.Name, c.Frame, MathF.Round(c.X, 3))));

        host.Step(4);
        Assert.Equal(4, calls.Count);
        Assert.True(sequence.IsComplete && !sequence.IsKilled);

        // Restart puts the start values back at once, before any frame is stepped.
        sequence.Restart();
        Assert.Equal(Vector2.Zero, view.Rect.AnchoredPosition);
        Assert.Equal(Vector2.One, view.Rect.LocalScale);
        host.Step(8);
        // Skips the four entries of the first run; the replay must call each callback again.
        Assert.Equal(["start", "inside", "after wait", "complete"], calls.Skip(4).Select(c => c.Name));
        Assert.Equal(new Vector2(100f, 40f), view.Rect.AnchoredPosition);
    }

    [Fact]
    public void ALongFrameRunsEveryCallbackItPassesInTimeOrderAtItsOwnTime()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Scissors");
        var calls = new List<(string Name, float X)>();
        void Mark(string name) => calls.Add((name, MathF.Round(view.Rect.AnchoredPosition.X, 3)));

        Sequence sequence = host.Scene.Tweens.Sequence()
            .Append(view.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.7f, () => Mark("b"))
            .InsertCallback(0.2f, () => Mark("a"))
            .AppendCallback(() =>
            {
                Mark("c");
                view.Rect.AnchoredPosition = view.Rect.AnchoredPosition with { Y = 10f };
            })
            .Append(view.MoveAnchoredY(30f, 1f).SetEase(Ease.Linear)); // starts from what "c" left
        sequence.OnComplete(() => Mark("done"));

        // One frame covers 0 to 1.5 s. "b" was inserted before "a" but runs after it, as time
        // decides the order. "c" sets Y to 10 at 1 s, and the last move reads that as its start:
        // halfway from 10 to 30 is 20.
        host.StepOne(1.5f);
        Assert.Equal([("a", 20f), ("b", 70f), ("c", 100f)], calls);
        Assert.Equal(20f, view.Rect.AnchoredPosition.Y);

        // Far more than the 0.5 s left: Y stops at its end value and the earlier callbacks are not
        // repeated.
        host.StepOne(10f);
        Assert.Equal(["a", "b", "c", "done"], calls.Select(c => c.Name));
        Assert.Equal(30f, view.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void CompletingASequenceRunsTheCallbacksStillAheadInOrder()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Tip");
        var calls = new List<string>();
        Sequence sequence = host.Scene.Tweens.Sequence()
            .Append(view.MoveAnchoredY(80f, 0.6f))
            .AppendCallback(() => calls.Add("moved"))
            .AppendInterval(0.2f)
            .AppendCallback(() => calls.Add("faded"));
        sequence.OnComplete(() => calls.Add("complete"));
        host.Step(1);

        // Only 0.25 s has passed, so both callbacks are still ahead. They run inside this call,
        // before OnComplete.
        sequence.Kill(complete: true);

        Assert.Equal(["moved", "faded", "complete"], calls);
        Assert.Equal(80f, view.Rect.AnchoredPosition.Y);
        Assert.True(sequence.IsKilled);
        host.Step(4);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void ATweenInASequenceCannotBeReusedOrMadeEndless()
    {
        var host = new HeadlessHost(Frame);
        View view = host.Scene.CreateRoot("Tag");
        TweenRunner tweens = host.Scene.Tweens;
        Tween owned = view.ScaleTo(1.2f, 0.2f);
        Sequence first = tweens.Sequence().Append(owned);

        // A tween belongs to one sequence, and its loops are fixed once it is in there, since the
        // timeline was laid out from its length.
        Assert.Throws<InvalidOperationException>(() => tweens.Sequence().Append(owned));
        Assert.Throws<InvalidOperationException>(() => owned.SetLoops(2));
        // An endless tween has no end after which the next step could be placed.
        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(view.ScaleTo(1f, 1f).SetLoops(-1, LoopType.Yoyo)));
        Assert.Throws<ArgumentException>(() => first.Append(first));
        host.Step(1);
        // Once a frame has started the sequence, its timeline can no longer be extended.
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1f));
    }
}
