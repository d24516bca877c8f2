using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;

namespace ScratchCards.Game.Tests.Framework;

public sealed class ResourcesAndAudioTests : IDisposable
{
    private const string LoadFailed = "无法加载资源，路径:";
    private readonly string _assets;
    private readonly GameTestBed _bed;

    public ResourcesAndAudioTests()
    {
        _assets = Path.Combine(Path.GetTempPath(), "scratchcards-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_assets, "Sprites"));
        Directory.CreateDirectory(Path.Combine(_assets, "Audios"));
        File.WriteAllBytes(Path.Combine(_assets, "Sprites", "coin.png"), PngHeader(64, 32));
        foreach (string clip in new[] { "bg", "card_bg", "win" }) File.WriteAllBytes(Path.Combine(_assets, "Audios", clip + ".wav"), [0]);
        _bed = new GameTestBed(assetsRoot: _assets);
        _bed.Templates.Register("Effects/boom", () => new View("boom"));
        _bed.Templates.Register("Prefabs/Prefab/depositItem", () => new View("depositItem"));
    }

    public void Dispose()
    {
        _bed.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private static ResourcesService Resources => MonoSingleton<ResourcesService>.GetInstance()!;

    private static byte[] PngHeader(int width, int height)
    {
        byte[] bytes = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private int LoadErrors(string path) => _bed.LogsAt(LogLevel.Error).Count(t => t == LoadFailed + path);

    [Fact]
    public void Found_assets_are_loaded_once_and_handed_out_again()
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
    public void The_caches_hold_misses_so_a_missing_asset_is_tried_and_reported_once()
    {
        Assert.Null(Resources.LoadTemplate("Prefabs/Prefab/none"));
        Assert.Null(Resources.LoadTemplate("Prefabs/Prefab/none"));
        Assert.Null(Resources.LoadEffect("none"));
        Assert.Null(Resources.LoadEffect("none"));
        Assert.Null(Resources.LoadSprite("none"));
        Assert.Null(Resources.LoadAudioClip("none"));

        Assert.Equal(1, LoadErrors("Prefabs/Prefab/none"));
        Assert.Equal(1, LoadErrors("Effects/none"));
        Assert.Equal(2, _bed.LogsAt(LogLevel.Error).Count()); // sprites and sounds miss silently
    }

    [Fact]
    public void Switching_music_while_muted_restarts_the_channel_with_the_new_clip_and_stays_muted()
    {
        AudioService.PlayMusic_BG("bg", 1f, true);
        AudioService.IsMute(true);
        int starts = _bed.AudioDevice.MusicStarts;
        AudioService.IsMute(false);
        AudioService.IsMute(true);
        Assert.Equal(starts, _bed.AudioDevice.MusicStarts); // muting never restarts the clip

        AudioService.PlayMusic_BG("card_bg", 0.4f, true);
        AudioService.PlayMusic_BG("missing", 1f, true); // no clip: the music goes on

        Assert.Equal("card_bg", _bed.AudioDevice.LastMusic!.Name);
        Assert.True(_bed.AudioDevice.IsMusicPlaying);
        Assert.True(_bed.AudioDevice.MusicLooping);
        Assert.True(_bed.AudioDevice.MusicMuted);
        Assert.Equal(0.4f, AudioService.Volume);
    }

    [Fact]
    public void Effects_play_beside_muted_music_and_a_missing_effect_plays_nothing_silently()
    {
        AudioService.IsMute(true);

        AudioService.PlayMusic_Clip("win", 0.5f);
        AudioService.PlayMusic_Clip("bigwin", 0.5f);

        var (clip, volume) = Assert.Single(_bed.AudioDevice.OneShots);
        Assert.Equal("win", clip.Name);
        Assert.Equal(0.5f, volume);
        Assert.Empty(_bed.LogsAt(LogLevel.Error));
    }

    [Fact]
    public void Tearing_the_audio_service_down_stops_the_music()
    {
        AudioService.PlayMusic_BG("bg", 1f, true);

        MonoSingleton<AudioService>.DestroyInstance();

        Assert.False(_bed.AudioDevice.IsMusicPlaying);
    }
}
