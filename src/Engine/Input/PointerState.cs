using System.Numerics;

namespace ScratchCards.Engine.Input;

/// <summary>The primary pointer (the left mouse button stands in for a touch), in canvas coordinates.</summary>
public sealed class PointerState
{
    private readonly Queue<Edge> _edges = new();
    private bool _queuedHeld;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WasPressedThisFrame { get; private set; }
    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame: positive away from the user (up), negative towards.</summary>
    public float Scroll { get; private set; }

    /// <summary>
    /// Called by the host for each press (<paramref name="held"/> true) and release the window reported since the
    /// last frame, in order, where it happened. A repeat of the state already queued (a press while pressed) is
    /// dropped.
    /// </summary>
    public void QueueEdge(Vector2 position, bool held)
    {
        if (held == (_edges.Count > 0 ? _queuedHeld : IsHeld)) return;
        _edges.Enqueue(new Edge(position, held));
        _queuedHeld = held;
    }

    /// <summary>
    /// Called by the host before each frame with the pointer as sampled now. A queued edge stands in for the sample,
    /// one a frame, so that a press and release that came between two frames (a tap) still arrive as a press and, in
    /// the next frame, a release.
    /// </summary>
    public void Sample(Vector2 position, bool held)
    {
        if (_edges.TryDequeue(out Edge edge)) (position, held) = (edge.Position, edge.Held);
        Delta = position - Position;
        Position = position;
        if (held && !IsHeld) WasPressedThisFrame = true;
        if (!held && IsHeld) WasReleasedThisFrame = true;
        IsHeld = held;
    }

    /// <summary>Called by the host before each frame with the wheel notches turned since the last one.</summary>
    public void SampleScroll(float notches) => Scroll += float.IsFinite(notches) ? notches : 0f;

    internal void EndFrame()
    {
        Scroll = 0f;
        WasPressedThisFrame = false;
        WasReleasedThisFrame = false;
        Delta = Vector2.Zero;
    }

    private readonly record struct Edge(Vector2 Position, bool Held);
}
