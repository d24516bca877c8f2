using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Bubble;

/// <summary>What a bubble's layout hands it: the body that pops, its animated picture, the value, the tap target and the layout's mask.</summary>
public sealed record BubbleItemViews(View Rect, View Picture, Text ValueText, Button Button, View Mask)
{
    public View Rect { get; } = Rect ?? throw new ArgumentNullException(nameof(Rect));

    public View Picture { get; } = Picture ?? throw new ArgumentNullException(nameof(Picture));

    public Text ValueText { get; } = ValueText ?? throw new ArgumentNullException(nameof(ValueText));

    public Button Button { get; } = Button ?? throw new ArgumentNullException(nameof(Button));

    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));
}
