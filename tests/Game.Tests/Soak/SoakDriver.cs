using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// Plays one seeded sequence: starts the game, applies each drawn step through the headless pointer, keys and clock,
/// checks the rules after it, and at the end lets the game settle (pointer up, ads closed, half a minute of game time)
/// before the last checks.
/// </summary>
internal static class SoakDriver
{
    public const int DefaultSteps = 80;

    /// <summary>Game time after the last step for every flight, result and countdown in progress to end.</summary>
    private const float SettleSeconds = 30f;
    private const float MaxAutoplaySeconds = 600f;

    /// <summary>Frames of long waits: uneven frame times, and long stretches of game time at a tenth of the frames.</summary>
    private const float LongFrameSeconds = 0.1f;

    public static SoakRun Run(int seed, int steps = DefaultSteps)
    {
        SoakSetup setup = SoakSetup.For(seed);
        using var game = new SoakGame(setup);
        var checker = new InvariantChecker(game);
        var generator = new ActionGenerator(new Random(seed));
        var log = new List<string>(steps + 1);
        checker.Controls.Refresh(game.Scene);
        for (int step = 0; step < steps; step++)
        {
            SoakAction action = generator.Next(game, checker.Controls.All);
            log.Add(action.ToString());
            Apply(game, action);
            checker.Check(step);
        }
        log.Add("settle");
        Settle(game);
        checker.CheckSettled(steps);
        return new SoakRun(setup, log, checker.Checks, checker.Failures, checker.LongestMaskSeconds, game.Bed.Data.ScratchCountTotal, checker.ModalsSeen);
    }

    private static void Apply(SoakGame game, SoakAction action)
    {
        HeadlessHost host = game.Host;
        switch (action.Kind)
        {
            case SoakActionKind.TapControl:
            case SoakActionKind.TapAnywhere:
                host.Click(action.From);
                break;
            case SoakActionKind.Drag:
                host.Drag(action.From, action.To, (int)action.Amount);
                break;
            case SoakActionKind.Scratch:
                // The release finishes a card scratched off.
                Scratching.ScratchOff(host, game.OpenCovers[action.Index], action.Amount, action.From);
                host.PointerUp();
                break;
            case SoakActionKind.Wheel:
                host.PointerMove(action.From);
                host.Scene.Pointer.SampleScroll(action.Amount);
                host.Step();
                break;
            case SoakActionKind.Escape:
                host.PressKey(Key.Escape);
                break;
            case SoakActionKind.Type:
                host.Type(action.Text);
                break;
            case SoakActionKind.Wait:
                Pass(game, action.Amount);
                break;
            case SoakActionKind.OverMidnight:
                game.Bed.Clock.Now = game.Bed.Clock.Now.Date.AddDays(1).AddSeconds(-0.4);
                Pass(game, 3f);
                break;
            case SoakActionKind.PastCountdowns:
                game.Bed.Clock.Advance(TimeSpan.FromHours(action.Amount));
                Pass(game, 2f);
                break;
        }
    }

    // The clock moves with game time, a frame at a time, as it does in the window.
    private static void Pass(SoakGame game, float seconds)
    {
        HeadlessHost host = game.Host;
        float frame = seconds > 3f ? LongFrameSeconds : host.FrameTime;
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / frame));
        for (int i = 0; i < frames; i++)
        {
            game.Bed.Clock.Advance(TimeSpan.FromSeconds(frame));
            host.StepOne(frame);
        }
    }

    private static void Settle(SoakGame game)
    {
        game.Host.PointerUp();
        for (int i = 0; i < 5 && game.AdShowing; i++) game.Host.PressKey(Key.Escape);
        // Autoplay goes on through the quota by itself: its last card's payout lands only after it stops.
        for (float waited = 0f; waited < MaxAutoplaySeconds && AutoplayRuns(game); waited += SettleSeconds) Pass(game, SettleSeconds);
        Pass(game, SettleSeconds);
    }

    private static bool AutoplayRuns(SoakGame game) =>
        game.Host.Scene.Roots.Any(root => root.GetComponentsInChildren<AutoPlay>(includeInactive: true).Any(auto => auto.IsRunning));
}
