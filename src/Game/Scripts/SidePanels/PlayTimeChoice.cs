using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>The drop-down's play-time button: each tap moves to the next period (30, 60, 120 minutes, off), kept across starts.</summary>
public sealed class PlayTimeChoice : Component
{
    public const string OffText = "off";

    private Button _button = null!;
    private Text _label = null!;
    private readonly Action _clicked;

    public PlayTimeChoice() => _clicked = Next;

    public void Bind(Button button, Text label)
    {
        _button = button ?? throw new ArgumentNullException(nameof(button));
        _label = label ?? throw new ArgumentNullException(nameof(label));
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
        if (_button is null) return;
        Show();
        _button.Clicked += _clicked;
    }

    protected override void OnDisabled()
    {
        if (_button is not null) _button.Clicked -= _clicked;
    }

    private void Show() => _label.Value = TextFor(PlayTimeCheck.PeriodMinutes);
}
