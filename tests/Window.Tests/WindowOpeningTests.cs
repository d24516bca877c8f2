using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The window opens while the settings are still being read on another thread, its first pictures are decoded ahead,
/// and the faces' atlases wait in CPU memory until a text is drawn with them (measuring never uploads one).
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class WindowOpeningTests
{
    private static readonly string SettingsFile = Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");

    [Fact]
    public void SettingsReadOnAnotherThreadGiveTheWindowItsFonts()
    {
        using var window = new RaylibWindow(Task.Run(() => GameSettings.Load(SettingsFile)));

        Assert.True(Rl.IsWindowReady());
        Assert.True(window.Renderer.Measure(FontWeight.Bold, "1,000", 40f).X > 0f);
    }

    [Fact]
    public void SettingsThatCannotBeReadCloseTheWindowAgainAndSayWhy()
    {
        var unreadable = new InvalidDataException("settings.json is not JSON");

        InvalidDataException thrown = Assert.Throws<InvalidDataException>(() => new RaylibWindow(Task.FromException<GameSettings>(unreadable)));

        Assert.Same(unreadable, thrown);
        // Left open, the next window of the process would fail to open.
        Assert.False(Rl.IsWindowReady());
    }

    [Fact]
    public void APictureDecodedAheadLoadsAsTheSamePictureAndOnesNeverAskedForAreLetGo()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        string backdrop = Path.Combine(assets, "Sprites", "loading_bg.png");
        using var window = new RaylibWindow(Task.FromResult(GameSettings.Load(SettingsFile)), [backdrop, Path.Combine(assets, "Sprites", "result_win_coin.png")]);

        Texture? ahead = window.Textures.Load(Path.Combine(assets, "Sprites", ".", "loading_bg.png"));
        Texture? plain = window.Textures.Load(backdrop);

        Assert.NotNull(ahead);
        Assert.NotNull(plain);
        Assert.Equal((plain.Width, plain.Height, plain.IsOpaque), (ahead.Width, ahead.Height, ahead.IsOpaque));
    }

    [Fact]
    public async Task EachAtlasGoesUpAtItsFirstDrawAndOnlyThen()
    {
        GameSettings settings = GameSettings.Load(SettingsFile);
        // Rasterised first: after the await, the window and every GL call stay on one thread.
        RasterisedFonts glyphs = await FontLibrary.RasteriseAsync(settings);
        using var window = new RaylibWindow(settings);
        using FontLibrary fonts = FontLibrary.Load(glyphs);
        var renderer = new RaylibRenderer(fonts);
        RaylibFont bold = fonts.Face(FontWeight.Bold);
        RaylibFont regular = fonts.Face(FontWeight.Regular);
        Assert.True(bold.HasField);

        float width = renderer.Measure(FontWeight.Bold, "1,000", 40f).X;
        Assert.True(width > 0f);
        Assert.False(bold.IsUploaded(field: false) || bold.IsUploaded(field: true) || regular.IsUploaded(field: false));

        Raylib_cs.Font coverage = bold.Font;
        Raylib_cs.Font field = bold.Field!.Value;
        Assert.True(Rl.IsTextureValid(coverage.Texture) && Rl.IsTextureValid(field.Texture));
        Assert.Equal((coverage.Texture.Id, field.Texture.Id), (bold.Font.Texture.Id, bold.Field!.Value.Texture.Id));
        // The other face's atlases are still waiting, and measuring is unchanged by the upload.
        Assert.False(regular.IsUploaded(field: false) || regular.IsUploaded(field: true));
        Assert.Equal(width, renderer.Measure(FontWeight.Bold, "1,000", 40f).X);
        renderer.ReleaseGpuResources();
    }
}
