using System.Numerics;

namespace ScratchCards.Engine.Input;

/// <summary>The primary pointer (the left mouse button stands in for a touch), in canvas coordinates.</summary>
public sealed class PointerState
{
    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WasPressedThisFrame { get; private set; }
    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame: positive away from the user (up), negative towards.</summary>
    public float Scroll { get; private set; }

    /// <summary>Called by the host before each frame with the pointer as sampled now.</summary>
    public void Sample(Vector2 position, bool held)
    {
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
}
