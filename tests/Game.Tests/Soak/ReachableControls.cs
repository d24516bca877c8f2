using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>A control a tap at its centre reaches now.</summary>
internal readonly record struct Control(View View, string Name);

/// <summary>
/// The buttons, toggles and fields that a tap at their centre reaches as the scene stands: what a player can use,
/// and so what the soak taps and what the modal rules look at. Depth first in scene order, so a seed replays.
/// </summary>
internal sealed class ReachableControls
{
    private readonly List<Control> _controls = [];

    public IReadOnlyList<Control> All => _controls;

    public void Refresh(Scene scene)
    {
        _controls.Clear();
        foreach (View root in scene.Roots) Collect(scene, root);
    }

    private void Collect(Scene scene, View view)
    {
        if (!view.ActiveSelf || view.IsDestroyed) return;
        foreach (Component c in view.Components)
        {
            bool live = c.IsActiveAndEnabled && c switch
            {
                Button b => b.IsInteractable,
                Toggle t => t.IsInteractable,
                TextInput i => i.IsInteractable,
                _ => false,
            };
            if (live && Reaches(scene, view))
            {
                _controls.Add(new Control(view, view.Name));
                break;
            }
        }
        foreach (View child in view.Children) Collect(scene, child);
    }

    private static bool Reaches(Scene scene, View control)
    {
        for (View? hit = scene.PointerDispatcher.HitTest(control.Rect.CanvasBounds.Center); hit is not null; hit = hit.Parent)
            if (hit == control) return true;
        return false;
    }
}
