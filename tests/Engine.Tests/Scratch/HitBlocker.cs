using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tests.Scratch;

/// <summary>An input-blocking mask: takes the pointer and does nothing with it.</summary>
internal sealed class HitBlocker : Component, IHitTarget
{
    public bool IsHitTarget => true;
}
