using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Cards;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The theme screen over the lobby's list: the cards still wanted for the level-up in a bar at the top, one card table
/// per theme below it, and the level-up panel. Hidden until a theme opens.
/// </summary>
public static class ThemeScreenLayout
{
    public const string Name = "MainTheme";
    /// <summary>One card table per theme of the catalogue.</summary>
    public static int ThemeCount => ThemeCatalogue.Count;

    public const string RevealButtonName = "Reveal";
    public const string OddsButtonName = "Odds";
    public const string AutoButtonName = "Auto";

    public static MainTheme Build(View parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        View root = Stretched(parent, Name);
        View backdrop = Stretched(root, "Backdrop");
        Panel(backdrop, LobbyLooks.ThemeScreen);
        // The backdrop keeps taps off the list below; on the root it would take the presses the card is scratched with.
        backdrop.AddComponent<InputBlocker>();
        View bar = Node(root, "Quota", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(430f, 96f));
        Panel(bar, LobbyLooks.QuotaBar);
        Text count = Label(bar, "CountText", "", LobbyLooks.Quota);

        View tables = Stretched(root, "Tables", new Padding(20f, 20f, 20f, 140f));
        var infos = new ThemeInfo[ThemeCount];
        for (int number = 1; number <= ThemeCount; number++)
            infos[number - 1] = ThemeTableLayout.Build(Stretched(tables, "Theme" + number.ToString(CultureInfo.InvariantCulture)), number);
        // Level with the quota bar, clear of the card: the odds and autoplay on the left, the reveal on the right; all
        // under the level-up panel, which takes every tap while it is up.
        Button odds = BarButton(root, OddsButtonName, -475f, -70f, 80f, "?");
        Button auto = BarButton(root, AutoButtonName, -325f, -70f, 200f, AutoPlay.IdleText);
        Button reveal = BarButton(root, RevealButtonName, 330f, -70f, 200f, "Reveal");
        NewLevel newLevel = NewLevelLayout.Build(root);

        MainTheme theme = root.AddComponent<MainTheme>();
        theme.Bind(infos, newLevel, count);
        CardTableControls controls = root.AddComponent<CardTableControls>();
        controls.Bind(theme, reveal, odds);
        root.AddComponent<AutoPlay>().Bind(theme, controls, auto, auto.View.Find("Label")!.GetComponent<Text>()!);
        root.SetActive(false);
        return theme;
    }

    // A plate <paramref name="x"/> from the middle and <paramref name="y"/> from the top.
    private static Button BarButton(View root, string name, float x, float y, float width, string label)
    {
        View view = Node(root, name, Top, new Vector2(x, y), new Vector2(width, 88f));
        Panel(view, LobbyLooks.TableButton);
        Label(Stretched(view, "Label"), label, LobbyLooks.TableButtonText);
        Button button = view.AddComponent<Button>();
        view.AddComponent<ButtonOnClickedHandler>().Bind(button, view, new Vector2(0.92f, 0.92f));
        return button;
    }
}
