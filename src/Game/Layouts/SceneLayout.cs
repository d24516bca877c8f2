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
        BuildPanelRoot(scene);
        GameRoot root = scene.CreateRoot(RootName).AddComponent<GameRoot>();
        InstallFocus(scene);
        return root;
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

    /// <summary>The keyboard's focus, over everything built before it.</summary>
    public static void InstallFocus(Scene scene) =>
        // Mint stands apart from the gold rims and the purple of every screen.
        FocusNavigator.Install(scene).View.GetComponent<FocusRing>()!.Color = Palette.Mint;
}
