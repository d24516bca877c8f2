using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The window's own keys and states, each frame: F11 or Alt+Enter switches fullscreen, and the music holds while the
/// window is minimised and goes on when it comes back. The placement is restored at start and kept at exit.
/// </summary>
public sealed class WindowModes(KeyboardState keyboard, AudioPlayer audio, WindowPlacementStore placements) : IFrameSystem
{
    private readonly FullscreenToggle _fullscreen = new();
    private bool _minimised;

    public int Order => 0;

    public bool IsFullscreen => _fullscreen.IsFullscreen;

    /// <summary>Puts the window where it was last time, fitted to the screens there are now; a first start keeps the default.</summary>
    public void RestorePlacement()
    {
        if (placements.Load() is { } saved)
            _fullscreen.Apply(saved.FitTo(FullscreenToggle.Screens(), RaylibWindow.MinWidth, RaylibWindow.MinHeight));
    }

    public void SavePlacement() => placements.Save(new WindowPlacement(_fullscreen.WindowedBounds, _fullscreen.IsFullscreen));

    public void Update(GameClock clock)
    {
        if (keyboard.WasPressed(Key.F11) || (keyboard.WasPressed(Key.Enter) && keyboard.Modifiers.HasFlag(KeyModifiers.Alt)))
            _fullscreen.Toggle();
        bool minimised = Rl.IsWindowMinimized();
        if (minimised == _minimised) return;
        _minimised = minimised;
        audio.Paused = minimised;
    }
}
