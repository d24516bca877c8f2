using System.Diagnostics;
using ScratchCards.Engine.Time;

namespace ScratchCards.Engine.Tests.Time;

public sealed class FramePacerTests
{
    private static readonly long Period = Stopwatch.Frequency / 60;
    // Waits are whole TimeSpan ticks, rounded up: a wait may end this much after its frame was due.
    private static readonly long Rounding = Math.Max(1, Stopwatch.Frequency / TimeSpan.TicksPerSecond);

    /// <summary>A clock that only the pacer's waits (and the frames' own work) move; each wait ends <c>late</c> ticks after it should.</summary>
    private sealed class FakeTime(long late = 0)
    {
        public long Now { get; set; } = 1000;
        public List<long> Waits { get; } = [];

        public void Wait(TimeSpan time)
        {
            long ticks = time.Ticks * Stopwatch.Frequency / TimeSpan.TicksPerSecond;
            Waits.Add(ticks);
            Now += ticks + late;
        }
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(300L)] // every wait wakes late: the next frame's wait is shorter, so the rate still holds
    public void FramesAreDueOnAFixedGrid(long late)
    {
        var time = new FakeTime(late);
        var pacer = new FramePacer(60, time.Wait, () => time.Now);
        long start = time.Now;
        pacer.WaitForNextFrame();
        for (int frame = 0; frame < 120; frame++)
        {
            time.Now += Period / 4; // the frame's own work
            pacer.WaitForNextFrame();
        }
        Assert.InRange(time.Now - start, 121 * Period, 121 * Period + late + Rounding);
        Assert.All(time.Waits, w => Assert.True(w > 0));
    }

    [Fact]
    public void ALateFrameIsNotWaitedForAndALongStallStartsAFreshGrid()
    {
        var time = new FakeTime();
        var pacer = new FramePacer(60, time.Wait, () => time.Now);
        pacer.WaitForNextFrame();
        long due = time.Now;

        time.Now = due + Period / 2; // half a frame late: made up at once
        pacer.WaitForNextFrame();
        Assert.InRange(time.Now, due + Period - Rounding, due + Period);

        time.Now += 10 * Period; // a stall: the next frame is a whole frame away, not ten frames hurried through
        int waitsBefore = time.Waits.Count;
        long stalledAt = time.Now;
        pacer.WaitForNextFrame();
        Assert.Equal(waitsBefore + 1, time.Waits.Count);
        Assert.InRange(time.Now, stalledAt + Period, stalledAt + Period + Rounding);
    }
}
