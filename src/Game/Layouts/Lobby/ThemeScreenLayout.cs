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

    // The bar's top edge below the screen's, its quota plate, and the height of the buttons level with it.
    private const float BarTop = 22f;
    private const float ButtonHeight = 88f;
    private static readonly Vector2 QuotaSize = new(430f, 96f);

    public static MainTheme Build(View parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        View root = Stretched(parent, Name);
        View backdrop = Stretched(root, "Backdrop");
        Panel(backdrop, LobbyLooks.ThemeScreen);
        // The backdrop keeps taps off the list below; on the root it would take the presses the card is scratched with.
        backdrop.AddComponent<InputBlocker>();
        // The tables start as far under the bar as the bar stands under the screen's top.
        View tables = Stretched(root, "Tables", new Padding(20f, 20f, 20f, BarTop + QuotaSize.Y + BarTop));
        var infos = new ThemeInfo[ThemeCount];
        for (int number = 1; number <= ThemeCount; number++)
            infos[number - 1] = ThemeTableLayout.Build(Stretched(tables, "Theme" + number.ToString(CultureInfo.InvariantCulture)), number);

        // One row over the card: the odds and autoplay on the left, the cards wanted in the middle, the reveal on the
        // right; all under the level-up panel, which takes every tap while it is up.
        View top = Stretched(root, "Top");
        Rows(top, new Padding(0f, 0f, 0f, BarTop));
        View bar = Item(top, "Bar", LayoutLength.Fixed(QuotaSize.Y));
        Columns(bar, alignment: CrossAlignment.Center);
        Gap(bar, 25f);
        (Button odds, _) = BarButton(bar, OddsButtonName, 80f, "?");
        Gap(bar, 10f);
        (Button auto, Text autoLabel) = BarButton(bar, AutoButtonName, 200f, AutoPlay.IdleText);
        Gap(bar, 10f);
        View quota = Item(bar, "Quota", LayoutLength.Fixed(QuotaSize.X), QuotaSize.Y);
        Panel(quota, LobbyLooks.QuotaBar);
        Text count = Label(quota, "CountText", "", LobbyLooks.Quota);
        Gap(bar, 15f);
        (Button reveal, _) = BarButton(bar, RevealButtonName, 200f, "Reveal");
        Gap(bar, 110f);
        Gap(top, 1f);
        NewLevel newLevel = NewLevelLayout.Build(root);

        var theme = new MainTheme(new MainThemeViews(infos, newLevel, count));
        root.AddComponent(theme);
        var controls = new CardTableControls(new CardTableControlsViews(theme, reveal, odds));
        root.AddComponent(controls);
        root.AddComponent(new AutoPlay(new AutoPlayViews(theme, controls, auto, autoLabel)));
        root.SetActive(false);
        return theme;
    }

    // A plate of the bar, <paramref name="width"/> wide, its label on it.
    private static (Button Button, Text Label) BarButton(View bar, string name, float width, string label)
    {
        View view = Item(bar, name, LayoutLength.Fixed(width), ButtonHeight);
        Panel(view, LobbyLooks.TableButton);
        Text text = Label(Stretched(view, "Label"), label, LobbyLooks.TableButtonText);
        Button button = view.AddComponent<Button>();
        view.AddComponent(new ButtonOnClickedHandler(button, view, new Vector2(0.92f, 0.92f)));
        return (button, text);
    }
}
