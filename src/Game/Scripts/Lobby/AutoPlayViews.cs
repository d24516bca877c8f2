using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What autoplay works with: the theme screen, the table's controls, its button and the button's label.</summary>
public sealed record AutoPlayViews(MainTheme Theme, CardTableControls Controls, Button Button, Text Label)
{
    public MainTheme Theme { get; } = Theme ?? throw new ArgumentNullException(nameof(Theme));

    public CardTableControls Controls { get; } = Controls ?? throw new ArgumentNullException(nameof(Controls));

    public Button Button { get; } = Button ?? throw new ArgumentNullException(nameof(Button));

    public Text Label { get; } = Label ?? throw new ArgumentNullException(nameof(Label));
}
