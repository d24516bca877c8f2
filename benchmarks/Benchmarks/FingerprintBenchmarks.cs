using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Benchmarks;

/// <summary>
/// The fingerprint that an idle frame takes of a lobby-sized scene (1,000 drawn views: tiles of a picture and two
/// labels): with nothing marked changed, and after the countdown's digits changed, which walks the whole scene.
/// Neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class FingerprintBenchmarks
{
    private const int Tiles = 250;

    // The countdown's texts made once, so that the benchmark measures the fingerprint and not the formatting.
    private static readonly string[] Digits = [.. Enumerable.Range(0, 60).Select(s => $"06:37:{s:00}")];

    private readonly Scene _scene = new();
    private readonly FrameFingerprint _fingerprint = new(new NullRenderer());
    private Text _countdown = null!;
    private int _second;

    [GlobalSetup]
    public void Setup()
    {
        var picture = new Sprite("tile", new Texture("tile", 256, 256));
        View list = _scene.CreateRoot("List");
        list.Rect.Stretch();
        for (int i = 0; i < Tiles; i++)
        {
            View tile = list.AddChild($"Tile{i}");
            tile.Rect.SizeDelta = new Vector2(900f, 240f);
            tile.Rect.AnchoredPosition = new Vector2(0f, -260f * i);
            tile.AddComponent<Image>().Sprite = picture;
            tile.AddChild("Prize").AddComponent<Text>().Value = "1,000";
            tile.AddChild("Cards").AddComponent<Text>().Value = "0/5 cards";
        }
        _countdown = _scene.CreateRoot("Countdown").AddComponent<Text>();
        _countdown.Value = "06:37:40";
        _fingerprint.Of(_scene);
    }

    [Benchmark(Baseline = true)]
    public ulong NothingMarked() => _fingerprint.Of(_scene);

    [Benchmark]
    public ulong CountdownTicked()
    {
        _second = (_second + 1) % 60;
        _countdown.Value = Digits[_second];
        return _fingerprint.Of(_scene);
    }

}
