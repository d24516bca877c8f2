using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Tests.Graphics;

public sealed class PictureLevelsTests
{
    [Theory]
    // file size, window pixels per file pixel -> level
    [InlineData(900, 1300, 1f, 1f, 0)]
    [InlineData(540, 960, 1f, 1f, 0)] // a backdrop drawn 1:1 in the window stays sharp
    [InlineData(900, 1300, 0.5f, 0.5f, 1)] // the canvas at half size
    [InlineData(900, 1300, 0.5001f, 0.5001f, 1)] // float noise in the matrices
    [InlineData(900, 1300, 0.51f, 0.5f, 0)] // a pixel more than the level has
    [InlineData(900, 1300, 0.25f, 0.5f, 1)] // the larger of the two directions decides
    [InlineData(901, 1301, 0.5f, 0.5f, 1)] // odd sizes round up: 451 x 651 holds 450.5 x 650.5
    [InlineData(512, 320, 0.1f, 0.1f, 3)] // 64 x 40 holds 51.2 x 32; 32 x 20 does not
    [InlineData(4, 4, 0f, 0f, 2)] // never drawn to any size: down to one pixel and no further
    [InlineData(900, 1300, 2f, 2f, 0)] // drawn larger than the file: the file is all there is
    [InlineData(900, 1300, float.NaN, 0.5f, 0)] // an unusable scale keeps the file's size
    [InlineData(900, 1300, float.PositiveInfinity, 0.5f, 0)]
    public void TheChosenLevelIsTheSmallestThatIsAtLeastTheDrawnSize(int width, int height, float scaleX, float scaleY, int level) =>
        Assert.Equal(level, PictureLevels.Choose(width, height, scaleX, scaleY));

    [Theory]
    [InlineData(900, 0, 900)]
    [InlineData(900, 1, 450)]
    [InlineData(901, 1, 451)]
    [InlineData(1300, 3, 163)]
    [InlineData(1, 4, 1)]
    public void ALevelIsTheFileSizeHalvedAndRoundedUp(int size, int level, int levelSize) =>
        Assert.Equal(levelSize, PictureLevels.Size(size, level));

    [Theory]
    // width, height, channels, pixels (row by row) -> the level's pixels
    [InlineData(2, 2, 1, new byte[] { 0, 1, 2, 3 }, new byte[] { 2 })] // (6 + 2) / 4: rounded to the nearest
    [InlineData(2, 2, 1, new byte[] { 0, 0, 0, 1 }, new byte[] { 0 })]
    [InlineData(3, 1, 1, new byte[] { 10, 20, 200 }, new byte[] { 15, 200 })] // an odd last column is its own
    [InlineData(1, 3, 1, new byte[] { 10, 20, 201 }, new byte[] { 15, 201 })] // an odd last row too
    [InlineData(3, 3, 1, new byte[] { 0, 4, 8, 4, 8, 12, 100, 104, 255 }, new byte[] { 4, 10, 102, 255 })]
    // Straight alpha: each channel is averaged alone, so a colour beside clear pixels keeps its colour and gets less alpha.
    [InlineData(2, 1, 4, new byte[] { 255, 0, 0, 255, 0, 0, 255, 0 }, new byte[] { 128, 0, 128, 128 })]
    [InlineData(2, 2, 2, new byte[] { 200, 255, 100, 255, 0, 0, 0, 0 }, new byte[] { 75, 128 })]
    public void TheNextLevelAveragesEachTwoByTwoBlock(int width, int height, int channels, byte[] pixels, byte[] expected)
    {
        byte[] into = new byte[expected.Length];
        PictureLevels.Halve(pixels, width, height, channels, into);
        Assert.Equal(expected, into);

        // Halving in place, as the uploader does from one level to the next, gives the same pixels.
        PictureLevels.Halve(pixels, width, height, channels, pixels);
        Assert.Equal(expected, pixels[..expected.Length]);
    }

    [Fact]
    public void HalvingALargerPictureInPlaceMatchesHalvingIntoFreshMemory()
    {
        const int width = 37, height = 23, channels = 4;
        byte[] pixels = new byte[width * height * channels];
        new Random(23).NextBytes(pixels);
        byte[] fresh = new byte[PictureLevels.Size(width, 1) * PictureLevels.Size(height, 1) * channels];

        PictureLevels.Halve(pixels, width, height, channels, fresh);
        PictureLevels.Halve(pixels, width, height, channels, pixels);

        Assert.Equal(fresh, pixels[..fresh.Length]);
    }
}
