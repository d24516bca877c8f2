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

    protected override void OnStarted() => Fit();

    protected override void OnTick(float deltaTime) => Fit();

    private void Fit()
    {
        if (View.Parent is not { } parent) return;
        Vector2 room = parent.Rect.Size;
        if (room == _fitted) return;
        _fitted = room;
        Vector2 size = View.Rect.SizeDelta;
        if (!(size.X > 0f) || !(size.Y > 0f)) return;
        float scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        View.Rect.LocalScale = new Vector2(MathF.Max(scale, 0f));
    }
}
