using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Bubble;

/// <summary>What the WOW panel's layout hands it: the collect button, the input mask, the body that pops, the fade and the amount.</summary>
public sealed record WOWPanelViews(Button Button, View Mask, View Content, FadeGroup Fade, Text ValueText)
{
    public Button Button { get; } = Button ?? throw new ArgumentNullException(nameof(Button));

    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));

    public View Content { get; } = Content ?? throw new ArgumentNullException(nameof(Content));

    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public Text ValueText { get; } = ValueText ?? throw new ArgumentNullException(nameof(ValueText));
}
