using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using TweenFactory = ScratchCards.Engine.Tweening.Tweens;

namespace ScratchCards.Benchmarks;

/// <summary>
/// One headless frame of a lobby-sized scene: 2,000 views a few levels deep, some ticking components and 200
/// endless tweens. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ViewCount = 2000;
    private const int TweenCount = 200;

    private HeadlessHost _host = null!;
    private Image _bar = null!;
    private readonly NullRenderer _renderer = new();
    private int _fillStep;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var views = new List<View>(ViewCount);
        // 10 panels, each with 9 groups, each group with 21 or 22 leaves: four levels, 2,000 views in all.
        for (int p = 0; p < 10; p++)
        {
            View panel = _host.Scene.CreateRoot($"Panel{p}");
            views.Add(panel);
            for (int g = 0; g < 9 && views.Count < ViewCount; g++)
            {
                View group = panel.AddChild($"Group{g}");
                views.Add(group);
                for (int l = 0; l < 21 && views.Count < ViewCount; l++)
                    views.Add(group.AddChild($"Leaf{l}"));
            }
        }
        while (views.Count < ViewCount) views.Add(views[^1].Parent!.AddChild("Extra"));

        for (int i = 0; i < views.Count; i += 10) views[i].AddComponent<Spinner>();

        for (int i = 0; i < TweenCount; i++)
        {
            View view = views[i * (ViewCount / TweenCount) + 1];
            Tween tween = (i % 3) switch
            {
                0 => view.MoveAnchored(new Vector2(i, -i), 0.5f + i % 7 * 0.1f),
                1 => view.ScaleTo(1.2f, 0.8f),
                _ => Fade(view),
            };
            tween.SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo);
        }

        // A loading bar whose fill changes every frame, drawn by itself (the 2,000 views draw nothing).
        View barView = _host.Scene.CreateRoot("Bar");
        _bar = barView.AddComponent<Image>();
        _bar.Sprite = new Sprite("bar", new Texture("atlas", 256, 64), new Rect(0, 0, 200, 40));
        _bar.Fill = ImageFill.Horizontal;

        // Warm up: start every component and tween, fill the buffers, let the JIT settle.
        _host.Step(240);
        if (_host.Scene.Tweens.ActiveCount != TweenCount) throw new InvalidOperationException("The tweens did not all run.");
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>The scene's own frame without the host around it, to tell the host's cost from the scene's.</summary>
    [Benchmark]
    public void SceneFrameOnly() => _host.Scene.Frame(_host.FrameTime);

    /// <summary>Drawing the scene while the bar's fill tweens: the fill must not make anything per amount.</summary>
    [Benchmark]
    public void DrawFillingBar()
    {
        _fillStep = (_fillStep + 1) % 100;
        _bar.FillAmount = _fillStep / 100f;
        SceneDrawer.Draw(_host.Scene, _renderer);
    }

    private static Tween Fade(View view)
    {
        var fader = view.AddComponent<Fader>();
        return TweenFactory.To(fader, () => fader.Alpha, a => fader.Alpha = a, 0.2f, 0.6f);
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void OnTick(float deltaTime) => _angle = (_angle + deltaTime * 90f) % 360f;
    }

    private sealed class Fader : Component
    {
        public float Alpha { get; set; } = 1f;
    }
}
