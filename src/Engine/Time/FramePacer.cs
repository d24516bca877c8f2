using System.Diagnostics;

namespace ScratchCards.Engine.Time;

/// <summary>
/// Holds a frame loop to a rate by waiting, never by spinning on the clock, until the next frame is due. Frames are
/// due on a fixed grid, so a wait that ends late is made up by the next one and the rate holds on average; a loop
/// that falls more than a frame behind starts a fresh grid instead of hurrying to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly long _period;
    private readonly Func<long> _timestamp;
    private readonly Action<TimeSpan> _wait;
    private long _due;

    /// <param name="framesPerSecond">The rate to hold.</param>
    /// <param name="wait">
    /// Blocks for up to the given time (default: sleeps); a window may wait for its events instead and return early
    /// when one arrives. It is called until the frame is due.
    /// </param>
    /// <param name="timestamp">The clock, in <see cref="Stopwatch"/> ticks (default: the stopwatch).</param>
    public FramePacer(int framesPerSecond, Action<TimeSpan>? wait = null, Func<long>? timestamp = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSecond, 1);
        _period = Stopwatch.Frequency / framesPerSecond;
        _wait = wait ?? Sleep;
        _timestamp = timestamp ?? Stopwatch.GetTimestamp;
    }

    /// <summary>Returns when the next frame is due (at once when it is already late). Waits are rounded up, never short.</summary>
    public void WaitForNextFrame()
    {
        long now = _timestamp();
        if (_due == 0 || now - _due > _period) _due = now;
        _due += _period;
        for (long left = _due - now; left > 0; left = _due - _timestamp())
            _wait(TimeSpan.FromTicks((left * TimeSpan.TicksPerSecond + Stopwatch.Frequency - 1) / Stopwatch.Frequency));
    }

    // Whole milliseconds, rounded up: a sleep that wakes a little late costs nothing, one that wakes early would spin.
    private static void Sleep(TimeSpan time) => Thread.Sleep((int)Math.Ceiling(time.TotalMilliseconds));
}
