using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Hosting;
using ScratchCards.Framework.Events;
using UIEvent;
using GameTimer = ScratchCards.Framework.Timers.Timer;

namespace ScratchCards.Benchmarks;

/// <summary>
/// The framework's hot paths: a send of the event bus with one handler (which must allocate nothing) and a frame
/// of the timer center with 1,000 pending tasks, beside an empty frame of a host for comparison.
/// </summary>
[MemoryDiagnoser]
public class FrameworkBenchmarks
{
    private const int PendingTasks = 1000;

    private static int _received;
    // The framework's state is static and an in-process run calls the set-up once per benchmark: build it once.
    private static readonly Lazy<(HeadlessHost Empty, HeadlessHost Timer)> Hosts = new(Build);

    private HeadlessHost _emptyHost = null!;
    private HeadlessHost _timerHost = null!;

    [GlobalSetup]
    public void Setup() => (_emptyHost, _timerHost) = Hosts.Value;

    [Benchmark]
    public void SendOneArgument() => EventCenter.SendEvent(EventType.CoinChange, 1);

    [Benchmark]
    public void SendTwoArguments() => EventCenter.SendEvent(EventType.OpenLobbyTheme, true, 1);

    [Benchmark]
    public void SendFiveArguments() => EventCenter.SendEvent(EventType.RewardTypeIsDollar, 1, 2, 3, 4, 5);

    [Benchmark]
    public void EmptyFrame() => _emptyHost.Step();

    [Benchmark]
    public void TimerFrameWith1000PendingTasks() => _timerHost.Step();

    private static (HeadlessHost, HeadlessHost) Build()
    {
        EventCenter.AddEvent<int>(EventType.CoinChange, static v => _received += v);
        EventCenter.AddEvent<bool, int>(EventType.OpenLobbyTheme, static (a, b) => _received += b);
        EventCenter.AddEvent<int, int, int, int, int>(EventType.RewardTypeIsDollar, static (a, b, c, d, e) => _received += e);

        var empty = new HeadlessHost();
        empty.Step();
        var timer = new HeadlessHost();
        // Far in the future, so that every frame counts all of them down and none runs.
        for (int i = 0; i < PendingTasks; i++) GameTimer.AddTimeTask(1_000_000_000_000L, static () => _received++, 1);
        bool ticked = false;
        GameTimer.AddFrameTask(1, () => ticked = true, 1);
        timer.Step();
        if (!ticked) throw new InvalidOperationException("The timer center does not tick in the benchmark host.");
        return (empty, timer);
    }
}
