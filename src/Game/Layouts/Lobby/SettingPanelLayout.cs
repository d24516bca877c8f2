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
/// plays, dark with its knob to the left while muted), the privacy policy, contact and history buttons, and the address.
/// </summary>
public static class SettingPanelLayout
{
    public const string Name = "SettingPanel";
    public const string MusicText = "Music";
    public const string PrivacyText = "Privacy policy";
    public const string ContactText = "Contact us";
    public const string HistoryText = "History";

    /// <summary>The drop-down's size; the lobby hangs it under its menu button.</summary>
    public static readonly Vector2 Size = new(540f, 670f);

    public static SettingPanel Build(View settingRect)
    {
        ArgumentNullException.ThrowIfNull(settingRect);
        View root = Stretched(settingRect, Name);
        Panel(Stretched(root, "Plate"), SideLooks.DropDown);

        View music = Node(root, "MusicRow", Center, new Vector2(0f, 240f), new Vector2(480f, 110f));
        Label(Stretched(music, "Label", new Padding(10f, 0f, 200f, 0f)), MusicText, SideLooks.MenuLabel, TextAlign.MiddleLeft);
        Toggle audio = Switch(Node(music, "AudioToggle", new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(170f, 80f)));

        Button privacy = NewLevelLayout.TextButton(root, "PrivacyPolicyBtn", new Vector2(0f, 105f), new Vector2(480f, 110f),
            SideLooks.MenuButton, PrivacyText, SideLooks.MenuLabel);
        Button contact = NewLevelLayout.TextButton(root, "ContactUSBtn", new Vector2(0f, -25f), new Vector2(480f, 110f),
            SideLooks.MenuButton, ContactText, SideLooks.MenuLabel);
        Button history = NewLevelLayout.TextButton(root, "HistoryBtn", new Vector2(0f, -155f), new Vector2(480f, 110f),
            SideLooks.MenuButton, HistoryText, SideLooks.MenuLabel);
        Text email = Label(Node(root, "Email", Center, new Vector2(0f, -260f), new Vector2(500f, 50f)), "", SideLooks.MenuNote);

        SettingPanel panel = root.AddComponent<SettingPanel>();
        panel.Bind(privacy, contact, audio, email);
        panel.BindHistory(history);
        return panel;
    }

    /// <summary>A switch whose "on" (muted) face covers the playing one.</summary>
    private static Toggle Switch(View view)
    {
        Panel(Stretched(view, "Playing"), SideLooks.SwitchOn);
        Panel(Node(view, "Knob", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(60f, 60f)), SideLooks.SwitchKnob);
        View muted = Stretched(view, "Muted");
        Panel(Stretched(muted, "Track"), SideLooks.SwitchTrack);
        Panel(Node(muted, "Knob", Left, new Vector2(40f, 0f), new Vector2(60f, 60f)), SideLooks.SwitchKnob);
        Toggle toggle = view.AddComponent<Toggle>();
        toggle.Checkmark = muted;
        return toggle;
    }
}
