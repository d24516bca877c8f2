using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// Scales its view uniformly so that its size fits inside the parent's rectangle, never above its own size: a card
/// painted for one size keeps its proportions on any screen that holds it.
/// </summary>
public sealed class FitInParent : Component
{
    private Vector2 _fitted = new(-1f, -1f);
    private Vector2 _fittedSize = new(-1f, -1f);

    /// <summary>Room kept free on every side of the parent.</summary>
    public float Margin { get; set; }

    protected override void OnStarted() => Fit();

    protected override void OnTick(float deltaTime) => Fit();

    private void Fit()
    {
        if (View.Parent is not { } parent) return;
        Vector2 room = Vector2.Max(Vector2.Zero, parent.Rect.Size - new Vector2(2f * Margin));
        Vector2 size = View.Rect.SizeDelta;
        // A picture that takes its native size anew (a new symbol) is fitted again.
        if (room == _fitted && size == _fittedSize) return;
        _fitted = room;
        _fittedSize = size;
        if (!(size.X > 0f) || !(size.Y > 0f)) return;
        float scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        View.Rect.LocalScale = new Vector2(MathF.Max(scale, 0f));
    }
}
