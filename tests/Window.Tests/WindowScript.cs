using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Plays a game in the real window one step at a time: each step waits until its screen is ready, then acts (a
/// press, a release, a shot). The run ends one frame after the last step, or after <c>maxFrames</c>.
/// </summary>
internal sealed class WindowScript(GameHost host, ScriptedPointerWindow window)
{
    private readonly List<string> _taken = [];
    private string? _due;

    /// <summary>The shots written, in order.</summary>
    public IReadOnlyList<string> Taken => _taken;

    /// <summary>Presses the pointer on the centre of a view; the click comes with <see cref="Release"/>.</summary>
    public void Press(View view)
    {
        window.Position = view.Rect.CanvasBounds.Center;
        window.Held = true;
    }

    public void Release() => window.Held = false;

    /// <summary>Saves the next drawn frame; the steps wait for it.</summary>
    public void Shoot(string path) => _due = path;

    /// <param name="started">Holds the steps back until the game is where they begin.</param>
    public void Run(Func<bool> started, IReadOnlyList<(Func<bool> Ready, Action Act)> steps, int maxFrames = 6000)
    {
        int step = 0;
        host.FrameUpdated += h =>
        {
            if (!started() || _due is not null) return;
            if (step == steps.Count)
            {
                h.MaxFrames = h.Frames + 1;
                return;
            }
            if (!steps[step].Ready()) return;
            steps[step++].Act();
        };
        host.FrameDrawn += _ =>
        {
            if (_due is null) return;
            if (window.Inner.TakeScreenshot(_due)) _taken.Add(_due);
            _due = null;
        };
        host.MaxFrames = maxFrames;
        host.Run();
    }
}
