/*
 * Runs the lobby through long stretches of game time and checks when the play-time panel appears
 * on top of the panel stack. Each test builds a bed, then sets the static PeriodMinutes, and
 * LongStep carries the clock to just before or past the period. Open reads the last panel in the
 * manager's list, so a null result means that the play-time panel is not on top.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>The play-time check: after each full period of game time, in the lobby at once, over a theme only once its card has settled.</summary>
public sealed class PlayTimeCheckTests
{
    private const float Minute = 60f;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void In_the_lobby_it_comes_at_the_period_and_Escape_keeps_playing(int minutes)
    {
        using var lobby = new LobbyBed();
        PlayTimeCheck.PeriodMinutes = minutes;
        // The bed's start may already have used some play time. With 30 minutes and 4 seconds
        // played, the first stretch is 1794 seconds and ends at 1798, two short of the period; the
        // next three pass it.
        float start = Check(lobby).PlayedSeconds;
        LongStep(lobby, minutes * Minute - start - 2f);
        Assert.Null(Open(lobby));

        LongStep(lobby, 3f);
        PlayTimePanel panel = Assert.IsType<PlayTimePanel>(Open(lobby));
        Assert.Contains(PlayTimePanel.Duration(minutes * Minute), panel._played.Value);

        lobby.Start.Bed.Host.PressKey(Key.Escape);
        Assert.Null(Open(lobby));
        // The next one comes a full period later, not at once.
        LongStep(lobby, minutes * Minute - 5f);
        Assert.Null(Open(lobby));
    }

    [Fact]
    public void Over_a_theme_it_waits_for_the_card_to_settle_and_a_break_goes_back_to_the_list()
    {
        using var lobby = new LobbyBed();
        PlayTimeCheck.PeriodMinutes = 30;
        lobby.Tap(0);
        // A minute past the period, yet the unscratched card holds the panel back; playing the
        // card below releases it.
        LongStep(lobby, 31f * Minute);
        Assert.Null(Open(lobby));
        Assert.True(lobby.OpenTable.CanReveal);

        lobby.PlayCard();
        PlayTimePanel panel = Assert.IsType<PlayTimePanel>(Open(lobby));
        Assert.Equal(1, LobbyBed.Counter(1));

        lobby.Click(panel._breakBtn);
        Assert.Null(Open(lobby));
        Assert.False(lobby.Theme.IsOpen);
    }

    [Fact]
    public void Off_never_checks()
    {
        using var lobby = new LobbyBed();
        PlayTimeCheck.PeriodMinutes = 0;
        // Longer than the longest choice, 120 minutes, so any period still in force would have
        // shown the panel.
        LongStep(lobby, 130f * Minute);
        Assert.Null(Open(lobby));
    }

    [Fact]
    public void The_drop_down_button_cycles_the_periods_and_keeps_the_choice()
    {
        PlayTimeChoiceCycle(out string[] labels);
        // The cycle starts from 60 minutes, so the first click gives 120 and the fourth comes back
        // to 60.
        Assert.Equal(["120 min", "off", "30 min", "60 min"], labels);
    }

    private static void PlayTimeChoiceCycle(out string[] labels)
    {
        using var lobby = new LobbyBed();
        lobby.Click(lobby.Panel._setToggle);
        var choice = lobby.Panel._settingRect.FindDescendant("PlayTimeBtn")!;
        var list = new List<string>();
        for (int i = 0; i < PlayTimeCheck.MinuteChoices.Length; i++)
        {
            lobby.Click(choice);
            list.Add(choice.GetComponentInChildren<Engine.Widgets.Text>()!.Value);
        }
        labels = [.. list];
    }

    private static PlayTimeCheck Check(LobbyBed lobby) => lobby.Panel.View.GetComponent<PlayTimeCheck>()!;

    private static PlayTimePanel? Open(LobbyBed lobby) =>
        lobby.Start.Manager.UIPanels[^1] as PlayTimePanel;

    // Long stretches of play in one-second frames; the check counts game time, whatever the frame length.
    private static void LongStep(LobbyBed lobby, float seconds)
    {
        // Whole seconds run at the one-second frame, and the fraction after the usual frame time
        // is restored: 1794.5 becomes 1794 long frames and half a second of normal ones.
        float frame = lobby.Start.Bed.Host.FrameTime;
        lobby.Start.Bed.Host.FrameTime = 1f;
        lobby.StepSeconds(MathF.Floor(seconds));
        lobby.Start.Bed.Host.FrameTime = frame;
        lobby.StepSeconds(seconds - MathF.Floor(seconds));
    }
}
