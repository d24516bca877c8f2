/*
 * Supplies the template of the floating tip: Register hands Build to the registry under Path, and
 * Build puts together the plate, its label and the component that drives them.
 */
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Prefabs;

/// <summary>The floating tip: a rounded dark plate with one centred line of white text.</summary>
public static class TipsLayout
{
    public const string Path = "Prefabs/Prefab/Tips";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        var root = new View("Tips");
        root.Rect.SizeDelta = new Vector2(820f, 120f);
        FadeGroup fade = root.AddComponent<FadeGroup>();
        Panel(root, PanelLooks.Toast);
        Text text = Label(root, "Text", "", TextStyles.Toast);
        // Tips is handed the label and the fade group, so both must exist before it is
        // constructed.
        root.AddComponent(new Tips(text, fade));
        return root;
    }
}
