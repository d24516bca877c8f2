using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What the buttons beside the card table work on: the theme screen, the reveal button and the odds button.</summary>
public sealed record CardTableControlsViews(MainTheme Theme, Button Reveal, Button Odds)
{
    public MainTheme Theme { get; } = Theme ?? throw new ArgumentNullException(nameof(Theme));

    public Button Reveal { get; } = Reveal ?? throw new ArgumentNullException(nameof(Reveal));

    public Button Odds { get; } = Odds ?? throw new ArgumentNullException(nameof(Odds));
}
