using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Cards;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The theme screen over the lobby's list: the cards still wanted for the level-up in a bar at the top, one card table
/// per theme below it (a "coming soon" card for a theme that is still being printed), and the level-up panel.
/// Hidden until a theme opens.
/// </summary>
public static class ThemeScreenLayout
{
    public const string Name = "MainTheme";
    public const int ThemeCount = 9;
    public const string ComingSoonTitle = "Coming soon";
    public const string ComingSoonNote = "This card is still at the printer. Close it and scratch another theme!";

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static MainTheme Build(View parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        View root = Stretched(parent, Name);
        View backdrop = Stretched(root, "Backdrop");
        Panel(backdrop, LobbyLooks.ThemeScreen);
        // The backdrop keeps taps off the list below; on the root it would take the presses the card is scratched with.
        backdrop.AddComponent<InputBlocker>();
        View bar = Node(root, "Quota", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(760f, 96f));
        Panel(bar, LobbyLooks.QuotaBar);
        Text count = Label(bar, "CountText", "", LobbyLooks.Quota);

        View tables = Stretched(root, "Tables", new Padding(20f, 20f, 20f, 140f));
        var infos = new ThemeInfo?[ThemeCount];
        var comingSoon = new View?[ThemeCount];
        for (int number = 1; number <= ThemeCount; number++)
        {
            View holder = Stretched(tables, "Theme" + number.ToString(CultureInfo.InvariantCulture));
            try
            {
                infos[number - 1] = ThemeTableLayout.Build(holder, number);
            }
            catch (ArgumentOutOfRangeException)
            {
                comingSoon[number - 1] = ComingSoon(holder);
            }
        }
        NewLevel newLevel = NewLevelLayout.Build(root);

        MainTheme theme = root.AddComponent<MainTheme>();
        theme.Bind(infos, comingSoon, newLevel, count);
        root.SetActive(false);
        return theme;
    }

    private static View ComingSoon(View holder)
    {
        // A table that could not be built may have left part of itself behind.
        foreach (View child in holder.Children.ToArray()) Component.Destroy(child);
        View card = Node(holder, "ComingSoon", Center, Vector2.Zero, new Vector2(900f, 1100f));
        Panel(card, LobbyLooks.ComingSoon);
        Label(Node(card, "Title", Center, new Vector2(0f, 200f), new Vector2(800f, 120f)), ComingSoonTitle, TextStyles.CardHeading);
        Text note = Label(Node(card, "Note", Center, new Vector2(0f, 0f), new Vector2(760f, 200f)), ComingSoonNote, TextStyles.CardBody);
        note.Wrap = true;
        Picture(Node(card, "Padlock", Center, new Vector2(0f, -250f), new Vector2(180f, 180f)), Commom("ui_lock"), PanelLooks.LockBadge);
        card.SetActive(false);
        return card;
    }
}
