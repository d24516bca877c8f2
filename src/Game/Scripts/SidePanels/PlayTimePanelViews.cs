using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>What the play-time check's template built: its fade, the two lines (how long, what it paid) and the two choices.</summary>
public sealed record PlayTimePanelViews(FadeGroup Fade, Text Played, Text Paid, Button Keep, Button Break)
{
    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public Text Played { get; } = Played ?? throw new ArgumentNullException(nameof(Played));

    public Text Paid { get; } = Paid ?? throw new ArgumentNullException(nameof(Paid));

    public Button Keep { get; } = Keep ?? throw new ArgumentNullException(nameof(Keep));

    public Button Break { get; } = Break ?? throw new ArgumentNullException(nameof(Break));
}
