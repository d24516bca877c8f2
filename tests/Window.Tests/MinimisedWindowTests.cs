using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Lobby;
using GameTimer = ScratchCards.Framework.Timers.Timer;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The game's window minimised and brought back by a window manager (openbox on a display of its own): the music
/// holds and goes on, the game runs on in game time meanwhile, and a close asked for while minimised closes it.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class MinimisedWindowTests : IDisposable
{
    private const int Patience = 600; // frames the window manager may take to answer
    private const int TimerMilliseconds = 1000;

    // Only a frame loop stuck while the window is minimised goes this long without a frame; the window is then
    // brought back so that the test fails instead of waiting for ever.
    private static readonly TimeSpan Stuck = TimeSpan.FromSeconds(15);

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-minimise").FullName;

    [Fact]
    public void MinimisingHoldsTheMusicWhileTheGameRunsOnInGameTimeAndACloseStillCloses()
    {
        using PrivateDesktop desktop = PrivateDesktop.Start();
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder);
        GameHost host = WindowGameServices.StartGame(window);
        host.Scene.AddSystem(new WindowModes(host.Scene.Keyboard, AppServices.Audio, new WindowPlacementStore(AppServices.Preferences)));
        ulong id;
        using (var display = new X11Windows()) id = display.Find(RaylibWindow.Title, Environment.ProcessId);
        Assert.True(id != 0, "The game's window was not found on the private display.");

        var log = new ScriptLog(Patience);
        int musicStarts = 0, minimisedFrames = 0;
        double timerSet = 0, timerFired = double.NaN;
        bool firedMinimised = false, closedMinimised = false;
        long frames = 0;
        long framesAtLastLook = -1;
        using var guard = new Timer(_ =>
        {
            long now = Interlocked.Read(ref frames);
            if (Interlocked.Exchange(ref framesAtLastLook, now) == now) XdoTool.Restore(id);
        }, null, Stuck, Stuck);

        LobbyScript.Play(host, Script, () => Interlocked.Increment(ref frames));

        Assert.Equal(["music", "minimised", "held", "timer", "restored", "goes on", "minimised again"], log.Seen);
        Assert.True(minimisedFrames > 0, "No frame ran while the window was minimised.");
        Assert.True(firedMinimised, "The game's timer waited for the window to come back.");
        double late = timerFired - timerSet - TimerMilliseconds / 1000.0;
        Assert.InRange(late, 0.0, 0.1); // due at its game time, give or take one frame
        Assert.Equal(musicStarts, WindowGameServices.AudioDevice.MusicStarts); // the same music went on, not a new start
        Assert.True(window.ShouldClose, "The close asked for while minimised was not honoured.");
        Assert.True(closedMinimised, "The close asked for while minimised waited for the window to come back.");

        IEnumerable<bool> Script(LobbyPanel lobby)
        {
            foreach (bool wait in log.Until(() => AppServices.Audio.MusicClip is not null, "music")) yield return wait;
            musicStarts = WindowGameServices.AudioDevice.MusicStarts;

            XdoTool.Minimise(id);
            foreach (bool wait in log.Until(Minimised, "minimised")) yield return wait;
            foreach (bool wait in log.Until(() => WindowGameServices.AudioDevice.MusicPaused, "held")) yield return wait;
            timerSet = host.Scene.Clock.Time;
            GameTimer.AddTimeTask(TimerMilliseconds, () =>
            {
                timerFired = host.Scene.Clock.Time;
                firedMinimised = Minimised();
            }, 1);
            for (int wait = 0; wait < Patience && double.IsNaN(timerFired); wait++)
            {
                if (Minimised()) minimisedFrames++;
                yield return true;
            }
            if (!double.IsNaN(timerFired)) log.Seen.Add("timer");

            XdoTool.Restore(id);
            foreach (bool wait in log.Until(() => !Minimised(), "restored")) yield return wait;
            foreach (bool wait in log.Until(() => !WindowGameServices.AudioDevice.MusicPaused, "goes on")) yield return wait;

            XdoTool.Minimise(id);
            foreach (bool wait in log.Until(Minimised, "minimised again")) yield return wait;
            using (var display = new X11Windows()) display.RequestClose(id);
            // The frame loop ends by itself once the window says it should close.
            for (int wait = 0; wait < Patience; wait++)
            {
                closedMinimised = Minimised();
                yield return true;
            }
        }
    }

    private static bool Minimised() => Rl.IsWindowMinimized();

    public void Dispose()
    {
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }
}
