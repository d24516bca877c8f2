using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The real window with the pointer and the typed text played by the test instead of the mouse and the keyboard
/// (raylib still pumps the window's events), or, with <see cref="RealInput"/>, the window's own mouse and keyboard.
/// </summary>
internal sealed class ScriptedPointerWindow(RaylibWindow window) : IPlatformWindow
{
    public RaylibWindow Inner { get; } = window;

    /// <summary>The pointer's canvas position.</summary>
    public Vector2 Position { get; set; }

    public bool Held { get; set; }

    /// <summary>The window reads the mouse and keys the display sends it (played from outside, e.g. by xdotool).</summary>
    public bool RealInput { get; set; }

    /// <summary>Text typed in the next frame, then gone.</summary>
    public string Typed { get; set; } = "";

    public bool ShouldClose => Inner.ShouldClose;

    public float FrameTime => Inner.FrameTime;

    public bool PictureLost => Inner.PictureLost;

    public IRenderer Renderer => Inner.Renderer;

    public void PollInput(PointerState pointer, KeyboardState keyboard)
    {
        if (RealInput)
        {
            Inner.PollInput(pointer, keyboard);
            return;
        }
        pointer.Sample(Position, Held);
        if (Typed.Length == 0) return;
        keyboard.AddTyped(Typed);
        Typed = "";
    }

    public bool KeepsPicture => Inner.KeepsPicture;

    public IRenderer BeginDraw(Rect? area = null) => Inner.BeginDraw(area);

    public void EndDraw() => Inner.EndDraw();

    public void PresentAgain() => Inner.PresentAgain();

    public void EndFrame() => Inner.EndFrame();

    public void Dispose() => Inner.Dispose();
}
