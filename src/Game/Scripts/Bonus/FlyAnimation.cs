using ScratchCards.Engine.SceneGraph;
using ScratchCards.Scripts.Effect;

namespace ScratchCards.Scripts.Bonus;

/// <summary>One group of the bonus payout's flying icons: they all take off together, each on its own path.</summary>
public sealed class FlyAnimation : Component
{
    public AnimationItem[] items { get; private set; } = [];

    public void Bind(IReadOnlyList<AnimationItem> groupItems)
    {
        ArgumentNullException.ThrowIfNull(groupItems);
        items = [.. groupItems];
    }

    public void Reset()
    {
        foreach (AnimationItem item in items) item.Reset();
    }

    public void PlayAnimation(View target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (AnimationItem item in items) item.PlayAnimation(target);
    }
}
