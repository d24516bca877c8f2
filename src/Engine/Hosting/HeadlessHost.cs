using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Hosting;

/// <summary>
/// The frame loop without a window: fixed frame time, simulated pointer and keys, nothing drawn. Tests drive the
/// game through it: step time, press, drag and release at canvas positions, type, find views and click them.
/// </summary>
public sealed class HeadlessHost(float frameTime = 1f / 60f, Vector2? canvasSize = null) : HostBase(canvasSize)
{
    private Vector2 _pointerPosition;
    private bool _pointerHeld;

    public float FrameTime { get; set; } = frameTime;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOne(FrameTime);
    }

    /// <summary>Runs frames of <see cref="FrameTime"/> until at least <paramref name="seconds"/> of game time passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 1));
    }

    /// <summary>One frame of an arbitrary length (uneven frame times).</summary>
    public void StepOne(float deltaTime)
    {
        Scene.Pointer.Sample(_pointerPosition, _pointerHeld);
        RunFrame(deltaTime);
    }

    /// <summary>
    /// Steps frames until the condition holds, sleeping a little between frames so that real I/O (HTTP on the thread
    /// pool) can complete. Returns false when <paramref name="timeoutSeconds"/> of real time passed first.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        DateTime deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Step();
            Thread.Sleep(1);
        }
        return true;
    }

    public void PointerDown(Vector2 canvasPosition)
    {
        _pointerPosition = canvasPosition;
        _pointerHeld = true;
        Step();
    }

    public void PointerMove(Vector2 canvasPosition)
    {
        _pointerPosition = canvasPosition;
        Step();
    }

    public void PointerUp()
    {
        _pointerHeld = false;
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp();
    }

    public void Click(Vector2 canvasPosition)
    {
        PointerDown(canvasPosition);
        PointerUp();
    }

    /// <summary>Clicks the centre of a view's rectangle.</summary>
    public void Click(View view) => Click(view.Rect.CanvasBounds.Center);

    public void Click(string path) => Click(Scene.Find(path) ?? throw new InvalidOperationException($"No view at '{path}'."));

    public void Type(string text)
    {
        Scene.Keyboard.AddTyped(text);
        Step();
    }

    public void PressKey(Key key)
    {
        Scene.Keyboard.Press(key);
        Step();
    }

    /// <summary>The first active view (depth first) with a component that shows exactly this text.</summary>
    public View? FindByText(string text)
    {
        foreach (View root in Scene.Roots)
            if (FindByText(root, text) is { } found) return found;
        return null;
    }

    private static View? FindByText(View view, string text)
    {
        if (!view.ActiveInHierarchy) return null;
        foreach (Component c in view.Components)
            if (c is ITextContent content && c.Enabled && content.Text == text) return view;
        foreach (View child in view.Children)
            if (FindByText(child, text) is { } found) return found;
        return null;
    }
}
