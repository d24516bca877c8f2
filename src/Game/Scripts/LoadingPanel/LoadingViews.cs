using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>What the loading panel's template hands its panel: the bar's fill and the view holding the whole screen.</summary>
public sealed record LoadingViews(Image Fill, View LoadingUi)
{
    public Image Fill { get; } = Fill ?? throw new ArgumentNullException(nameof(Fill));

    public View LoadingUi { get; } = LoadingUi ?? throw new ArgumentNullException(nameof(LoadingUi));
}
