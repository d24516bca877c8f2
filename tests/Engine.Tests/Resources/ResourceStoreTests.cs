/*
 * Checks how ResourceStore finds, caches and refuses assets by path. The constructor sets up a
 * store over an "assets" folder inside a temporary one, with a texture loader that counts its
 * calls, a silent audio device and an empty template registry. Tests first write small files with
 * WritePng and WriteFile, then ask the store for them, usually without a file extension. The test
 * framework builds a new instance for each test case, so neither cached assets nor load counts
 * carry over.
 */
using System.Globalization;
using System.Buffers.Binary;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Tests.Diagnostics;
using ScratchCards.Engine.Tests.Storage;

namespace ScratchCards.Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _root;
    private readonly CountingTextureLoader _textures = new();
    private readonly TemplateRegistry _templates = new();
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        // The root lies one level below the temporary folder, so files written to "../" are
        // outside the store's root but are still removed by Dispose.
        _root = Path.Combine(_temp.Path, "assets");
        _store = new ResourceStore(_root, _textures, new SilentAudioDevice(), _templates);
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void EachAssetIsLoadedOnceAndAMissIsRemembered()
    {
        WritePng("Sprites/coin.png", 48, 40);
        WriteFile("Audios/bg.ogg");

        Sprite? coin = _store.LoadSprite("Sprites/coin");
        // The same instance has to come back, and the count of one load shows that the second
        // request did not reach the loader.
        Assert.Same(coin, _store.LoadSprite("Sprites/coin"));
        Assert.Equal(("coin", 48f, 40f), (coin!.Name, coin.Width, coin.Height));
        Assert.Equal(1, _textures.Loads);

        AudioClip? bg = _store.LoadAudioClip("Audios/bg");
        Assert.Same(bg, _store.LoadAudioClip("Audios/bg"));
        Assert.EndsWith("bg.ogg", bg!.FilePath);

        Assert.Null(_store.LoadSprite("Sprites/late"));
        Assert.Null(_store.LoadAudioClip("Audios/late"));
        // The files appear only after the first request failed. The store must go on answering
        // null, and the load count stays at 1, as the missing picture was never passed to the
        // loader.
        WritePng("Sprites/late.png", 4, 4);
        WriteFile("Audios/late.wav");
        Assert.Null(_store.LoadSprite("Sprites/late"));
        Assert.Null(_store.LoadAudioClip("Audios/late"));
        Assert.Equal(1, _textures.Loads);
    }

    [Fact]
    public void AtlasSpritesAreFoundByNameInTheirFolder()
    {
        WritePng("Texture/UI/Sprite/Commom/ui_bonus_1.png", 64, 32);
        WritePng("Texture/UI/Sprite/Commom/ui_common_gold2.png", 16, 16);
        // The file has a picture's name but not its content. It is therefore listed among the
        // atlas's names, while asking for its sprite gives null.
        WriteFile("Texture/UI/Sprite/Commom/broken.png", "not a picture"u8.ToArray());
        WritePng("Texture/UI/Sprite/themeInfo/ui_level_1_0.png", 8, 8);

        SpriteAtlas? common = _store.LoadAtlas("Commom");
        Assert.Same(common, _store.LoadAtlas("Commom"));
        Assert.Equal(["broken", "ui_bonus_1", "ui_common_gold2"], common!.SpriteNames);

        Sprite? bonus = _store.GetAtlasSprite("Commom", "ui_bonus_1");
        Assert.Equal(("ui_bonus_1", 64f, 32f), (bonus!.Name, bonus.Width, bonus.Height));
        Assert.Same(bonus, common.GetSprite("ui_bonus_1"));
        Assert.NotNull(_store.GetAtlasSprite("themeInfo", "ui_level_1_0"));

        Assert.Null(_store.GetAtlasSprite("Commom", "broken"));
        // This sprite exists, but in the themeInfo folder; a lookup must not stray into another
        // atlas.
        Assert.Null(_store.GetAtlasSprite("Commom", "ui_level_1_0"));
        Assert.Null(_store.GetAtlasSprite("Nowhere", "ui_bonus_1"));
    }

    [Theory]
    [InlineData("../{0}")]
    [InlineData("Sprites/../../{0}")]
    [InlineData("..\\{0}")]
    [InlineData("/tmp/{0}")]
    [InlineData("C:/{0}")]
    public void APathThatLeavesTheAssetsFolderIsRefusedAndLogged(string pattern)
    {
        // The files are really put beside the assets folder, so for the patterns that climb out of
        // it a null means refusal and not a missing file. The new Guid keeps the name apart from
        // those of other cases, and the log capture is given the same name.
        string name = "outside-" + Guid.NewGuid().ToString("N");
        File.WriteAllText(Path.Combine(_temp.Path, name + ".json"), "{}");
        WritePng($"../{name}.png", 4, 4);
        WriteFile($"../{name}.wav");
        string path = string.Format(CultureInfo.InvariantCulture, pattern, name);
        using var log = new LogCapture(name);

        Assert.Null(_store.ReadText(path + ".json"));
        Assert.Null(_store.LoadSprite(path));
        Assert.Null(_store.LoadAudioClip(path));
        Assert.Null(_store.LoadAsset(path));
        Assert.Null(_store.LoadAtlas(path));

        // One error for each of the five calls, and no load at all: the path is refused before the
        // texture loader is asked.
        Assert.Equal(5, log.Count(LogLevel.Error));
        Assert.Equal(0, _textures.Loads);
    }

    [Fact]
    public void TextsTemplatesAndAnyAssetByPath()
    {
        WriteFile("lottery.json", "{\"level\":1}"u8.ToArray());
        WritePng("Effects/Spark.png", 4, 4);
        // A picture and a template share this path on purpose, to show which of the two LoadAsset
        // prefers.
        WritePng("Prefabs/UI/LobbyPanel.png", 4, 4);
        WriteFile("Audios/win.mp3");
        _templates.Register("Prefabs/UI/LobbyPanel", () => new View("LobbyPanel"));

        // ReadText takes the path with its extension, unlike the sprite, clip and template calls.
        Assert.Equal("{\"level\":1}", _store.ReadText("lottery.json"));
        Assert.Null(_store.ReadText("adsJson.json"));
        Assert.Equal("LobbyPanel", _store.LoadTemplate("Prefabs/UI/LobbyPanel")?.Name);
        Assert.Null(_store.LoadTemplate("Prefabs/UI/Missing"));

        Assert.IsType<ViewTemplate>(_store.LoadAsset("Prefabs/UI/LobbyPanel")); // a template before a picture
        Assert.IsType<Sprite>(_store.LoadAsset("Effects/Spark"));
        Assert.IsType<AudioClip>(_store.LoadAsset("Audios/win"));
        Assert.Null(_store.LoadAsset("Effects/Nothing"));
    }

    private void WritePng(string relativePath, int width, int height)
    {
        // A PNG's start only: 8 bytes of signature, 4 of chunk length, 4 of chunk type, 13 of
        // header data and 4 of checksum make 33. Width goes to offset 16 and height to 20, both
        // big-endian; the remaining bytes stay zero. There is no image data, which is enough for a
        // loader that reads just the header.
        byte[] bytes = new byte[33];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        WriteFile(relativePath, bytes);
    }

    private void WriteFile(string relativePath, byte[]? bytes = null)
    {
        // GetFullPath resolves "..", which lets a test place a file outside the root. Missing
        // folders are created, and without given bytes the file gets three filler bytes, enough
        // where only its presence matters.
        string path = Path.GetFullPath(Path.Combine(_root, relativePath));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes ?? [1, 2, 3]);
    }
}
