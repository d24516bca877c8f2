using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Benchmarks;

/// <summary>
/// Making the level a card picture (900 x 1300, four bytes a pixel) is uploaded at when the canvas is shown at half
/// size: done once, on the drawing thread, at the picture's first draw, so it should stay well under a frame.
/// </summary>
[MemoryDiagnoser]
public class PictureLevelBenchmarks
{
    private const int Width = 900, Height = 1300, Channels = 4;

    private readonly byte[] _pixels = new byte[Width * Height * Channels];
    private readonly byte[] _level = new byte[PictureLevels.Size(Width, 1) * PictureLevels.Size(Height, 1) * Channels];

    [GlobalSetup]
    public void Setup() => new Random(23).NextBytes(_pixels);

    [Benchmark]
    public void HalveCardPicture() => PictureLevels.Halve(_pixels, Width, Height, Channels, _level);
}
