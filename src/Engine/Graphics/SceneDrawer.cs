/*
 * Walks the view tree depth first from the roots, passing matrix and opacity down so that each
 * drawable gets both already combined with its ancestors'.
 */
using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Graphics;

/// <summary>Draws the active view tree in tree order: a view's drawables, then its children (later siblings on top).</summary>
public static class SceneDrawer
{
    public static void Draw(SceneGraph.Scene scene, IRenderer renderer)
    {
        IReadOnlyList<View> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) DrawView(roots[i], renderer, Matrix3x2.Identity, 1f);
    }

    private static void DrawView(View view, IRenderer renderer, in Matrix3x2 parentMatrix, float parentOpacity)
    {
        if (!view.ActiveSelf || view.IsDestroyed) return;
        // Matrix3x2 transforms row vectors, so the left factor applies first: local to parent,
        // then parent to canvas.
        Matrix3x2 matrix = view.Rect.LocalMatrix * parentMatrix;
        float opacity = parentOpacity;
        int clips = 0;
        IReadOnlyList<Component> components = view.Components;
        // A pass of its own before drawing, so a modifier listed after a drawable still affects
        // it.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDrawModifier modifier || !components[i].Enabled) continue;
            opacity *= modifier.Opacity;
            if (modifier.ClipRect is { } clip)
            {
                renderer.PushClip(clip);
                clips++;
            }
        }
        // Opacities multiply down the tree: 0.5 under 0.5 gives 0.25.
        if (opacity > 0.001f)
        {
            var context = new DrawContext(matrix, opacity);
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IDrawable drawable && components[i].Enabled) drawable.Draw(renderer, context);
            IReadOnlyList<View> children = view.Children;
            for (int i = 0; i < children.Count; i++) DrawView(children[i], renderer, matrix, opacity);
        }
        // Runs for faded-out views too, whose clips were already pushed; one left over would clip
        // later siblings.
        for (int i = 0; i < clips; i++) renderer.PopClip();
    }
}
