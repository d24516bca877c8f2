using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.SidePanels;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The settings drop-down's content on a dark plate with a gold rim: the music switch (green while the music
/// plays, dark with its knob to the left while muted), the text size and reduced-motion rows, the privacy policy,
/// contact and history buttons, and the address.
/// </summary>
public static class SettingPanelLayout
{
    public const string Name = "SettingPanel";
    public const string MusicText = "Music";
    public const string PrivacyText = "Privacy policy";
    public const string ContactText = "Contact us";
    public const string TextSizeText = "Text size";
    public const string MotionText = "Calm motion";
    public const string TurboText = "Turbo";
    public const string PlayTimeText = "Time check";
    public const string HistoryText = "History";

    /// <summary>The drop-down's size; the lobby hangs it under its menu button.</summary>
    public static readonly Vector2 Size = new(540f, 1145f);

    private static readonly Vector2 RowSize = new(480f, 110f);

    public static SettingPanel Build(View settingRect)
    {
        ArgumentNullException.ThrowIfNull(settingRect);
        View root = Stretched(settingRect, Name);
        Panel(Stretched(root, "Plate"), SideLooks.DropDown);

        Toggle audio = Switch(Row(root, "MusicRow", 477f, MusicText), "AudioToggle", greenWhenOn: false);
        View size = Row(root, "TextSizeRow", 357f, TextSizeText);
        Button textSize = NewLevelLayout.TextButton(size, "TextSizeBtn", new Vector2(145f, 0f), new Vector2(190f, 90f),
            SideLooks.MenuButton, "", SideLooks.MenuLabel);
        Toggle motion = Switch(Row(root, "MotionRow", 237f, MotionText), "MotionToggle", greenWhenOn: true);
        Switch(Row(root, "TurboRow", 117f, TurboText), "TurboToggle", greenWhenOn: true).View.AddComponent<TurboSwitch>();
        Button playTime = NewLevelLayout.TextButton(Row(root, "PlayTimeRow", -3f, PlayTimeText), "PlayTimeBtn", new Vector2(145f, 0f),
            new Vector2(190f, 90f), SideLooks.MenuButton, "", SideLooks.MenuLabel);
        playTime.View.AddComponent<PlayTimeChoice>().Bind(playTime, playTime.View.GetComponentInChildren<Text>()!);

        Button privacy = NewLevelLayout.TextButton(root, "PrivacyPolicyBtn", new Vector2(0f, -128f), RowSize,
            SideLooks.MenuButton, PrivacyText, SideLooks.MenuLabel);
        Button contact = NewLevelLayout.TextButton(root, "ContactUSBtn", new Vector2(0f, -253f), RowSize,
            SideLooks.MenuButton, ContactText, SideLooks.MenuLabel);
        Button history = NewLevelLayout.TextButton(root, "HistoryBtn", new Vector2(0f, -378f), RowSize,
            SideLooks.MenuButton, HistoryText, SideLooks.MenuLabel);
        Text email = Label(Node(root, "Email", Center, new Vector2(0f, -488f), new Vector2(500f, 50f)), "", SideLooks.MenuNote);

        SettingPanel panel = root.AddComponent<SettingPanel>();
        panel.Bind(privacy, contact, audio, email);
        panel.BindHistory(history);
        root.AddComponent<DisplayOptionsRows>().Bind(textSize, textSize.View.GetComponentInChildren<Text>()!, motion);
        return panel;
    }

    /// <summary>A row with its caption on the left; its control goes on the right.</summary>
    private static View Row(View root, string name, float y, string caption)
    {
        View row = Node(root, name, Center, new Vector2(0f, y), RowSize);
        Label(Stretched(row, "Label", new Padding(10f, 0f, 200f, 0f)), caption, SideLooks.MenuLabel, TextAlign.MiddleLeft);
        return row;
    }

    /// <summary>A switch at the row's right; its off face (dark, knob left) covers the green one while it is on, or the other way round.</summary>
    private static Toggle Switch(View row, string name, bool greenWhenOn)
    {
        View view = Node(row, name, new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(170f, 80f));
        View green = Stretched(view, "Green");
        Panel(Stretched(green, "Track"), SideLooks.SwitchOn);
        Panel(Node(green, "Knob", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(60f, 60f)), SideLooks.SwitchKnob);
        View dark = Stretched(view, "Dark");
        Panel(Stretched(dark, "Track"), SideLooks.SwitchTrack);
        Panel(Node(dark, "Knob", Left, new Vector2(40f, 0f), new Vector2(60f, 60f)), SideLooks.SwitchKnob);
        Toggle toggle = view.AddComponent<Toggle>();
        if (greenWhenOn)
        {
            // The dark face lies on top, so the checkmark (shown while on) must be the green one drawn over it.
            green.SetAsLastSibling();
            toggle.Checkmark = green;
        }
        else toggle.Checkmark = dark;
        return toggle;
    }
}
