using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a win panel's layout hands it: the content that pops, the fade, the two buttons and the input mask.</summary>
public sealed record WinPanelViews(View Content, FadeGroup Fade, Button Collect, Button CollectTwice, View Mask)
{
    public View Content { get; } = Content ?? throw new ArgumentNullException(nameof(Content));

    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public Button Collect { get; } = Collect ?? throw new ArgumentNullException(nameof(Collect));

    public Button CollectTwice { get; } = CollectTwice ?? throw new ArgumentNullException(nameof(CollectTwice));

    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));
}
