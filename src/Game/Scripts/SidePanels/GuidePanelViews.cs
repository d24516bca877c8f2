using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>What the guide's template built: its fade, the plate that pops and the button that closes it.</summary>
public sealed record GuidePanelViews(FadeGroup Fade, View Panel, Button Close)
{
    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public View Panel { get; } = Panel ?? throw new ArgumentNullException(nameof(Panel));

    public Button Close { get; } = Close ?? throw new ArgumentNullException(nameof(Close));
}
