using ScratchCards.Engine.SceneGraph;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Layouts;

/// <summary>
/// The game's only scene: the canvas with the panel root "Canvas/Panel", then the root object with
/// <see cref="GameRoot"/>, which brings the framework up (it finds the panel root) and opens the loading panel.
/// The templates must be registered first: the panel manager loads them as it comes up.
/// </summary>
public static class SceneLayout
{
    public const string CanvasName = "Canvas";
    public const string PanelName = "Panel";
    public const string RootName = "GameRoot";

    public static GameRoot Build(Scene scene)
    {
        BuildPanelRoot(scene);
        return scene.CreateRoot(RootName).AddComponent<GameRoot>();
    }

    /// <summary>The canvas and its panel root "Canvas/Panel" alone, which the panel manager opens panels under.</summary>
    public static View BuildPanelRoot(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        View canvas = scene.CreateRoot(CanvasName);
        canvas.Rect.Stretch();
        View panel = canvas.AddChild(PanelName);
        panel.Rect.Stretch();
        return panel;
    }
}
