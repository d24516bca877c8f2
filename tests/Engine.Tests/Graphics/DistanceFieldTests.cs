using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Tests.Graphics;

public sealed class DistanceFieldTests
{
    /// <summary>A filled square of <paramref name="side"/> pixels in the middle of a <paramref name="size"/>-pixel bitmap.</summary>
    private static byte[] Square(int size, int side)
    {
        byte[] bitmap = new byte[size * size];
        int from = (size - side) / 2;
        for (int y = from; y < from + side; y++)
            for (int x = from; x < from + side; x++) bitmap[y * size + x] = 255;
        return bitmap;
    }

    [Fact]
    public void TheFieldFallsAwayFromTheEdgeByTheSpread()
    {
        const int size = 20, side = 10, spread = 8;
        (int w, int h) = DistanceField.SizeFor(size, size, spread);
        byte[] field = new byte[w * h];
        DistanceField.FromCoverage(Square(size, side), size, size, spread, field);

        // Row through the middle: the square covers bitmap columns 5..14, field columns 13..22.
        int row = (spread + size / 2) * w;
        byte At(int x) => field[row + x];
        Assert.InRange(At(13), 128, 140);           // first inside pixel: half a pixel in
        Assert.InRange(At(12), 116, 128);           // first outside pixel: half a pixel out
        Assert.True(At(18) > At(14));               // deeper inside is higher
        Assert.True(At(8) < At(12));                // further out is lower
        Assert.Equal(0, At(0));                     // beyond the spread
        Assert.Equal(At(13), At(22));               // symmetric about the square's middle
    }

    [Fact]
    public void PartlyCoveredRimPixelsPlaceTheEdgeBetweenPixels()
    {
        // One row: full, half, empty. The half-covered pixel lies on the edge.
        byte[] bitmap = [255, 255, 128, 0, 0];
        (int w, int h) = DistanceField.SizeFor(5, 1, 2);
        byte[] field = new byte[w * h];
        DistanceField.FromCoverage(bitmap, 5, 1, 2, field);

        int row = 2 * w;
        Assert.InRange(field[row + 2 + 2], 126, 130);
    }

    [Fact]
    public void AnEmptyBitmapIsOutsideEverywhere()
    {
        (int w, int h) = DistanceField.SizeFor(4, 4, 2);
        byte[] field = new byte[w * h];
        DistanceField.FromCoverage(new byte[16], 4, 4, 2, field);
        Assert.All(field, b => Assert.True(b < 128));
    }
}
