/*
 * Checks how ResourcesService finds and caches assets, and how AudioService drives the music
 * channel and one-shot sounds. Each test gets its own temporary directory with a sprite and three
 * clips, which the test bed uses as its assets root, while effects and prefabs come from
 * registered templates. Results are read from the returned objects, from the error log and from
 * the bed's recording audio device.
 */
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;

namespace ScratchCards.Game.Tests.Framework;

public sealed class ResourcesAndAudioTests : IDisposable
{
    /// <summary>
    /// Tests append the path and compare the whole message, so this prefix has to match the logged
    /// text exactly, including its full-width comma.
    /// </summary>
    private const string LoadFailed = "无法加载资源，路径:";
    private readonly string _assets;
    private readonly GameTestBed _bed;

    public ResourcesAndAudioTests()
    {
        // The GUID gives each test instance a directory of its own, so deleting it recursively
        // cannot remove another test's files.
        _assets = Path.Combine(Path.GetTempPath(), "scratchcards-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_assets, "Sprites"));
        Directory.CreateDirectory(Path.Combine(_assets, "Audios"));
        // The width of 64 written here is what the sprite test reads back.
        File.WriteAllBytes(Path.Combine(_assets, "Sprites", "coin.png"), TestPng.Header(64, 32));
        // One byte per file is enough, since the tests look only at clip names, identity and the
        // calls made to the device.
        foreach (string clip in new[] { "bg", "card_bg", "win" }) File.WriteAllBytes(Path.Combine(_assets, "Audios", clip + ".wav"), [0]);
        _bed = new GameTestBed(assetsRoot: _assets);
        _bed.Templates.Register("Effects/boom", () => new View("boom"));
        _bed.Templates.Register("Prefabs/Prefab/depositItem", () => new View("depositItem"));
    }

    public void Dispose()
    {
        // The bed goes first, so its services are shut down while their assets directory still
        // exists.
        _bed.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private static ResourcesService Resources => MonoSingleton<ResourcesService>.Instance;

    /// <summary>
    /// Counts exact matches only; a longer path that starts with the same text is not included.
    /// </summary>
    private int LoadErrors(string path) => _bed.LogsAt(LogLevel.Error).Count(t => t == LoadFailed + path);

    [Fact]
    public void FoundAssetsAreLoadedOnceAndHandedOutAgain()
    {
        Assert.Same(Resources.LoadSprite("coin"), Resources.LoadSprite("coin"));
        Assert.Equal(64, Resources.LoadSprite("coin")!.Width);
        Assert.Same(Resources.LoadAudioClip("bg"), Resources.LoadAudioClip("bg"));
        Assert.Same(Resources.LoadTemplate("Prefabs/Prefab/depositItem"), Resources.LoadTemplate("Prefabs/Prefab/depositItem"));

        View first = Resources.LoadEffect("boom")!, second = Resources.LoadEffect("boom")!;
        Assert.NotSame(first, second); // effects are new instances every time
        Assert.Equal("boom", second.Name);
    }

    [Fact]
    public void TheCachesHoldMissesSoAMissingAssetIsTriedAndReportedOnce()
    {
        Assert.Null(Resources.LoadTemplate("Prefabs/Prefab/none"));
        Assert.Null(Resources.LoadTemplate("Prefabs/Prefab/none"));
        Assert.Null(Resources.LoadEffect("none"));
        Assert.Null(Resources.LoadEffect("none"));
        Assert.Null(Resources.LoadSprite("none"));
        Assert.Null(Resources.LoadAudioClip("none"));

        Assert.Equal(1, LoadErrors("Prefabs/Prefab/none"));
        Assert.Equal(1, LoadErrors("Effects/none"));
        // Four failed template and effect requests for two paths leave one error each, 1 + 1 = 2.
        // The sprite and the clip add none.
        Assert.Equal(2, _bed.LogsAt(LogLevel.Error).Count()); // sprites and sounds miss silently
    }

    [Fact]
    public void SwitchingMusicWhileMutedRestartsTheChannelWithTheNewClipAndStaysMuted()
    {
        AudioService.PlayMusic_BG("bg", 1f, true);
        AudioService.IsMute(true);
        // Read after the first muting, so the comparison below covers one unmute and one mute and
        // nothing else.
        int starts = _bed.AudioDevice.MusicStarts;
        AudioService.IsMute(false);
        AudioService.IsMute(true);
        Assert.Equal(starts, _bed.AudioDevice.MusicStarts); // muting never restarts the clip

        AudioService.PlayMusic_BG("card_bg", 0.4f, true);
        AudioService.PlayMusic_BG("missing", 1f, true); // no clip: the music goes on

        // The new clip reached the device although the channel was muted, and the later request
        // for a missing clip did not replace it.
        Assert.Equal("card_bg", _bed.AudioDevice.LastMusic!.Name);
        Assert.True(_bed.AudioDevice.IsMusicPlaying);
        Assert.True(_bed.AudioDevice.MusicLooping);
        Assert.True(_bed.AudioDevice.MusicMuted);
        // Still the 0.4 given with card_bg: the request that found no clip left the volume alone
        // too, though it asked for 1.
        Assert.Equal(0.4f, AudioService.Volume);
    }

    [Fact]
    public void EffectsPlayBesideMutedMusicAndAMissingEffectPlaysNothingSilently()
    {
        AudioService.IsMute(true);

        AudioService.PlayMusic_Clip("win", 0.5f);
        AudioService.PlayMusic_Clip("bigwin", 0.5f);

        // Two effects were requested, but only the one with a file reached the device; Single
        // fails if the missing one did as well.
        var (clip, volume) = Assert.Single(_bed.AudioDevice.OneShots);
        Assert.Equal("win", clip.Name);
        Assert.Equal(0.5f, volume);
        Assert.Empty(_bed.LogsAt(LogLevel.Error));
    }

    [Fact]
    public void TearingTheAudioServiceDownStopsTheMusic()
    {
        // Music has to be playing first, or the check below would pass without the teardown doing
        // anything.
        AudioService.PlayMusic_BG("bg", 1f, true);

        MonoSingleton<AudioService>.DestroyInstance();

        Assert.False(_bed.AudioDevice.IsMusicPlaying);
    }
}
