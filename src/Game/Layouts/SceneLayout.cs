using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Layouts;

/// <summary>
/// The game's only scene: the canvas with the panel root "Canvas/Panel", then the root object with
/// <see cref="GameRoot"/>, which brings the framework up (it finds the panel root) and opens the loading panel, and
/// the keyboard's focus over them all.
/// The templates must be registered first: the panel manager loads them as it comes up.
/// </summary>
public static class SceneLayout
{
    public const string CanvasName = "Canvas";
    public const string PanelName = "Panel";
    public const string RootName = "GameRoot";

    public static GameRoot Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        View canvas = scene.CreateRoot(CanvasName);
        canvas.Rect.Stretch();
        canvas.AddChild(PanelName).Rect.Stretch();
        GameRoot root = scene.CreateRoot(RootName).AddComponent<GameRoot>();
        // Mint stands apart from the gold rims and the purple of every screen.
        FocusNavigator.Install(scene).View.GetComponent<FocusRing>()!.Color = Palette.Mint;
        return root;
    }
}
