using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>What the drop-down's template built for the display rows: the text-size button with its label, and the calm-motion switch.</summary>
public sealed record DisplayOptionsViews(Button TextSize, Text TextSizeLabel, Toggle ReducedMotion)
{
    public Button TextSize { get; } = TextSize ?? throw new ArgumentNullException(nameof(TextSize));

    public Text TextSizeLabel { get; } = TextSizeLabel ?? throw new ArgumentNullException(nameof(TextSizeLabel));

    public Toggle ReducedMotion { get; } = ReducedMotion ?? throw new ArgumentNullException(nameof(ReducedMotion));
}
