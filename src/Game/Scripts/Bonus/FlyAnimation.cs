using ScratchCards.Engine.SceneGraph;
using ScratchCards.Scripts.Effect;

namespace ScratchCards.Scripts.Bonus;

/// <summary>One group of the bonus payout's flying icons: they all take off together, each on its own path.</summary>
public sealed class FlyAnimation : Component
{
    public FlyAnimation(IReadOnlyList<AnimationItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        this.items = items;
    }

    public IReadOnlyList<AnimationItem> items { get; }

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
