using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>The drop-down's play-time button: each tap moves to the next period (30, 60, 120 minutes, off), kept across starts.</summary>
public sealed class PlayTimeChoice : Component
{
    public const string OffText = "off";

    private readonly Button _button;
    private readonly Text _label;
    private readonly Action _clicked;

    /// <param name="button">The button tapped.</param>
    /// <param name="label">Its label, which shows the period in force.</param>
    public PlayTimeChoice(Button button, Text label)
    {
        _button = button ?? throw new ArgumentNullException(nameof(button));
        _label = label ?? throw new ArgumentNullException(nameof(label));
        _clicked = Next;
        Show();
    }

    public static string TextFor(int minutes) => minutes > 0 ? minutes.ToString(CultureInfo.InvariantCulture) + " min" : OffText;

    public void Next()
    {
        int index = Array.IndexOf(PlayTimeCheck.MinuteChoices, PlayTimeCheck.PeriodMinutes);
        PlayTimeCheck.PeriodMinutes = PlayTimeCheck.MinuteChoices[(index + 1) % PlayTimeCheck.MinuteChoices.Length];
        Show();
    }

    protected override void OnEnabled()
    {
        Show();
        _button.Clicked += _clicked;
    }

    protected override void OnDisabled() => _button.Clicked -= _clicked;

    private void Show() => _label.Value = TextFor(PlayTimeCheck.PeriodMinutes);
}
