using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// Opacity of a view and everything below it (nested groups multiply), and whether that subtree takes part in input:
/// with <see cref="BlocksPointer"/> false the pointer passes through the whole subtree; with <see cref="Interactable"/>
/// false the subtree still catches the pointer but its buttons, toggles and inputs do not react.
/// </summary>
public sealed class FadeGroup : Component, IDrawModifier, IHitFilter
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            float alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_alpha == alpha) return;
            _alpha = alpha;
            MarkChanged();
        }
    }

    public bool BlocksPointer { get; set; } = true;
    public bool Interactable { get; set; } = true;

    float IDrawModifier.Opacity => _alpha;

    public bool Admits(Vector2 canvasPoint) => BlocksPointer;

    /// <summary>False when an enabled group on the view or above it turns interaction off.</summary>
    internal static bool AllowsInteraction(View view)
    {
        for (View? v = view; v is not null; v = v.Parent)
        {
            IReadOnlyList<Component> components = v.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is FadeGroup { Interactable: false } group && group.IsActiveAndEnabled) return false;
        }
        return true;
    }
}
