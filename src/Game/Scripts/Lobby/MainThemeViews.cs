using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What the theme screen's layout hands the theme screen: each theme's card table in theme order, the level-up panel and the cards-wanted text.</summary>
public sealed record MainThemeViews(ThemeInfo[] ThemeInfos, NewLevel NewLevel, Text CountText)
{
    public ThemeInfo[] ThemeInfos { get; } = ThemeInfos ?? throw new ArgumentNullException(nameof(ThemeInfos));

    public NewLevel NewLevel { get; } = NewLevel ?? throw new ArgumentNullException(nameof(NewLevel));

    public Text CountText { get; } = CountText ?? throw new ArgumentNullException(nameof(CountText));
}
