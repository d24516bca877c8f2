using System.Numerics;

namespace ScratchCards.Engine.Input;

/// <summary>What the pointer handlers hear; one object, reused for every call.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Mouse-wheel notches turned this frame (<see cref="PointerState.Scroll"/>).</summary>
    public float Scroll { get; internal set; }
}
