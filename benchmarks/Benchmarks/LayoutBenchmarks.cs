using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Benchmarks;

/// <summary>
/// Nine card-sized grids of twenty cells in a stack of rows: a frame in which nothing changed must cost only the
/// change checks, and arranging the whole tree after a resize must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private HeadlessHost _host = null!;
    private View _list = null!;
    private Stack _stack = null!;
    private bool _wide;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        View canvas = _host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        _list = canvas.AddChild("Themes");
        _list.Rect.SizeDelta = new Vector2(1000f, 1800f);
        _stack = _list.AddComponent<Stack>();
        _stack.Spacing = 20f;
        for (int card = 0; card < 9; card++)
        {
            View face = _list.AddChild($"Card{card}");
            Grid grid = face.AddComponent<Grid>();
            grid.Columns = 4;
            grid.Rows = 5;
            grid.Spacing = 8f;
            for (int cell = 0; cell < 20; cell++) face.AddChild($"Cell{cell}");
        }
        _host.Step(60);
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _host.Step();

    [Benchmark]
    public void FrameAfterResize()
    {
        _wide = !_wide;
        _list.Rect.SizeDelta = new Vector2(_wide ? 1040f : 1000f, 1800f);
        _host.Step();
    }
}
