using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Tests.Widgets;

/// <summary>Builds test layouts in canvas coordinates: boxes by their lower-left corner and size.</summary>
internal static class Ui
{
    public static View Canvas(HeadlessHost host)
    {
        View canvas = host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        return canvas;
    }

    /// <summary>A child whose lower-left corner sits at (x, y) of the parent's lower-left corner.</summary>
    public static View Box(View parent, string name, float x, float y, float width, float height)
    {
        View view = parent.AddChild(name);
        view.Rect.SetAnchor(Vector2.Zero);
        view.Rect.Pivot = Vector2.Zero;
        view.Rect.AnchoredPosition = new Vector2(x, y);
        view.Rect.SizeDelta = new Vector2(width, height);
        return view;
    }

    public static T Add<T>(View parent, string name, float x, float y, float width, float height) where T : Component, new() =>
        Box(parent, name, x, y, width, height).AddComponent<T>();
}
