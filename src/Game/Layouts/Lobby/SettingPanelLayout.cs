using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Layouts.UI;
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

    private const float RowWidth = 480f;
    private const float RowHeight = 110f;
    private const float SwitchWidth = 170f;
    private const float ButtonWidth = 190f;

    public static SettingPanel Build(View settingRect)
    {
        ArgumentNullException.ThrowIfNull(settingRect);
        View root = Stretched(settingRect, Name);
        Panel(Stretched(root, "Plate"), SideLooks.DropDown);
        View content = Stretched(root, "Content");
        Rows(content, alignment: CrossAlignment.Center);
        // The captions stand in one column: at a larger text size they grow together, as far as the longest can.
        TextSizeGroup captions = root.AddComponent<TextSizeGroup>();

        Gap(content, 40.5f);
        View switches = Item(content, "Switches", LayoutLength.Auto, RowWidth);
        Rows(switches, spacing: 10f);
        Toggle audio = SwitchRow(switches, "MusicRow", MusicText, captions, "AudioToggle", greenWhenOn: false);
        (Button textSize, Text textSizeLabel) = ButtonRow(switches, "TextSizeRow", TextSizeText, captions, "TextSizeBtn");
        Toggle motion = SwitchRow(switches, "MotionRow", MotionText, captions, "MotionToggle", greenWhenOn: true);
        Toggle turbo = SwitchRow(switches, "TurboRow", TurboText, captions, "TurboToggle", greenWhenOn: true);
        turbo.View.AddComponent(new TurboSwitch(turbo));
        (Button playTime, Text playTimeLabel) = ButtonRow(switches, "PlayTimeRow", PlayTimeText, captions, "PlayTimeBtn");
        playTime.View.AddComponent(new PlayTimeChoice(playTime, playTimeLabel));

        Gap(content, 15f);
        View pages = Item(content, "Pages", LayoutLength.Auto, RowWidth);
        Rows(pages, spacing: 15f);
        Button privacy = PageButton(pages, "PrivacyPolicyBtn", PrivacyText);
        Button contact = PageButton(pages, "ContactUSBtn", ContactText);
        Button history = PageButton(pages, "HistoryBtn", HistoryText);
        Gap(content, 30f);
        Text email = Label(Item(content, "Email", LayoutLength.Fixed(50f), 500f), "", SideLooks.MenuNote);
        Gap(content, 59.5f);

        var panel = new SettingPanel(new SettingPanelViews(privacy, contact, history, audio, email));
        root.AddComponent(panel);
        root.AddComponent(new DisplayOptionsRows(new DisplayOptionsViews(textSize, textSizeLabel, motion)));
        return panel;
    }

    /// <summary>A row with its caption on the left; its control goes on the right, <paramref name="edge"/> off the row's end.</summary>
    private static View Row(View rows, string name, string caption, TextSizeGroup captions, float edge)
    {
        View row = Item(rows, name, LayoutLength.Fixed(RowHeight));
        Columns(row, new Padding(10f, 0f, edge, 0f), 10f, CrossAlignment.Center);
        captions.Add(Label(Item(row, "Label", LayoutLength.Share(), RowHeight), caption, SideLooks.MenuLabel, TextAlign.MiddleLeft));
        return row;
    }

    /// <summary>A row whose control is a button that shows the choice in force.</summary>
    private static (Button Button, Text Label) ButtonRow(View rows, string name, string caption, TextSizeGroup captions, string button) =>
        PanelButton.Fill(Item(Row(rows, name, caption, captions, 0f), button, LayoutLength.Fixed(ButtonWidth), 90f), SideLooks.MenuButton, "", SideLooks.MenuLabel);

    private static Toggle SwitchRow(View rows, string name, string caption, TextSizeGroup captions, string toggle, bool greenWhenOn) =>
        Switch(Row(rows, name, caption, captions, 10f), toggle, greenWhenOn);

    private static Button PageButton(View pages, string name, string caption) =>
        PanelButton.Fill(Item(pages, name, LayoutLength.Fixed(RowHeight)), SideLooks.MenuButton, caption, SideLooks.MenuLabel).Button;

    /// <summary>A switch at the row's right; its off face (dark, knob left) covers the green one while it is on, or the other way round.</summary>
    private static Toggle Switch(View row, string name, bool greenWhenOn)
    {
        View view = Item(row, name, LayoutLength.Fixed(SwitchWidth), 80f);
        View green = Face(view, "Green", SideLooks.SwitchOn, knobRight: true);
        View dark = Face(view, "Dark", SideLooks.SwitchTrack, knobRight: false);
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

    /// <summary>One face of a switch: its track, and the round knob at one end.</summary>
    private static View Face(View view, string name, PanelLook track, bool knobRight)
    {
        View face = Stretched(view, name);
        Panel(Stretched(face, "Track"), track);
        View lane = Stretched(face, "Lane", Padding.All(10f));
        Columns(lane);
        if (knobRight) Gap(lane, 1f);
        Panel(Item(lane, "Knob", LayoutLength.Fixed(60f)), SideLooks.SwitchKnob);
        if (!knobRight) Gap(lane, 1f);
        return face;
    }
}
