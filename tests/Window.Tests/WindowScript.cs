using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Plays a game in the real window as a script of steps once its lobby is up: each step waits until its screen has
/// settled, then acts (a press, a release, a screenshot due at the next drawn frame); the run ends after the last.
/// </summary>
internal sealed class WindowScript(ScriptedPointerWindow window)
{
    private readonly List<string> _taken = [];
    private string? _due;

    public LobbyPanel? Lobby { get; private set; }

    /// <summary>The screenshots written, in order.</summary>
    public IReadOnlyList<string> Taken => _taken;

    /// <summary>How many steps have acted.</summary>
    public int Done { get; private set; }

    public void Shoot(string path) => _due = path;

    /// <summary>Puts the pointer down on the middle of <paramref name="view"/>; the next step releases it.</summary>
    public void Press(View view)
    {
        window.Position = view.Rect.CanvasBounds.Center;
        window.Held = true;
    }

    public void Release() => window.Held = false;

    public void Run(GameHost host, IReadOnlyList<(Func<bool> Ready, Action Act)> steps, int maxFrames = 6000)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(steps);
        host.FrameUpdated += h =>
        {
            Lobby ??= MonoSingleton<UIManager>.GetInstance()?.UIPanels.LastOrDefault() as LobbyPanel;
            if (Lobby is null || _due is not null) return;
            if (Done == steps.Count)
            {
                h.MaxFrames = h.Frames + 1;
                return;
            }
            if (!steps[Done].Ready()) return;
            steps[Done++].Act();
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
