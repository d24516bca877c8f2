using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Lobby;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The level-up panel over the theme screen: under a red ribbon the next theme's icon, its level in a badge, its top
/// prize and a green play button; after the last theme, the time to the midnight refresh instead. The close button
/// at the top right is the only one in the completed state.
/// </summary>
public static class NewLevelLayout
{
    public const string Name = "NewLevel";
    public const string Title = "LEVEL UP!";
    public const string NextCaption = "Next theme unlocked";
    public const string PrizeCaption = "Top prize";
    public const string PlayText = "Play now";
    public const string CompleteTitle = "All themes finished!";
    public const string CompleteCaption = "New cards in";

    public static NewLevel Build(View parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        (View root, FadeGroup fade, View content) = PopupLayout.Shell(parent, Name, "Content", new Padding(70f, 380f, 70f, 300f), LobbyLooks.LevelPlate, Title);

        View level = PopupLayout.Layer(content, "Level");
        Gap(level, 255f);
        Label(Item(level, "Next", LayoutLength.Fixed(70f), 800f), NextCaption, LobbyLooks.LevelBody);
        Gap(level, 35f);
        // The theme's icon and, at its right, its level in a badge.
        View theme = Item(level, "Theme", LayoutLength.Fixed(360f), 940f);
        Columns(theme, alignment: CrossAlignment.Center);
        Gap(theme, 120f);
        Image icon = Item(theme, "Icon", LayoutLength.Fixed(360f), 360f).AddComponent<Image>();
        Gap(theme, 80f);
        View badge = Item(theme, "Badge", LayoutLength.Fixed(260f), 260f);
        Panel(badge, LobbyLooks.LevelBadge);
        Text levelText = Label(badge, "LevelText", "", LobbyLooks.LevelNumber);
        Gap(theme, 120f);
        Gap(level, 40f);
        Label(Item(level, "PrizeCaption", LayoutLength.Fixed(60f), 700f), PrizeCaption, LobbyLooks.LevelBody);
        Text desc = Label(Item(level, "Desc", LayoutLength.Fixed(120f), 800f), "", TextStyles.WinAmount with { Size = 100f });
        Gap(level, 35f);
        Button play = PopupLayout.TextButton(Item(level, "PlayBtn", LayoutLength.Fixed(170f), 600f), PanelLooks.PayButton, PlayText, TextStyles.WinButton);
        Gap(level, 95f);

        View complete = PopupLayout.Layer(content, "Complete");
        Gap(complete, 365f);
        Label(Item(complete, "CompleteTitle", LayoutLength.Fixed(110f), 860f), CompleteTitle, LobbyLooks.LevelTitle with { Size = 68f });
        Gap(complete, 90f);
        Label(Item(complete, "CompleteCaption", LayoutLength.Fixed(70f), 800f), CompleteCaption, LobbyLooks.LevelBody);
        Gap(complete, 20f);
        Text time = Label(Item(complete, "TimeText", LayoutLength.Fixed(150f), 700f), "", TextStyles.WinAmount);
        Gap(complete, 435f);
        complete.SetActive(false);

        Button close = PopupLayout.CloseButton(content);
        root.AddComponent<Modal>().Back = close;

        View mask = PopupLayout.Mask(root);
        mask.SetActive(false);

        var panel = root.AddComponent(new NewLevel(new NewLevelViews(level, complete, play, close, icon, levelText, time, desc, fade, content, mask)));
        root.SetActive(false);
        return panel;
    }

    /// <summary>A pressable plate with a label, of a fixed size at a point of <paramref name="parent"/>.</summary>
    public static Button TextButton(View parent, string name, Vector2 position, Vector2 size, PanelLook look, string label, TextStyle style) =>
        PopupLayout.TextButton(Node(parent, name, Center, position, size), look, label, style);
}
