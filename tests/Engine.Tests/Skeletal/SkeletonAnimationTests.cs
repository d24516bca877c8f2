/*
 * Plays procedural clips on a SkeletonAnimation and checks track times, poses and Complete events
 * as the host steps through time. MakeSkeleton supplies a skeleton that knows the half-second
 * "grow" clip, whose scale runs from 1 to 2, and tests add further clips where they need them.
 * Time moves only through Step and StepSeconds, so a pose or event is checked after the frames
 * that should produce it.
 */
using System.Numerics;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Tests.Diagnostics;

namespace ScratchCards.Engine.Tests.Skeletal;

public sealed class SkeletonAnimationTests
{
    // Doubles the picture's size; half a second long.
    private static readonly SkeletalClip _grow = SkeletalClip.Procedural(0.5f, scale: t => new Vector2(1f + t * 2f));

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void ANonLoopingAnimationCompletesOnceAndALoopingOneAtEveryLoopEnd(bool loop, int expected)
    {
        var (host, skeleton) = MakeSkeleton();
        var completed = new List<TrackEntry>();
        skeleton.Complete += completed.Add;

        TrackEntry? entry = skeleton.SetAnimation(1, "grow", loop);
        // Loops of 0.5 s end at 0.5, 1.0 and 1.5 s, so 1.6 s holds three ends with a little to
        // spare for frame rounding. Without looping only the first counts.
        host.StepSeconds(1.6f);

        Assert.NotNull(entry);
        Assert.Equal(expected, completed.Count);
        Assert.All(completed, e => Assert.Same(entry, e));
        Assert.Equal(("grow", loop, 1), (entry.Animation, entry.Loop, entry.TrackIndex));
        if (!loop) Assert.Equal(new Vector2(2f), skeleton.Pose.Scale); // holds its last pose
    }

    [Fact]
    public void APausedSkeletonHoldsItsPoseAndFinishingATrackCompletesItOnce()
    {
        var (host, skeleton) = MakeSkeleton();
        var completed = new List<TrackEntry>();
        skeleton.Complete += completed.Add;
        TrackEntry entry = skeleton.SetAnimation(0, "grow", false)!;
        host.StepSeconds(0.2f);
        float held = entry.TrackTime;

        skeleton.Paused = true;
        host.StepSeconds(2f);
        Assert.Equal((held, 0), (entry.TrackTime, completed.Count));

        skeleton.Paused = false;
        // The second call finds the track already finished and must not complete it again.
        // Finishing also takes the pose to the clip's end, 1 + 0.5 x 2 = 2.
        skeleton.Finish(0);
        skeleton.Finish(0);
        host.StepSeconds(1f);
        Assert.Equal([entry], completed);
        Assert.Equal(new Vector2(2f), skeleton.Pose.Scale);
    }

    [Fact]
    public void ACompletionHandlerCanStartTheNextAnimationOnTheSameTrack()
    {
        var (host, skeleton) = MakeSkeleton();
        skeleton.AddAnimation("idle", SkeletalClip.Procedural(10f));
        var completed = new List<string>();
        // The handler replaces the animation on the very track that is reporting its end, so the
        // skeleton must cope with the track changing during the event.
        skeleton.Complete += e =>
        {
            completed.Add(e.Animation);
            if (e.Animation == "grow") skeleton.SetAnimation(0, "idle", true);
        };

        skeleton.SetAnimation(0, "grow", false);
        host.StepSeconds(1f);

        Assert.Equal(["grow"], completed);
        Assert.Equal("idle", skeleton.GetCurrent(0)?.Animation);
        // "grow" takes 0.5 of the 1 s, which leaves about 0.5 s for "idle". The range allows for
        // frames that do not end exactly on the clip's end.
        Assert.InRange(skeleton.GetCurrent(0)!.TrackTime, 0.4f, 0.55f);
    }

    [Fact]
    public void AnEmptyAnimationBlendsTheTrackOutAndLeavesItEmpty()
    {
        var (host, skeleton) = MakeSkeleton();
        skeleton.AddAnimation("big", SkeletalClip.Procedural(0.1f, scale: _ => new Vector2(3f)));
        var completed = new List<TrackEntry>();
        skeleton.SetAnimation(0, "big", true);
        host.Step();
        // Subscribed just before the blend starts, so the list can hold only completions from the
        // blend-out itself.
        skeleton.Complete += completed.Add;

        TrackEntry empty = skeleton.SetEmptyAnimation(0, 0.5f);
        Assert.Equal(TrackEntry.EmptyAnimationName, empty.Animation);
        host.StepSeconds(0.25f);
        // After 0.25 of 0.5 s the weight is half, and half way from 3 to 1 is 2.
        Assert.InRange(skeleton.Pose.Scale.X, 1.9f, 2.1f); // half way from 3 back to 1

        // 0.55 s in total is past the blend's end, so the track must be empty and the scale back
        // at 1.
        host.StepSeconds(0.3f);
        Assert.Null(skeleton.GetCurrent(0));
        Assert.Equal(Vector2.One, skeleton.Pose.Scale);
        Assert.Empty(completed); // loop ends while blending out do not count
    }

    [Fact]
    public void AnUnknownAnimationIsAWarningAndLeavesTheTrackAlone()
    {
        var (host, skeleton) = MakeSkeleton();
        TrackEntry? playing = skeleton.SetAnimation(0, "grow", true);
        // The random name ties the captured warning to this test, so messages logged by other
        // tests do not disturb the count.
        string missing = "missing-" + Guid.NewGuid().ToString("N");
        using var log = new LogCapture(missing);

        Assert.Null(skeleton.SetAnimation(0, missing, false));
        host.Step();

        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Same(playing, skeleton.GetCurrent(0));
    }

    /// <summary>
    /// Runs no frame and starts no animation, so each test begins with empty tracks at time zero.
    /// </summary>
    private static (HeadlessHost Host, SkeletonAnimation Skeleton) MakeSkeleton()
    {
        var host = new HeadlessHost();
        View view = host.Scene.CreateRoot("Overlay");
        var skeleton = view.AddComponent<SkeletonAnimation>();
        skeleton.AddAnimation("grow", _grow);
        return (host, skeleton);
    }
}
