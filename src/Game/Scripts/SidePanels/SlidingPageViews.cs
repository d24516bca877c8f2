using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>What the frame of a sliding page built: the page that slides and its close button.</summary>
public sealed record SlidingPageViews(View Page, Button Close)
{
    public View Page { get; } = Page ?? throw new ArgumentNullException(nameof(Page));

    public Button Close { get; } = Close ?? throw new ArgumentNullException(nameof(Close));
}
