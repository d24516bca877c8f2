using Raylib_cs;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>Glyph atlases kept at one byte a pixel draw as raylib's two-byte ones, into a render texture without depth.</summary>
[Collection(InProcessWindow.Name)]
public sealed class AlphaAtlasTests
{
    private const int Width = 64;
    private const int Height = 8;

    private static readonly string SettingsFile = Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");

    [Fact]
    public unsafe void AnAlphaOnlyAtlasDrawsTheSamePixelsAsRaylibsWhiteAndAlphaOne()
    {
        using var window = new RaylibWindow(GameSettings.Load(SettingsFile));
        RenderTexture2D target = ColourTarget.Load(2 * Width, Height);
        Assert.True(ColourTarget.IsValid(target));
        Image wide = CoverageRamp();
        Image narrow = CoverageRamp();
        AlphaAtlas.KeepAlphaOnly(&narrow);
        Texture2D raylibs = AlphaAtlas.Upload(wide);
        Texture2D ours = AlphaAtlas.Upload(narrow);

        Rl.BeginTextureMode(target);
        Rl.ClearBackground(Color.DarkBlue);
        Rl.DrawTexture(raylibs, 0, 0, Color.Orange);
        Rl.DrawTexture(ours, Width, 0, Color.Orange);
        Rl.EndTextureMode();
        Image drawn = Rl.LoadImageFromTexture(target.Texture);
        try
        {
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    Assert.Equal(Rl.GetImageColor(drawn, x, y), Rl.GetImageColor(drawn, x + Width, y));
            // Not two blanks: the ramp shows from the backdrop to the tint.
            Assert.NotEqual(Rl.GetImageColor(drawn, 0, 0), Rl.GetImageColor(drawn, Width - 1, 0));
        }
        finally
        {
            Rl.UnloadImage(drawn);
            Rl.UnloadTexture(raylibs);
            Rl.UnloadTexture(ours);
            Rl.UnloadRenderTexture(target);
        }
    }

    /// <summary>An atlas as raylib lays one out: white, then the coverage, here rising from left to right.</summary>
    private static unsafe Image CoverageRamp()
    {
        byte* pixels = (byte*)Rl.MemAlloc(Width * Height * 2);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                pixels[2 * (y * Width + x)] = 255;
                pixels[2 * (y * Width + x) + 1] = (byte)(x * 255 / (Width - 1));
            }
        return new Image { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
