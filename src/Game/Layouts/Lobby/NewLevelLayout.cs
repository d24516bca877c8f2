using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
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
        (View root, FadeGroup fade, View content) = PopupLayout.Shell(parent, Name, "Content", new Vector2(940f, 1240f), LobbyLooks.LevelPlate, Title);

        View level = Stretched(content, "Level");
        Label(Node(level, "Next", Center, new Vector2(0f, 330f), new Vector2(800f, 70f)), NextCaption, LobbyLooks.LevelBody);
        View iconView = Node(level, "Icon", Center, new Vector2(-170f, 80f), new Vector2(360f, 360f));
        Image icon = iconView.AddComponent<Image>();
        View badge = Node(level, "Badge", Center, new Vector2(220f, 80f), new Vector2(260f, 260f));
        Panel(badge, LobbyLooks.LevelBadge);
        Text levelText = Label(Stretched(badge, "LevelText"), "", LobbyLooks.LevelNumber);
        Label(Node(level, "PrizeCaption", Center, new Vector2(0f, -170f), new Vector2(700f, 60f)), PrizeCaption, LobbyLooks.LevelBody);
        Text desc = Label(Node(level, "Desc", Center, new Vector2(0f, -260f), new Vector2(800f, 120f)), "", TextStyles.WinAmount with { Size = 100f });
        Button play = TextButton(level, "PlayBtn", new Vector2(0f, -440f), new Vector2(600f, 170f), PanelLooks.PayButton, PlayText, TextStyles.WinButton);

        View complete = Stretched(content, "Complete");
        Label(Node(complete, "CompleteTitle", Center, new Vector2(0f, 200f), new Vector2(860f, 110f)), CompleteTitle, LobbyLooks.LevelTitle with { Size = 68f });
        Label(Node(complete, "CompleteCaption", Center, new Vector2(0f, 20f), new Vector2(800f, 70f)), CompleteCaption, LobbyLooks.LevelBody);
        Text time = Label(Node(complete, "TimeText", Center, new Vector2(0f, -110f), new Vector2(700f, 150f)), "", TextStyles.WinAmount);
        complete.SetActive(false);

        Button close = PopupLayout.CloseButton(content);
        root.AddComponent<Modal>().Back = close;

        View mask = Stretched(root, "Mask");
        mask.AddComponent<InputBlocker>();
        mask.SetActive(false);

        NewLevel panel = root.AddComponent<NewLevel>();
        panel.Bind(new NewLevelViews(level, complete, play, close, icon, levelText, time, desc, fade, content, mask));
        root.SetActive(false);
        return panel;
    }

    /// <summary>A pressable plate with a label.</summary>
    public static Button TextButton(View parent, string name, Vector2 position, Vector2 size, PanelLook look, string label, TextStyle style)
    {
        View view = Node(parent, name, Center, position, size);
        Panel(view, look);
        Label(Stretched(view, "Label"), label, style);
        Button button = view.AddComponent<Button>();
        view.AddComponent<ButtonOnClickedHandler>().Bind(button, view, new Vector2(0.92f, 0.92f));
        return button;
    }
}
