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
    private readonly List<Task> _awaited = [];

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
    /// Steps frames until the condition holds; false when <paramref name="maxSeconds"/> of game time passed first.
    /// Outside work that a waiting task waits for (a download, a post, a check on the thread pool) takes no game time
    /// here: before each frame the host waits until some of it has finished, up to <see cref="OutsideWorkPatience"/>,
    /// so what a test sees does not depend on the machine's speed. Time-outs are reached by stepping game time
    /// (<see cref="StepSeconds"/>) past them.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        int framesLeft = (int)MathF.Ceiling(maxSeconds / FrameTime);
        while (!condition())
        {
            if (framesLeft-- <= 0) return false;
            AwaitOutsideWork();
            Step();
        }
        return true;
    }

    /// <summary>
    /// How long <see cref="StepUntil"/> waits for outside work before a frame: far longer than local I/O takes, so it
    /// only matters for work a test holds on purpose.
    /// </summary>
    public TimeSpan OutsideWorkPatience { get; set; } = TimeSpan.FromSeconds(5);

    private void AwaitOutsideWork()
    {
        _awaited.Clear();
        Scene.Tasks.CollectAwaitedWork(_awaited);
        // Work already done resumes its task in the next frame: no wait then.
        if (_awaited.Count > 0 && !_awaited.Exists(static t => t.IsCompleted)) Task.WaitAny([.. _awaited], OutsideWorkPatience);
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

    /// <summary>
    /// A press and a release that both come before the next frame, as a touchpad's tap sends them: that frame sees
    /// the press, the one after it the release.
    /// </summary>
    public void Tap(Vector2 canvasPosition)
    {
        Scene.Pointer.QueueEdge(canvasPosition, held: true);
        Scene.Pointer.QueueEdge(canvasPosition, held: false);
        _pointerPosition = canvasPosition;
        _pointerHeld = false;
        Step();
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

    /// <summary>Presses a key for one frame, with <paramref name="modifiers"/> held during it.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Scene.Keyboard.HoldModifiers(modifiers);
        Scene.Keyboard.Press(key);
        Step();
        Scene.Keyboard.HoldModifiers(KeyModifiers.None);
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
