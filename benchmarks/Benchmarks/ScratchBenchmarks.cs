using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;

namespace ScratchCards.Benchmarks;

/// <summary>
/// What one frame of scratching costs the progress count: a coverage-grid update along the frame's stroke segment,
/// against the cheapest possible pixel read-back of the same 900 x 600 cover (counting cleared alpha in memory
/// that is already on the CPU; a real read-back adds the copy from the GPU on top), and a whole headless frame with
/// the pointer held and moving over the card (dispatch, the surface's hit test, the stroke).
/// </summary>
[MemoryDiagnoser]
public class ScratchBenchmarks
{
    private const int Width = 900;
    private const int Height = 600;
    private const float Radius = 40f;

    private static readonly Vector2 _size = new(Width, Height);

    private readonly CoverageGrid _grid = new(ScratchSurface.GridResolution, ScratchSurface.GridResolution);
    private readonly byte[] _pixels = new byte[Width * Height * 4];
    private HeadlessHost _host = null!;
    private ScratchSurface _surface = null!;
    private bool _back;

    [GlobalSetup]
    public void Setup()
    {
        // A quarter of the cover scratched, so the scan's branch is not always taken the same way.
        for (int i = 3; i < _pixels.Length; i += 4) _pixels[i] = (byte)(i % 16 < 4 ? 0 : 255);

        _host = new HeadlessHost();
        View card = _host.Scene.CreateRoot("Card");
        card.Rect.SizeDelta = _size;
        _surface = card.AddComponent<ScratchSurface>();
        _host.Step();

        // Hold the pointer on the card and warm the stroke log up past its cap, so that the frames measure steady state.
        _host.PointerDown(new Vector2(500, 900));
        for (int i = 0; i < 2100; i++) HeldFrame();
    }

    [Benchmark(Baseline = true)]
    public int PixelReadBack()
    {
        int cleared = 0;
        byte[] pixels = _pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] == 0) cleared++;
        return cleared;
    }

    /// <summary>A finger's move in one frame (about 30 units), on a fresh grid.</summary>
    [Benchmark]
    public int GridSegment()
    {
        _grid.Clear();
        return _grid.MarkSegment(new Vector2(400, 300), new Vector2(425, 318), Radius, _size);
    }

    /// <summary>The worst case: one frame's stroke from corner to corner.</summary>
    [Benchmark]
    public int GridSegmentAcrossCard()
    {
        _grid.Clear();
        return _grid.MarkSegment(new Vector2(10, 10), new Vector2(Width - 10, Height - 10), Radius, _size);
    }

    /// <summary>The surface's whole stroke: canvas-to-card mapping, grid, stroke log and notifications.</summary>
    [Benchmark]
    public float SurfaceStroke()
    {
        _surface.ResetCover();
        _surface.ScratchLine(new Vector2(500, 900), new Vector2(525, 918));
        return _surface.Progress;
    }

    /// <summary>One frame of a held finger moving 30 units over the card.</summary>
    [Benchmark]
    public float HeldFrame()
    {
        _back = !_back;
        _host.PointerMove(_back ? new Vector2(500, 900) : new Vector2(530, 900));
        return _surface.Progress;
    }
}
