using System.Numerics;
using Raylib_cs;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;
using Rl = Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;
using Texture = ScratchCards.Engine.Graphics.Texture;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Pictures and scratch covers drawn smaller than their pixels (the canvas is twice the window's size) are held at the
/// window's resolution, and still draw the right pixels in the right place.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PictureLevelWindowTests : IDisposable
{
    private static readonly string SettingsFile = Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");
    // A sprite sheet of two cells: red on the left, blue on the right.
    private static readonly Rect LeftCell = new(0f, 0f, 32f, 32f), RightCell = new(32f, 0f, 32f, 32f);

    private readonly TempFolder _folder = new("picture-levels");
    private readonly RaylibWindow _window = new(GameSettings.Load(SettingsFile));

    public void Dispose()
    {
        _window.Dispose();
        _folder.Dispose();
    }

    [Theory]
    // canvas units the cell is drawn at (the window shows half) -> level uploaded
    [InlineData(32f, 1)] // drawn at half its pixels: the halved picture
    [InlineData(64f, 0)] // drawn at its pixels: the file's own
    [InlineData(8f, 1)] // never below the canvas's own level: a panel popping open would upload every level on its way
    public void ASpriteSheetCellDrawsItsOwnPixelsFromTheLevelUploaded(float drawnSize, int level)
    {
        Sprite sheet = SpriteSheet();
        foreach ((Rect cell, RaylibColor colour) in new[] { (LeftCell, RaylibColor.Red), (RightCell, RaylibColor.Blue) })
        {
            RaylibColor[,] drawn = Draw(renderer => renderer.DrawSprite(sheet, cell, Square(drawnSize), Matrix3x2.Identity, Engine.Mathematics.Color.White),
                drawnSize);
            Assert.All(Inside(drawn), pixel => Assert.Equal(colour, pixel));
        }
        Assert.Equal(level, sheet.Texture.Level);
        Assert.Equal(64 >> level, ((Texture2D)sheet.Texture.Native!).Width);
    }

    [Fact]
    public void APictureDrawnLargerLaterIsUploadedAgainAtTheLargerLevel()
    {
        Sprite sheet = SpriteSheet();
        _ = Draw(renderer => renderer.DrawSprite(sheet, RightCell, Square(32f), Matrix3x2.Identity, Engine.Mathematics.Color.White), 32f);
        Assert.Equal(1, sheet.Texture.Level);

        RaylibColor[,] drawn = Draw(renderer => renderer.DrawSprite(sheet, RightCell, Square(128f), Matrix3x2.Identity, Engine.Mathematics.Color.White), 128f);

        Assert.Equal(0, sheet.Texture.Level);
        Assert.All(Inside(drawn), pixel => Assert.Equal(RaylibColor.Blue, pixel));
    }

    [Fact]
    public void ACoverIsHeldAtTheWindowsResolutionAndKeepsWhatWasScratchedWhenDrawnLarger()
    {
        const int size = 200;
        IScratchCoverImage? image = null;
        RaylibColor[,] Show(float scale) => Draw(renderer =>
        {
            image ??= renderer.CreateScratchCover(size, size, null, Engine.Mathematics.Color.White);
            renderer.DrawScratchCover(image, Square(size * scale), Matrix3x2.Identity, 1f);
        }, size * scale);

        _ = Show(1f);
        var native = (RaylibScratchCover)image!;
        Assert.Equal((size / 2, size / 2), native.TargetSize);
        // A stroke across the middle third, in cover pixels.
        image!.EraseStroke(new Vector2(size / 3f, size / 2f), new Vector2(2f * size / 3f, size / 2f), 10f);
        RaylibColor[,] half = Show(1f);
        RaylibColor[,] full = Show(2f);

        Assert.Equal((size, size), native.TargetSize);
        foreach (RaylibColor[,] drawn in new[] { half, full })
        {
            int middle = drawn.GetLength(0) / 2;
            // The middle is scratched through to the black canvas, a corner and the ends of the stroke still covered.
            Assert.Equal(RaylibColor.Black, drawn[middle, middle]);
            Assert.Equal(RaylibColor.White, drawn[1, 1]);
            Assert.Equal(RaylibColor.White, drawn[middle, drawn.GetLength(1) / 8]);
        }
        image.Dispose();
    }

    [Theory]
    // the file's pixel format, whether a pixel of it is clear -> opaque
    [InlineData(PixelFormat.UncompressedR8G8B8A8, false, true)]
    [InlineData(PixelFormat.UncompressedR8G8B8A8, true, false)]
    [InlineData(PixelFormat.UncompressedR8G8B8, false, true)]
    [InlineData(PixelFormat.UncompressedGrayscale, false, true)]
    [InlineData(PixelFormat.UncompressedGrayAlpha, true, false)]
    public void APictureIsDecodedIntoItsLevelInItsOwnFormatAndTellsWhetherItIsOpaque(PixelFormat format, bool clearPixel, bool opaque)
    {
        // 5 x 3: the level is 3 x 2, its last column and row from the odd pixels alone.
        string file = _folder["odd.png"];
        Image picture = Rl.GenImageColor(5, 3, RaylibColor.White);
        Rl.ImageDrawPixel(ref picture, 0, 0, clearPixel ? RaylibColor.Blank : RaylibColor.Black);
        Rl.ImageFormat(ref picture, format);
        Assert.True(Rl.ExportImage(picture, file));
        Rl.UnloadImage(picture);

        (Image level, bool isOpaque) = PictureDecoder.Decode(file, 1);
        try
        {
            Assert.Equal((3, 2, format, opaque), (level.Width, level.Height, level.Format, isOpaque));
            // A quarter of the first block is black or clear; the odd corner is white alone.
            RaylibColor first = Rl.GetImageColor(level, 0, 0), corner = Rl.GetImageColor(level, 2, 1);
            Assert.InRange(first.R, 190, 192);
            Assert.Equal(clearPixel ? 191 : 255, first.A);
            Assert.Equal(RaylibColor.White, corner);
        }
        finally { Rl.UnloadImage(level); }
    }

    /// <summary>A 64 x 32 picture file: a red cell beside a blue one.</summary>
    private Sprite SpriteSheet()
    {
        string file = _folder["sheet.png"];
        Image picture = Rl.GenImageColor(64, 32, RaylibColor.Red);
        Rl.ImageDrawRectangle(ref picture, 32, 0, 32, 32, RaylibColor.Blue);
        Assert.True(Rl.ExportImage(picture, file));
        Rl.UnloadImage(picture);
        Texture texture = _window.Textures.Load(file)!;
        return new Sprite("sheet", texture);
    }

    private static Rect Square(float size) => new(100f, 100f, size, size);

    /// <summary>The pixels less one at each edge, where filtering blends a picture with the canvas.</summary>
    private static IEnumerable<RaylibColor> Inside(RaylibColor[,] pixels)
    {
        for (int row = 1; row < pixels.GetLength(0) - 1; row++)
            for (int column = 1; column < pixels.GetLength(1) - 1; column++)
                yield return pixels[row, column];
    }

    /// <summary>Draws one frame and reads back the window pixels (row, column) of <see cref="Square"/> of the size.</summary>
    private RaylibColor[,] Draw(Action<IRenderer> draw, float canvasSize)
    {
        IRenderer renderer = _window.BeginDraw();
        draw(renderer);
        Rlgl.DrawRenderBatchActive();
        Image screen = Rl.LoadImageFromScreen();
        _window.EndDraw();
        _window.EndFrame();
        try
        {
            var (x, y, width, height) = _window.Viewport.ToScreenPixels(Square(canvasSize));
            var pixels = new RaylibColor[height, width];
            for (int row = 0; row < height; row++)
                for (int column = 0; column < width; column++)
                    pixels[row, column] = Rl.GetImageColor(screen, x + column, y + row);
            return pixels;
        }
        finally { Rl.UnloadImage(screen); }
    }
}
