/*
 * Tells the player how long play has lasted and what it paid, then closes on one of two answers.
 * Open has the panel opened by name, fetches the instance from the manager's dictionary and only
 * then fills in the two lines and the break callback. Both answers end in Close, where a flag
 * shared with Init lets just the first one through.
 */
using System.Globalization;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The play-time check: how long play has lasted and what it paid, with "Keep playing" (also the back key) and
/// "Take a break", which goes back to the theme list. Each button acts once.
/// </summary>
public sealed class PlayTimePanel : SidePanel
{
    public const float FadeSeconds = 0.3f;

    private readonly PlayTimePanelViews _views;
    private readonly Action _keepClicked;
    private readonly Action _breakClicked;
    /// <summary>
    /// Null until Open hands it over; a break taken before then only closes the panel.
    /// </summary>
    private Action? _takeBreak;
    private bool _closed;

    public PlayTimePanel(PlayTimePanelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _keepClicked = KeepPlaying;
        _breakClicked = TakeBreak;
    }

    public FadeGroup _fadeGroup => _views.Fade;
    public Text _played => _views.Played;
    public Text _paid => _views.Paid;
    public Button _keepBtn => _views.Keep;
    public Button _breakBtn => _views.Break;

    /// <summary>Opens the check over the lobby; <paramref name="takeBreak"/> runs when the player takes a break.</summary>
    public static PlayTimePanel Open(float playedSeconds, int coins, float cents, Action takeBreak)
    {
        UIMgr.OpenUI(UIPanel.PlayTimePanel);
        var panel = (PlayTimePanel)MonoSingleton<UIManager>.Instance.CurrentUIDic[UIPanel.PlayTimePanel];
        panel._takeBreak = takeBreak;
        panel._played.Value = "You have played for " + Duration(playedSeconds) + ".";
        bool dollar = Singleton<GameData>.Instance.IsDollar;
        string coinText = coins.ToString("N0", CultureInfo.InvariantCulture) + (coins == 1 ? " coin" : " coins");
        // The amount arrives in cents, so 1250 reads $12.50; outside dollar mode the line names
        // coins alone.
        panel._paid.Value = dollar
            ? $"It has paid {coinText} and ${(cents / 100f).ToString("N2", CultureInfo.InvariantCulture)}."
            : $"It has paid {coinText}.";
        return panel;
    }

    public override void Init()
    {
        _closed = false;
        // Start from fully transparent, or the fade to 1 would have nothing to show.
        _fadeGroup.Alpha = 0f;
        _fadeGroup.FadeTo(1f, FadeSeconds);
    }

    public void KeepPlaying() => Close(null);

    public void TakeBreak() => Close(_takeBreak);

    public override void AddEventListener()
    {
        _keepBtn.Clicked += _keepClicked;
        _breakBtn.Clicked += _breakClicked;
    }

    public override void RemoveAllEventListener()
    {
        _keepBtn.Clicked -= _keepClicked;
        _breakBtn.Clicked -= _breakClicked;
    }

    /// <summary>"1 hour", "2 hours 30 minutes", "45 minutes".</summary>
    public static string Duration(float seconds)
    {
        // The cast drops the part minute: 5430 seconds is 90.5, kept as 90, which splits into "1
        // hour 30 minutes". Under 60 seconds gives "0 minutes".
        int minutes = (int)(seconds / 60f);
        int hours = minutes / 60;
        minutes %= 60;
        string h = hours == 1 ? "1 hour" : $"{hours} hours";
        string m = minutes == 1 ? "1 minute" : $"{minutes} minutes";
        // A zero part is left out, so 7200 seconds reads "2 hours".
        return hours == 0 ? m : minutes == 0 ? h : h + " " + m;
    }

    private void Close(Action? then)
    {
        if (_closed) return;
        // Set before closing, so a call made while the panel closes already stops at the check
        // above.
        _closed = true;
        UIMgr.CloseUI(UIPanel.PlayTimePanel);
        // Runs after the close request, so whatever the callback opens or changes comes second;
        // null when the player keeps playing.
        then?.Invoke();
    }
}
