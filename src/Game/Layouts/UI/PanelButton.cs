using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>A pressable plate with a label over the whole of its view, for the buttons that stand in a stack.</summary>
public static class PanelButton
{
    private static readonly Vector2 PressedScale = new(0.92f, 0.92f);

    public static (Button Button, Text Label) Fill(View view, PanelLook look, string label, TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(view);
        Panel(view, look);
        Text text = Label(view, "Label", label, style);
        Button button = view.AddComponent<Button>();
        view.AddComponent(new ButtonOnClickedHandler(button, view, PressedScale));
        return (button, text);
    }
}
