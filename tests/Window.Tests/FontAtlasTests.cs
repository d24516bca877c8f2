using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>The faces' atlases wait in CPU memory until a text is drawn with them; measuring never uploads one.</summary>
[Collection(InProcessWindow.Name)]
public sealed class FontAtlasTests
{
    private static readonly GameSettings Settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "assets", "settings.json"));

    [Fact]
    public async Task EachAtlasGoesUpAtItsFirstDrawAndOnlyThen()
    {
        // Rasterised first: after the await, the window and every GL call stay on one thread.
        RasterisedFonts glyphs = await FontLibrary.RasteriseAsync(Settings);
        using var window = new RaylibWindow(Settings);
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
