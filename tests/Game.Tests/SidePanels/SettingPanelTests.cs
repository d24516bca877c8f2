/*
 * Clicks through the settings drop-down and checks what reaches the audio device, the preferences,
 * the link opener and the clipboard. The music test runs two lobbies in turn on one storage
 * folder, so the second has to find the first one's choice. The contact tests put a
 * RecordingLinkOpener in place of the desktop's opener and vary the configured address or the
 * opener's answer. Each test opens the drop-down through OpenSettings, which also waits out its
 * fade.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Layouts.UI;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Game.Tests.SidePanels;

/// <summary>The settings drop-down under the pointer: the music switch across a restart, and the contact mail.</summary>
public sealed class SettingPanelTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheMusicSwitchSilencesTheMusicAtOnceAndTheChoiceSurvivesARestart(int taps, bool muted)
    {
        string storage = Directory.CreateTempSubdirectory("scratchcards-restart").FullName;
        var settings = new Dictionary<string, string?> { ["Storage:Folder"] = storage };
        try
        {
            using (var lobby = new LobbyBed(settings: settings))
            {
                SilentAudioDevice device = lobby.Start.Bed.AudioDevice;
                Assert.True(device.IsMusicPlaying);
                Assert.False(device.MusicMuted);
                SettingPanel panel = OpenSettings(lobby);
                // The switch is on when the music is muted, so it starts off here while music
                // plays; one tap mutes and a second tap undoes that.
                Assert.False(panel._audioToggle.IsOn);

                for (int tap = 0; tap < taps; tap++) lobby.Click(panel._audioToggle);
                Assert.Equal(muted, device.MusicMuted);
                // The fallback of -1 tells a choice that was never stored from a stored 0.
                Assert.Equal(muted ? 1 : 0, AppServices.Preferences.GetInt(GameData.SetBgmValueKey, -1));

                // Closed, the drop-down no longer listens to its switch.
                lobby.Click(lobby.Panel._setToggle);
                lobby.StepSeconds(LobbyPanelFade);
                // This flips the switch without a click; a listener still attached would change
                // the mute state and fail the next check.
                panel._audioToggle.IsOn = !panel._audioToggle.IsOn;
                Assert.Equal(muted, device.MusicMuted);
            }

            using var again = new LobbyBed(settings: settings);
            // Muting does not stop the music, so the device reports it as playing in the muted
            // case as well.
            Assert.True(again.Start.Bed.AudioDevice.IsMusicPlaying);
            Assert.Equal(muted, again.Start.Bed.AudioDevice.MusicMuted);
            Assert.Equal(muted, OpenSettings(again)._audioToggle.IsOn);
        }
        finally
        {
            Directory.Delete(storage, recursive: true);
        }
    }

    /// <summary>
    /// The first two addresses give a link, the second after its outer spaces are trimmed. The
    /// other four, the empty one among them, give no link.
    /// </summary>
    [Theory]
    [InlineData("help@scratchcards.example", "mailto:help@scratchcards.example?subject=&body=")]
    [InlineData(" team.cards+help@mail.scratchcards.example ", "mailto:team.cards+help@mail.scratchcards.example?subject=&body=")]
    // A setting must not add recipients, headers or files to the mail.
    [InlineData("help@scratchcards.example?cc=all@elsewhere.example", null)]
    [InlineData("help@scratchcards.example&attach=/etc/passwd", null)]
    [InlineData("help@scratchcards.example\nBcc: all@elsewhere.example", null)]
    [InlineData("", null)]
    public void TheContactButtonHandsOnlyAPlainAddressToTheLinkOpener(string address, string? link)
    {
        // Declared before the lobby and so disposed after it: the previous opener comes back once
        // the lobby is gone.
        using var opener = new RecordingLinkOpener();
        using var lobby = new LobbyBed(settings: new() { [SettingPanel.EmailSetting] = address });
        SettingPanel panel = OpenSettings(lobby);
        Assert.Equal(address.Trim(), panel.email.Value);

        lobby.Click(panel._contactUS);

        Assert.Equal(link is null ? [] : [link], opener.Links);
        // A refused address must leave exactly one warning that names the setting, and an accepted
        // one must leave none.
        Assert.Equal(link is null ? 1 : 0, lobby.Start.Bed.LogsAt(LogLevel.Warning).Count(l => l.Contains(SettingPanel.EmailSetting, StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAMailProgramTheContactPageShowsTheAddressToCopy()
    {
        const string address = "help@scratchcards.example";
        // The opener still records the link but answers false, which is what sends the player to
        // the contact page.
        using var opener = new RecordingLinkOpener(opens: false);
        using var lobby = new LobbyBed(settings: new() { [SettingPanel.EmailSetting] = address });
        SettingPanel panel = OpenSettings(lobby);

        lobby.Click(panel._contactUS);
        lobby.StepSeconds(SlidingPanel.SlideSeconds + 0.1f);

        ContactUSPanel contact = Assert.IsType<ContactUSPanel>(lobby.Start.Manager.UIPanels[^1]);
        Assert.NotNull(lobby.Start.Bed.Host.FindByText(address));
        lobby.Click(lobby.Start.Bed.Host.FindByText(ContactUSPanelLayout.CopyCaption)!);
        Assert.Equal(address, AppServices.Clipboard.GetText());
        Assert.NotNull(lobby.Start.Bed.Host.FindByText(ContactUSPanel.CopiedTip));
        // Copying must leave the contact page open on top.
        Assert.Same(contact, lobby.Start.Manager.UIPanels[^1]);
    }

    private const float LobbyPanelFade = Scripts.Lobby.LobbyPanel.SettingFadeSeconds + 0.1f;

    /// <summary>
    /// Needs a closed drop-down, because the click on the toggle would close an open one.
    /// </summary>
    private static SettingPanel OpenSettings(LobbyBed lobby)
    {
        lobby.Click(lobby.Panel._setToggle);
        lobby.StepSeconds(LobbyPanelFade);
        Assert.True(lobby.Panel._settingRect.ActiveInHierarchy, "The settings drop-down did not open.");
        return lobby.Panel._settingPanel;
    }
}
