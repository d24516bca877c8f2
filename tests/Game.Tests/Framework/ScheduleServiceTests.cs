/*
 * Checks the timers, real-time timers and frame counters that ScheduleHandler adds to
 * ScheduleService. The bed advances in fixed frames of 0.2 s, and a recording handler notes the
 * type, id and frame number of each call, so expected results are exact frame numbers. A test adds
 * schedules, steps the bed and then reads the recorder or the service's lists.
 */
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Timers;
using ScratchCards.Game.Tests.TestSupport;

namespace ScratchCards.Game.Tests.Framework;

public sealed class ScheduleServiceTests : IDisposable
{
    /// <summary>
    /// Delays are in milliseconds, so at this frame time 200 is one frame and 1000 is five.
    /// </summary>
    private readonly GameTestBed _bed = new(frameTime: 0.2f);
    private readonly Recorder _handler;

    public ScheduleServiceTests() => _handler = new Recorder(_bed);

    public void Dispose() => _bed.Dispose();

    private sealed class Recorder(GameTestBed bed) : IScheduleHandler
    {
        public List<(ScheduleType Type, uint Id, long Frame)> Calls { get; } = [];
        public Action<ScheduleType, uint>? OnCall { get; set; }

        public void OnScheduleHandle(ScheduleType type, uint id)
        {
            // Recorded before OnCall runs, so a call is noted even when OnCall throws or removes
            // the schedule.
            Calls.Add((type, id, bed.Scene.Clock.FrameCount));
            OnCall?.Invoke(type, id);
        }
    }

    private static ScheduleService Service => MonoSingleton<ScheduleService>.Instance;

    private long[] FramesOf(ScheduleType type) => _handler.Calls.Where(c => c.Type == type).Select(c => c.Frame).ToArray();

    [Fact]
    public void RefusedSchedulesReturnZeroAndAZeroFrameCounterFiresOnTheNextTick()
    {
        Assert.Equal(0u, ScheduleHandler.AddTimer(_handler, 0, false));
        Assert.Equal(0u, ScheduleHandler.AddRealTimer(_handler, -5, false));
        Assert.Equal(0u, ScheduleHandler.AddFrame(null!, 1, false));
        uint id = ScheduleHandler.AddFrame(_handler, 0, false);

        _bed.Step(3);

        // The first accepted schedule gets id 1, so the three refused ones used up no id, and 0
        // remains free to mean refusal.
        Assert.Equal(1u, id);
        Assert.Equal([1L], FramesOf(ScheduleType.Frame));
        Assert.Empty(Service.Frames);
    }

    [Fact]
    public void ARepeatingTimerKeepsItsPeriodAndARepeatingFrameCounterRestartsInFull()
    {
        // 500 ms is not a whole number of frames on purpose. The first call comes at 0.6 s, 0.1 s
        // late; restarting from there would make the second due at 1.1 s, in frame 6. Frame 5
        // shows that the excess is carried over.
        ScheduleHandler.AddTimer(_handler, 500, true);
        ScheduleHandler.AddFrame(_handler, 3, true);

        _bed.Step(8);

        // 0.2 s frames: due at 0.5, 1.0, 1.5 s, so frames 3, 5 and 8.
        Assert.Equal([3L, 5L, 8L], FramesOf(ScheduleType.Timer));
        // The counter starts again at 3 after each call, so the next one would come in frame 9,
        // beyond the eight steps.
        Assert.Equal([3L, 6L], FramesOf(ScheduleType.Frame));
    }

    [Fact]
    public void TheFirstRealTimePassOfALateServiceCountsAllRealTimeSoFarAndEndedTimersAreDropped()
    {
        _bed.Step(5); // one second of real time before the service exists
        ScheduleHandler.AddRealTimer(_handler, 1000, false);

        _bed.Step();

        // The service first exists after frame 5, yet its first pass sees 6 x 0.2 = 1.2 s. That
        // exceeds 1000 ms, so the timer fires one frame after it was added.
        Assert.Equal([6L], FramesOf(ScheduleType.RealTimer));
        Assert.Empty(Service.RealTimers);
    }

    [Fact]
    public void AHandlerMayRemoveItsOwnScheduleAndRemoveAllScheduleClearsEveryList()
    {
        // Removes the timer from inside its own callback, while the service is still in its tick.
        // Left in place, it would fire in frames 1, 2 and 3.
        _handler.OnCall = (type, id) => { if (type == ScheduleType.Timer) ScheduleHandler.RemoveTimer(_handler, id); };
        ScheduleHandler.AddTimer(_handler, 200, true);
        _bed.Step(3);
        Assert.Equal([1L], FramesOf(ScheduleType.Timer));

        // Without this reset the callback would go on removing timers itself and hide what
        // RemoveAllSchedule does.
        _handler.OnCall = null;
        ScheduleHandler.AddTimer(_handler, 200, true);
        ScheduleHandler.AddRealTimer(_handler, 200, true);
        ScheduleHandler.AddFrame(_handler, 1, true);
        ScheduleHandler.RemoveAllSchedule(_handler);
        int before = _handler.Calls.Count;
        _bed.Step(3);

        Assert.Equal(before, _handler.Calls.Count);
    }

    /// <summary>
    /// The texts differ in spacing, punctuation and spelling and are compared whole, so each has to
    /// match the service character for character. The {0} is filled with the handler's type name.
    /// </summary>
    [Theory]
    [InlineData(ScheduleType.Timer, "ScheduleService.Update : timer exceptionboom at handler{0}")]
    [InlineData(ScheduleType.RealTimer, "ScheduleService.Update:timer exception boom at handler{0}")]
    [InlineData(ScheduleType.Frame, "ScheduleService.Updata : frame exceptionboom at handler{0}")]
    public void AFailingHandlerEndsTheTickWithTheListsMessage(ScheduleType type, string message)
    {
        _handler.OnCall = (_, _) => throw new InvalidOperationException("boom");
        // 100 ms is less than one frame, so each kind of schedule is due in the single step below.
        if (type == ScheduleType.Timer) ScheduleHandler.AddTimer(_handler, 100, false);
        else if (type == ScheduleType.RealTimer) ScheduleHandler.AddRealTimer(_handler, 100, false);
        else ScheduleHandler.AddFrame(_handler, 1, false);

        _bed.Step();

        // The exception does not come out of Step; the scene collects it as one fault carrying the
        // service's message.
        Exception fault = Assert.Single(_bed.Scene.Faults);
        Assert.Equal(message.Replace("{0}", typeof(Recorder).ToString()), fault.Message);
    }
}
