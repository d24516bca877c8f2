using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Plays the lobby in the real window by steps: once the lobby is up, each step waits for its screen to be ready,
/// then acts (a press, a release, typed text or a screenshot); the run ends after the last step.
/// </summary>
internal sealed class ScriptedLobbyPlay(GameHost host, ScriptedPointerWindow window)
{
    private const int MaxFrames = 6000;

    private readonly List<string> _taken = [];
    private string? _due;
    private int _frame;
    private int _settled;

    public LobbyPanel? Lobby { get; private set; }

    /// <summary>The screenshots written, in order.</summary>
    public IReadOnlyList<string> Taken => _taken;

    public View? Ad() => host.Scene.Find(SampleAdOverlay.RootName);

    /// <summary>Puts the pointer down on the middle of <paramref name="view"/>; a later step lets go.</summary>
    public void Press(View view)
    {
        window.Position = view.Rect.CanvasBounds.Center;
        window.Held = true;
    }

    public (Func<bool> Ready, Action Act) Release() => (() => true, () => window.Held = false);

    /// <summary>The screen is shot at the end of the frame it is due in.</summary>
    public void Shoot(string path)
    {
        _due = path;
        host.RedrawNextFrame();
    }

    /// <summary>A step that lets the screen's fades and pops run to their end first.</summary>
    public (Func<bool> Ready, Action Act) Settle(int frames) => (() => true, () => _settled = _frame + frames);

    /// <summary>Closing a window may bring an interstitial: two steps that close it once its close button shows.</summary>
    public IEnumerable<(Func<bool> Ready, Action Act)> CloseAdWhen(Func<bool> closed) =>
    [
        (() => closed() && (Ad() is null || Ad()!.Find("CloseButton") is { ActiveInHierarchy: true }), () =>
        {
            if (Ad()?.Find("CloseButton") is { } close) Press(close);
        }),
        Release(),
    ];

    public void Run(IReadOnlyList<(Func<bool> Ready, Action Act)> steps)
    {
        int step = 0;
        host.FrameUpdated += h =>
        {
            _frame++;
            Lobby ??= MonoSingleton<UIManager>.GetInstance()?.UIPanels is [.., LobbyPanel last] ? last : null;
            if (Lobby is null || _due is not null || _frame < _settled) return;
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
        host.MaxFrames = MaxFrames;
        host.Run();
    }
}
