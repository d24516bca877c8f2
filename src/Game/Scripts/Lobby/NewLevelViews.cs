/*
 * Rejects a missing view when the panel is built, so NewLevel can use all of them without null
 * checks. Each property initializer checks its own constructor argument, and having no setter
 * keeps the checked value from being replaced.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What the level-up panel's template hands it: its two states, buttons, icon, texts, fade, body and mask.</summary>
public sealed record NewLevelViews(View Level, View Complete, Button Btn, Button CloseBtn, Image Icon, Text LevelText, Text TimeText,
    Text Desc, FadeGroup Fade, View Content, View Mask)
{
    public View Level { get; } = Level ?? throw new ArgumentNullException(nameof(Level));

    /// <summary>
    /// Takes the place of Level when no theme is left: with 5 themes, level 4 still shows Level,
    /// level 5 shows this.
    /// </summary>
    public View Complete { get; } = Complete ?? throw new ArgumentNullException(nameof(Complete));

    public Button Btn { get; } = Btn ?? throw new ArgumentNullException(nameof(Btn));

    public Button CloseBtn { get; } = CloseBtn ?? throw new ArgumentNullException(nameof(CloseBtn));

    public Image Icon { get; } = Icon ?? throw new ArgumentNullException(nameof(Icon));

    public Text LevelText { get; } = LevelText ?? throw new ArgumentNullException(nameof(LevelText));

    public Text TimeText { get; } = TimeText ?? throw new ArgumentNullException(nameof(TimeText));

    public Text Desc { get; } = Desc ?? throw new ArgumentNullException(nameof(Desc));

    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public View Content { get; } = Content ?? throw new ArgumentNullException(nameof(Content));

    /// <summary>
    /// NewLevel turns it on at the first answer and off at the next opening.
    /// </summary>
    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));
}
