using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What the lobby tab's template hands it: the tab's tag in the tab bar, the refresh countdown, the theme screen and the list's content.</summary>
public sealed record LobbyListViews(View TagRec, Text CountTimeText, MainTheme MainTheme, View ItemContent)
{
    public View TagRec { get; } = TagRec ?? throw new ArgumentNullException(nameof(TagRec));

    public Text CountTimeText { get; } = CountTimeText ?? throw new ArgumentNullException(nameof(CountTimeText));

    public MainTheme MainTheme { get; } = MainTheme ?? throw new ArgumentNullException(nameof(MainTheme));

    public View ItemContent { get; } = ItemContent ?? throw new ArgumentNullException(nameof(ItemContent));
}
