using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>What the rating panel's template built: its two buttons, the lit stars and their buttons (one each, left to right), its fade and its body.</summary>
public sealed record SubmitPanlViews(Button Cancel, Button Confirm, View[] LitStars, Button[] StarButtons, FadeGroup Fade, View Rect)
{
    public Button Cancel { get; } = Cancel ?? throw new ArgumentNullException(nameof(Cancel));

    public Button Confirm { get; } = Confirm ?? throw new ArgumentNullException(nameof(Confirm));

    public View[] LitStars { get; } = LitStars ?? throw new ArgumentNullException(nameof(LitStars));

    public Button[] StarButtons { get; } = StarButtons is not null && StarButtons.Length == LitStars?.Length
        ? StarButtons
        : throw new ArgumentException("Every star needs its button.", nameof(StarButtons));

    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public View Rect { get; } = Rect ?? throw new ArgumentNullException(nameof(Rect));
}
