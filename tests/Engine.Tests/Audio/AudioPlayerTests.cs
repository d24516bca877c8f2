/*
 * Checks that AudioPlayer itself keeps mute, volume and pause and applies them again whenever a
 * clip starts. Two tests run it on ForgetfulAudioDevice, which resets all three on every
 * PlayMusic, so a player that set them only once would fail. The last test uses SilentAudioDevice
 * to look at one-shots beside muted music. Each test builds its own device and player, and only
 * the static clips are shared.
 */
using ScratchCards.Engine.Audio;

namespace ScratchCards.Engine.Tests.Audio;

public sealed class AudioPlayerTests
{
    private static readonly AudioClip _bg = new("bg", "Audios/bg.ogg", null);
    private static readonly AudioClip _cardBg = new("card_bg", "Audios/card_bg.ogg", null);
    private static readonly AudioClip _scratch = new("scratch", "Audios/scratch.wav", null);

    [Fact]
    public void MuteAndVolumeCarryOverFromClipToClip()
    {
        var device = new ForgetfulAudioDevice();
        var player = new AudioPlayer(device);
        player.PlayMusic(_bg, loop: true);
        player.Muted = true;
        player.Volume = 0.4f;

        // The device is back at volume 1 and unmuted inside each of these calls, so the 0.4 and
        // the mute asserted below can only come from the player setting them again after the
        // start.
        player.PlayMusic(_cardBg, loop: true);
        player.PlayMusic(_cardBg, loop: true); // the same clip starts again from the beginning

        Assert.Equal(["bg", "card_bg", "card_bg"], device.Music);
        Assert.Same(_cardBg, player.MusicClip);
        Assert.True(device.MusicMuted);
        Assert.Equal(0.4f, device.MusicVolume);

        player.Muted = false;
        Assert.False(device.MusicMuted);
        Assert.Equal(["bg", "card_bg", "card_bg"], device.Music); // unmuting does not restart the clip

        player.StopMusic();
        Assert.Null(player.MusicClip);
        Assert.Equal("stop", device.Music[^1]);
    }

    [Fact]
    public void APauseHoldsTheMusicAcrossClipsAndLeavesTheMuteAlone()
    {
        var device = new ForgetfulAudioDevice();
        var player = new AudioPlayer(device) { Muted = true };
        player.PlayMusic(_bg, loop: true);

        player.Paused = true;
        player.PlayMusic(_cardBg, loop: true); // a clip the game starts meanwhile waits too
        // Starting card_bg cleared the device's pause flag, so true here means the player paused
        // the new stream too.
        Assert.Equal((true, true), (device.MusicPaused, device.MusicMuted));

        player.Paused = false;
        Assert.Equal((false, true), (device.MusicPaused, device.MusicMuted));
        Assert.Equal(["bg", "card_bg"], device.Music); // resuming goes on, it does not restart
    }

    [Fact]
    public void OneShotsPlayWhileTheMusicIsMuted()
    {
        var device = new SilentAudioDevice();
        var player = new AudioPlayer(device) { Muted = true };
        player.PlayMusic(_bg, loop: true);

        player.PlayOneShot(_scratch, 1f);
        player.PlayOneShot(_scratch, 0.5f);
        // A volume above full is limited: 7 is recorded as 1 below, while 0.5 passes unchanged.
        player.PlayOneShot(_scratch, 7f);

        Assert.Equal([(_scratch, 1f), (_scratch, 0.5f), (_scratch, 1f)], device.OneShots);
        Assert.True(device.MusicMuted);
        Assert.Equal((_bg, true, true), (device.LastMusic, device.MusicLooping, device.IsMusicPlaying));
    }
}
